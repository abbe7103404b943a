namespace Game.Events;

/// <summary>
/// The number guess's own rules: the digit steps, the stake of 100 to 500 coins, the 17:00 limit,
/// the order of the guess button's refusals and the texts of the result view.
/// </summary>
public static class CaiShuZiRules
{
    public const string TooLate = "猜测时间为最迟每天下午5点前！";
    public const string BadStake = "最少购买100，或者最多购买500，方可猜测！";
    public const string NoCoins = "钱币不足！";
    public const string NoZeros = "请选择三位数字，不能是000！";
    public const string NotDrawn = "尚未开奖，请等待结果！";
    public const string ConfirmTitle = "游戏确认";

    /// <summary>The slider's steps: 0 to 5, each worth 100 coins.</summary>
    public const int MaxStep = 5;

    /// <summary>From 17:00 no guess is taken.</summary>
    public static bool IsTooLate(DateTime now) => now.Hour > 16;

    /// <summary>A digit label's text one step up: 9 (or more) becomes 0.</summary>
    public static string DigitUp(string? text)
    {
        var n = ReadDigit(text);
        return Int(n >= 9 ? 0 : n + 1);
    }

    /// <summary>A digit label's text one step down: 0 (or less) becomes 9.</summary>
    public static string DigitDown(string? text)
    {
        var n = ReadDigit(text);
        return Int(n <= 0 ? 9 : n - 1);
    }

    /// <summary>The slider's value to the nearest whole number (halves to even).</summary>
    public static int Step(float sliderValue) => (int)MathF.Round(sliderValue, MidpointRounding.ToEven);

    /// <summary>The stake label: the step limited to 0 to 5, times 100.</summary>
    public static string StakeText(float sliderValue) => Int(Math.Clamp(Step(sliderValue), 0, MaxStep) * 100);

    /// <summary>The three digits joined, hundreds first, each without surrounding blanks.</summary>
    public static string Digits(string? hundreds, string? tens, string? ones) =>
        (hundreds ?? "").Trim() + (tens ?? "").Trim() + (ones ?? "").Trim();

    /// <summary>
    /// The guess button's refusal, first that applies: too late, a stake outside 1 to 5 steps, too
    /// few coins (a record without a coin value passes), the digits "000"; null when the guess may
    /// be confirmed.
    /// </summary>
    public static string? Refusal(DateTime now, int step, int? qian, string digits)
    {
        if (IsTooLate(now))
            return TooLate;
        if (step <= 0 || step > MaxStep)
            return BadStake;
        if (qian is { } coins && coins < step * 100)
            return NoCoins;
        return digits == "000" ? NoZeros : null;
    }

    /// <summary>The confirmation's question.</summary>
    public static string ConfirmText(string digits, int step) =>
        "是否确定要猜测数字为：" + digits + ", 购买" + Int(step * 100) + "钱币？";

    /// <summary>The data text of "CaiShuZi": account id, stake in coins and the digits.</summary>
    public static string DataText(int userId, int step, string digits) =>
        Int(userId) + "." + Int(step * 100) + "." + digits;

    /// <summary>The result view's four texts: the guess, the stake, the drawn number and the verdict.</summary>
    public static (string younumber, string jine, string jieguonumber, string zhongjiangdes) JieGuo(YTCaiShuZi m)
    {
        ArgumentNullException.ThrowIfNull(m);
        var younumber = "你猜测的数字：" + m.shuzi;
        var jine = "你购买的金额为：" + Int(m.jine);
        if (string.IsNullOrEmpty(m.jieguo))
            return (younumber, jine, NotDrawn, NotDrawn);
        var verdict = m.jieguo == m.shuzi
            ? "<color=orange>恭喜你，成功猜对了数字！你真是个天才！<br>你获得" + Int(m.jine * 100) + "的奖励金额，已经放入你的钱币中。</color>"
            : "<color=red>很遗憾，你没能猜中数字，请再接再厉，以小博大哦！</color>";
        return (younumber, jine, "摇出的结果数字：" + m.jieguo, verdict);
    }

    private static int ReadDigit(string? text) => YHDText.IntOrZero(text);

    private static string Int(int value) => YHDText.Int(value);
}
