using Game.Foundation.Records;

namespace Game.Battle.Rules;

/// <summary>A replay record read in full: both sides' generals and bonuses and the parsed events.</summary>
public sealed class YLuXiangContent
{
    internal YLuXiangContent(YTLuXiang luxiang, List<YTJiangLing> left, List<YTJiangLing> right, YSideAdd leftAdd,
        YSideAdd rightAdd, List<string> texts, List<YTBattleForLuXiang> events, int maxtime)
    {
        this.luxiang = luxiang;
        leftjiangling = left;
        rightjiangling = right;
        leftadd = leftAdd;
        rightadd = rightAdd;
        luxiangstrjson = texts;
        luxiangsjson = events;
        this.maxtime = maxtime;
    }

    public YTLuXiang luxiang { get; }
    public IReadOnlyList<YTJiangLing> leftjiangling { get; }
    public IReadOnlyList<YTJiangLing> rightjiangling { get; }
    public YSideAdd leftadd { get; }
    public YSideAdd rightadd { get; }
    /// <summary>The event texts as read from <c>json</c>.</summary>
    public IReadOnlyList<string> luxiangstrjson { get; }
    /// <summary>The parsed events in text order.</summary>
    public IReadOnlyList<YTBattleForLuXiang> luxiangsjson { get; }
    /// <summary>The end tick: the largest event tick, 0 without events.</summary>
    public int maxtime { get; }

    /// <summary>
    /// The total-time text: "总用时：" and the last listed event's tick in whole seconds; null
    /// without events (the label keeps its own text).
    /// </summary>
    public string? zongyongshi => luxiangsjson.Count == 0
        ? null
        : "总用时：" + (luxiangsjson[^1].shijian / 100).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Sum of the starting troops of one side's generals.</summary>
    public static int TotalOf(IReadOnlyList<YTJiangLing> generals)
    {
        var sum = 0;
        foreach (var g in generals)
            sum += g.maxbingli;
        return sum;
    }
}
