using System.Globalization;
using Game.Events;
using Game.Foundation.Net;
using TestServer.Methods;
using TestServer.Protocol;
using TestServer.State;

namespace TestServer.Events;

/// <summary>
/// The number guess: one guess a day before 17:00, drawn from 18:00 (the day's number comes from
/// <see cref="CaiShuZiDraw"/>); a match pays the stake times 100.
/// </summary>
public sealed class CaiShuZiMethods : ICloudMethodGroup
{
    public const string AlreadyGuessed = "今天已经猜过数字了，请明天再来！";
    public const string BadGuess = "猜测的数字或金额不正确！";
    public const int DrawHour = 18;

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.HuoDong, "GetSelfCaiShuZi", GetSelfCaiShuZi);
        table.Add(Endpoints.HuoDong, "CaiShuZi", CaiShuZi);
    }

    /// <summary>"GetSelfCaiShuZi": id; today's guess (drawn once the hour has come) or "".</summary>
    private static ServerReply GetSelfCaiShuZi(CloudCall call) => call.OnAccount(1, (account, _) =>
    {
        var guess = Today(call, account);
        return ServerReply.Ok(account, guess is null ? "" : YJson.ToJson(guess));
    });

    /// <summary>"CaiShuZi": id.stake in coins.three digits.</summary>
    private static ServerReply CaiShuZi(CloudCall call) => call.OnAccount(3, (account, f) =>
    {
        if (!CloudCall.TryInt(f[1], out var stake) || stake is < 100 or > 500 || stake % 100 != 0
            || f[2].Length != 3 || !f[2].All(char.IsAsciiDigit) || f[2] == "000")
            return ServerReply.Error(BadGuess);
        if (CaiShuZiRules.IsTooLate(call.Now))
            return ServerReply.Error(CaiShuZiRules.TooLate);
        var part = account.Part<CaiShuZiPart>();
        var today = DateOnly.FromDateTime(call.Now);
        if (part.Guesses.ContainsKey(today))
            return ServerReply.Error(AlreadyGuessed);
        if (!EventCoins.TrySpend(account, stake))
            return ServerReply.Error(CaiShuZiRules.NoCoins);
        var guess = new YTCaiShuZi { id = part.Guesses.Count + 1, userid = account.User.id, shuzi = f[2], jine = stake, jieguo = "" };
        part.Guesses[today] = guess;
        return ServerReply.Ok(account, YJson.ToJson(guess));
    });

    /// <summary>Today's guess, drawn (and paid once) when the draw hour has come.</summary>
    private static YTCaiShuZi? Today(CloudCall call, AccountWorld account)
    {
        var today = DateOnly.FromDateTime(call.Now);
        if (!account.Part<CaiShuZiPart>().Guesses.TryGetValue(today, out var guess))
            return null;
        if (string.IsNullOrEmpty(guess.jieguo) && call.Now.Hour >= DrawHour)
        {
            guess.jieguo = call.State.Shared<CaiShuZiDraw>().NumberOf(today);
            if (guess.jieguo == guess.shuzi)
                account.User.qian = (account.User.qian ?? 0) + guess.jine * 100;
        }
        return guess;
    }
}

/// <summary>An account's guesses by day.</summary>
public sealed class CaiShuZiPart : AccountPart
{
    public Dictionary<DateOnly, YTCaiShuZi> Guesses { get; } = new();
}

/// <summary>The number drawn each day, the same for every account; tests may set a day's number.</summary>
public sealed class CaiShuZiDraw : SharedPart
{
    public Dictionary<DateOnly, string> Numbers { get; } = new();

    public string NumberOf(DateOnly day)
    {
        if (!Numbers.TryGetValue(day, out var number))
        {
            number = (day.DayNumber * 7919 % 1000).ToString("D3", CultureInfo.InvariantCulture);
            Numbers[day] = number;
        }
        return number;
    }
}
