using Game.Battle.Waves;
using TestServer.Battle;
using TestServer.Formations;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Waves;

/// <summary>
/// The chapter waves on the base endpoint: the wave list, the player's formations as the formation
/// editor saved them, a stage's enemy line-up, fights and sweeps. A fight or a sweep costs one
/// action point; a fight is won, answered with the wave replay of the fixtures, clears the stage and
/// pays its coins; a sweep of a cleared stage pays the same at once.
/// </summary>
public sealed class WaveMethods : ICloudMethodGroup
{
    public const int Cost = 1;
    public const string NoSuchWave = "关卡不存在！";
    public const string NoXingDong = "行动力不足！";
    public const string ClearEarlierFirst = "请先通关前面的关卡！";
    public const string NotCleared = "此关卡尚未通关，不能扫荡！";
    public const string NoFormation = "阵型尚未上传将领数据，无法出战！";

    /// <summary>The replay every fight answers with.</summary>
    public const int FightReplay = LuXiangFixtures.Wave;

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.Base, WaveCalls.GetWaveInfoList, GetWaveInfoList);
        table.Add(Endpoints.Base, WaveCalls.GetZhenXingList, GetZhenXingList);
        table.Add(Endpoints.Base, WaveCalls.GetWaveJiangLingInfo, GetWaveJiangLingInfo);
        table.Add(Endpoints.Base, WaveCalls.CreateWaveLuXiang, CreateWaveLuXiang);
        table.Add(Endpoints.Base, WaveCalls.SaoDangWave, SaoDangWave);
    }

    /// <summary>The message of a sweep.</summary>
    public static string SweepMessage(YTWave wave) => "扫荡完成，获得钱币" + wave.qian + "！";

    /// <summary>"GetWaveInfoList": id; every wave in <c>res</c>.</summary>
    private static ServerReply GetWaveInfoList(CloudCall call) =>
        call.OnAccount(1, (account, _) => ServerReply.Ok(account, YJson.ToJson(WaveTable.Waves())));

    /// <summary>"GetZhenXingList": id; the formations that place somebody, with their combat power.</summary>
    private static ServerReply GetZhenXingList(CloudCall call) => call.OnAccount(1, (account, _) =>
        ServerReply.Ok(account, YJson.ToJson(Formations(account))));

    /// <summary>"GetWaveJiangLingInfo": the wave id alone; its enemy line-up.</summary>
    private static ServerReply GetWaveJiangLingInfo(CloudCall call)
    {
        if (!CloudCall.TryInt(call.Data, out var waveid))
            return ServerReply.BadData;
        return WaveTable.LineUp(waveid) is { } lineUp
            ? ServerReply.Of(new TYResult { key = "ok", res = YJson.ToJson(lineUp) })
            : ServerReply.Error(NoSuchWave);
    }

    /// <summary>"CreateWaveLuXiang": id.wave.formation; the replay id in <c>res</c>.</summary>
    private static ServerReply CreateWaveLuXiang(CloudCall call) => call.OnAccount(3, (account, f) =>
    {
        if (Refusal(account, f, fight: true, out var wave) is { } refusal)
            return refusal;
        var user = account.User;
        user.xingdong -= Cost;
        user.guanqia = Math.Max(user.guanqia ?? 0, wave.id);
        Pay(account, wave);
        return ServerReply.Ok(account, FightReplay.ToString(System.Globalization.CultureInfo.InvariantCulture));
    });

    /// <summary>"SaoDangWave": id.wave.formation; the message in <c>res</c>, the account in <c>user</c>.</summary>
    private static ServerReply SaoDangWave(CloudCall call) => call.OnAccount(3, (account, f) =>
    {
        if (Refusal(account, f, fight: false, out var wave) is { } refusal)
            return refusal;
        account.User.xingdong -= Cost;
        Pay(account, wave);
        return ServerReply.Ok(account, SweepMessage(wave));
    });

    private static ServerReply? Refusal(AccountWorld account, string[] f, bool fight, out YTWave wave)
    {
        wave = null!;
        if (!CloudCall.TryInt(f[1], out var waveid) || WaveTable.Wave(waveid) is not { } found)
            return ServerReply.Error(NoSuchWave);
        wave = found;
        var user = account.User;
        int guanqia = user.guanqia ?? 0;
        if ((user.xingdong ?? 0) < Cost)
            return ServerReply.Error(NoXingDong);
        if (fight && guanqia + 1 < waveid)
            return ServerReply.Error(ClearEarlierFirst);
        if (!fight && guanqia < waveid)
            return ServerReply.Error(NotCleared);
        if (!CloudCall.TryInt(f[2], out var zhenji) || !Formations(account).Exists(z => z.zhenji == zhenji))
            return ServerReply.Error(NoFormation);
        return null;
    }

    private static void Pay(AccountWorld account, YTWave wave) => account.User.qian = (account.User.qian ?? 0) + wave.qian;

    private static List<YTZhenXing> Formations(AccountWorld account) =>
        account.Part<ZhenXingPart>().Texts
            .Where(t => ZhenXingPart.PlacesAnybody(t.Value))
            .OrderBy(t => t.Key)
            .Select(t => new YTZhenXing
            {
                id = account.User.id * 10 + t.Key,
                userid = account.User.id,
                zhenji = t.Key,
                iszhuzhen = account.User.zhuzhen == t.Key ? "1" : "0",
                zhanli = ZhenXingPart.Power(account, t.Value) ?? 0,
                json = t.Value,
            })
            .ToList();
}
