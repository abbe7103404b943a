/*
 * Serves the chronicle page by page: DaZhanCall.On supplies the season, and the handler sorts its
 * events by falling id and cuts out one page.
 */
using System.Globalization;
using Game.Foundation.Net;
using TestServer.Methods;
using TestServer.Protocol;

namespace TestServer.GreatWar;

/// <summary>The chronicle: "GetShiJiByPage" (war id.page); the page's events, newest first, in <c>res</c> and the total in <c>bak</c>.</summary>
public sealed class DaZhanShiJiMethods : ICloudMethodGroup
{
    public const int PageSize = 20;

    public void Register(CloudMethodTable table) => table.Add(Endpoints.DaZhan, "GetShiJiByPage", GetShiJiByPage);

    private static ServerReply GetShiJiByPage(CloudCall call) => DaZhanCall.On(call, 2, c =>
    {
        if (!CloudCall.TryInt(c.Fields[1], out var page))
            return ServerReply.BadData;
        var all = c.Season.ShiJi;
        // Pages count from 1: page 3 skips 40 events and returns the next 20 at most. Below 1 the
        // list is empty.
        var events = page < 1 ? [] : all.OrderByDescending(s => s.id).Skip((page - 1) * PageSize).Take(PageSize).ToList();
        return c.Ok(YJson.ToJson(events), more: r => r.bak = all.Count.ToString(CultureInfo.InvariantCulture));
    });
}
