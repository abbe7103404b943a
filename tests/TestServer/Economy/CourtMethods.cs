using Game.Foundation.Records;
using Game.Hub.Economy;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Economy;

/// <summary>
/// The court on the base endpoint: attendance and the salary once a day, and an hour's work at
/// most five times a day, each paying coins and stamping its time on the account record (the
/// server's clock, local time). The day's count of work shifts starts again on a new day.
/// </summary>
public sealed class CourtMethods : ICloudMethodGroup
{
    public const int AttendCoins = 200;
    public const int WorkCoins = 500;
    public const string AttendedText = "今日已上朝！";
    public const string CollectedText = "今日俸禄已领取！";
    public static readonly string WorkedText = $"打工完成，获得钱币{WorkCoins}！";

    /// <summary>The once-a-day actions: the method, its time stamp, its refusal on a second time and its pay.</summary>
    private static readonly DailyAction[] Daily =
    {
        new(YZhongShuPanelManager.ShangChaoMethod, u => u.shangchaotime, (u, t) => u.shangchaotime = t, AttendedText, _ => AttendCoins),
        new(YZhongShuPanelManager.LingQuFengLuMethod, u => u.fenglutime, (u, t) => u.fenglutime = t, CollectedText,
            u => ZhongShuRules.SalaryOf(u.guanzhi ?? 0)),
    };

    public void Register(CloudMethodTable table)
    {
        foreach (var action in Daily)
            table.Add(Endpoints.Base, action.Method, call => Once(call, action));
        table.Add(Endpoints.Base, YZhongShuPanelManager.DaGongMethod, Work);
    }

    private static ServerReply Once(CloudCall call, DailyAction action) => call.OnAccount(1, (account, _) =>
    {
        var user = account.User;
        if (ZhongShuRules.IsToday(action.Stamp(user), call.Now))
            return ServerReply.Error(action.Refusal);
        action.SetStamp(user, call.Now);
        Pay(user, action.Pay(user));
        return ServerReply.Ok(account);
    });

    /// <summary>Starts the day's count of work shifts again when the last shift was not today.</summary>
    public static void StartDay(YTUser user, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(user);
        if (user.adcount is not null && !ZhongShuRules.IsToday(user.adtime, now))
            user.adcount = 0;
    }

    private static ServerReply Work(CloudCall call) => call.OnAccount(1, (account, _) =>
    {
        var user = account.User;
        StartDay(user, call.Now);
        if (ZhongShuRules.ShiftRefusal(user, call.Now) is { } refusal)
            return ServerReply.Error(refusal);
        user.adcount = (user.adcount ?? 0) + 1;
        user.adtime = call.Now;
        user.ybeizhu = WorkedText;
        Pay(user, WorkCoins);
        return ServerReply.Ok(account);
    });

    private static void Pay(YTUser user, long coins) => user.qian = (int)Math.Min(int.MaxValue, (user.qian ?? 0) + coins);

    private sealed record DailyAction(string Method, Func<YTUser, DateTime?> Stamp, Action<YTUser, DateTime> SetStamp, string Refusal, Func<YTUser, long> Pay);
}
