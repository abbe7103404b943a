using System.Globalization;
using Game.Foundation.Net;
using Game.Foundation.Records;

namespace Game.Battle.Rules;

/// <summary>
/// Reads what a replay record carries as texts: the event texts, the generals of both sides and the
/// bonus texts. The client never repairs a record: any part that does not follow the format makes
/// the whole replay unplayable. The JSON literal null in the texts of events or generals, like an
/// absent or empty text, counts as an empty list.
/// </summary>
public static class YLuXiangReader
{
    /// <summary>
    /// Everything the player needs from a record, or null when the record is unplayable (an event
    /// text, a general list or a bonus text out of form, or a general outside the twelve cells).
    /// </summary>
    public static YLuXiangContent? Read(YTLuXiang? luxiang)
    {
        if (luxiang is null)
            return null;
        if (!TryReadGenerals(luxiang.leftjiangling, out var left) || !TryReadGenerals(luxiang.rightjiangling, out var right))
            return null;
        if (!TrySplitAdd(luxiang.leftadd, out var leftAdd) || !TrySplitAdd(luxiang.rightadd, out var rightAdd))
            return null;
        if (!left.TrueForAll(HasCell) || !right.TrueForAll(HasCell))
            return null;
        if (!TryReadTexts(luxiang.json, out var texts))
            return null;
        var events = new List<YTBattleForLuXiang>(texts.Count);
        if (!GetLuXiangShiJianDian(texts, events, out var maxtime))
            return null;
        return new YLuXiangContent(luxiang, left, right, leftAdd, rightAdd, texts, events, maxtime);
    }

    /// <summary>
    /// Parses the event texts in list order into <paramref name="events"/> (never sorted) and gives the
    /// largest tick, 0 when there is none. Stops at the first text out of form and gives false.
    /// </summary>
    public static bool GetLuXiangShiJianDian(IReadOnlyList<string?> list, List<YTBattleForLuXiang> events, out int maxtime)
    {
        maxtime = 0;
        foreach (var text in list)
        {
            if (!TryParseEvent(text, out var m))
                return false;
            events.Add(m);
            if (m.shijian >= maxtime)
                maxtime = m.shijian;
        }
        return true;
    }

    /// <summary>
    /// One event text: tick "!" type "!" then acting id, target id, amount and troops after joined
    /// by "."; further "!"- and "."-fields are ignored.
    /// </summary>
    public static bool TryParseEvent(string? text, out YTBattleForLuXiang m)
    {
        m = null!;
        if (text is null)
            return false;
        var fields = text.Split('!');
        if (fields.Length < 3)
            return false;
        var values = fields[2].Split('.');
        if (values.Length < 4)
            return false;
        if (!TryInt(fields[0], out var shijian) || !TryInt(fields[1], out var leixing)
            || !TryInt(values[0], out var selfid) || !TryInt(values[1], out var enemyid)
            || !TryInt(values[2], out var attackvalue) || !TryInt(values[3], out var shengyu))
            return false;
        m = new YTBattleForLuXiang(shijian, leixing, selfid, enemyid, attackvalue, shengyu);
        return true;
    }

    /// <summary>A bonus text: combat power, attack bonus and defence bonus, the first three "."-fields.</summary>
    public static bool TrySplitAdd(string? add, out YSideAdd parts)
    {
        parts = default;
        if (add is null)
            return false;
        var fields = add.Split('.');
        if (fields.Length < 3)
            return false;
        parts = new YSideAdd(fields[0], fields[1], fields[2]);
        return true;
    }

    /// <summary>The event texts of <c>json</c>; false when it is not a JSON array of texts.</summary>
    public static bool TryReadTexts(string? json, out List<string> texts) => TryReadList(json, out texts);

    /// <summary>The general records of <c>leftjiangling</c> or <c>rightjiangling</c>.</summary>
    public static bool TryReadGenerals(string? json, out List<YTJiangLing> generals) => TryReadList(json, out generals);

    private static bool TryReadList<T>(string? json, out List<T> list) where T : class
    {
        if (IsEmpty(json))
        {
            list = new List<T>();
            return true;
        }
        if (!YJson.TryParse(json, out List<T?>? read) || read.Contains(null))
        {
            list = new List<T>();
            return false;
        }
        list = read!;
        return true;
    }

    /// <summary>An absent text, an empty one or the JSON literal null.</summary>
    public static bool IsEmpty(string? text) => string.IsNullOrWhiteSpace(text) || text.Trim() == "null";

    private static bool HasCell(YTJiangLing general) =>
        general.battleweizhi >= 1 && general.battleweizhi <= Foundation.Tables.YunConfig.ZhenXingWeiZhiList.Count;

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
