/*
 * Answers two calls, one listing an account's technology levels and one raising a single level.
 * Both end in the same level list, so a client can redraw from either reply. An upgrade runs every
 * check before its first write, so a refusal leaves coins, gems and levels as they were.
 */
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Economy;

/// <summary>
/// The technologies on the base endpoint: the levels of an account and the upgrade by one level at
/// the built-in table's price. Replies carry the levels as {id, level} in <c>res</c>.
/// </summary>
public sealed class TechnologyMethods : ICloudMethodGroup
{
    public const string NoSuchTechnology = "科技不存在！";
    public const string AtMaximum = "该科技已升到最高级！";
    public const string NoCoins = "钱币不足！";
    public const string NoGems = "宝石不足！";

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.Base, "GetKeJiList", GetKeJiList);
        table.Add(Endpoints.Base, "ShengJiKeJi", ShengJiKeJi);
    }

    private static ServerReply GetKeJiList(CloudCall call) => call.OnAccount(1, (account, _) => Levels(account));

    /// <summary>"ShengJiKeJi": id.technology id.</summary>
    private static ServerReply ShengJiKeJi(CloudCall call) => call.OnAccount(2, (account, f) =>
    {
        // A field that does not parse as a number gets the same answer as an unknown id.
        if (!CloudCall.TryInt(f[1], out var id) || YunConfig.GetDefauleKeJiList().Find(k => k.id == id) is not { } keji)
            return ServerReply.Error(NoSuchTechnology);
        var levels = account.Part<TechnologyPart>().Levels;
        // A technology without an entry reads as 0, so its first upgrade stores 1.
        var level = levels.GetValueOrDefault(id);
        if (level >= keji.maxlevel)
            return ServerReply.Error(AtMaximum);
        var user = account.User;
        // The price is the table's flat figure, whatever the current level; a null balance counts
        // as 0.
        if ((user.qian ?? 0) < keji.qian)
            return ServerReply.Error(NoCoins);
        if ((user.baoshi ?? 0) < keji.baoshi)
            return ServerReply.Error(NoGems);
        user.qian = (user.qian ?? 0) - keji.qian;
        user.baoshi = (user.baoshi ?? 0) - keji.baoshi;
        levels[id] = level + 1;
        return Levels(account);
    });

    /// <summary>
    /// Entries come out in ascending id, since the levels sit in a sorted dictionary.
    /// </summary>
    private static ServerReply Levels(AccountWorld account) => ServerReply.Ok(account, YJson.ToJson(
        account.Part<TechnologyPart>().Levels.Select(l => new TYKeJiJson { id = l.Key, level = l.Value }).ToList()));
}
