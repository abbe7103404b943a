using Game.Foundation.Net;
using Game.Foundation.Records;
using TestServer.Methods;
using TestServer.Protocol;

namespace TestServer.GreatWar;

/// <summary>
/// Last season's results: "GetShangJiJieGuo" (empty data); the season before the current one in
/// <c>res</c>, its final standings in <c>jieguo</c> and its best three players of each faction in
/// <c>mvp</c>. The season before "SanGuo" was played on "SiGuo", the one before "SiGuo" on "WuGuo";
/// "WuGuo" was the first.
/// </summary>
public sealed class DaZhanShangJiMethods : ICloudMethodGroup
{
    public const string NoShangJi = "暂无上届赛季记录！";
    public const int MvpCount = 3;

    private static readonly Dictionary<string, string> Before = new(StringComparer.Ordinal)
    {
        ["SanGuo"] = "SiGuo",
        ["SiGuo"] = "WuGuo",
    };

    public void Register(CloudMethodTable table) => table.Add(Endpoints.DaZhan, "GetShangJiJieGuo", GetShangJiJieGuo);

    private static ServerReply GetShangJiJieGuo(CloudCall call)
    {
        var part = call.State.Shared<DaZhanPart>();
        lock (call.State.SyncRoot)
        {
            if (!Before.TryGetValue(part.Current, out var before))
                return ServerReply.Error(NoShangJi);
            var season = part.SeasonOf(before);
            var record = YJson.ParseOrNull<YTDZSaiJi>(YJson.ToJson(season.SaiJi))!;
            record.zhuangtai = "2";
            record.jieguo = YJson.ToJson(DaZhanStandings.Overview(season));
            var best = DaZhanStandings.Ranking(season, "gongxian");
            foreach (var group in best)
                group.userlist = group.userlist.Take(MvpCount).ToList();
            record.mvp = YJson.ToJson(best);
            return ServerReply.Of(new TYResult { key = "ok", res = YJson.ToJson(record) });
        }
    }
}
