using System.Globalization;
using Game.Foundation.Framework;
using Game.Foundation.Tables;

namespace Game.Battle.Waves;

/// <summary>
/// What the wave scene decides from what it sees: the chapters of a wave list, a stage's reward
/// text, a cell's number, and whether a fight or a sweep may be asked for. The server decides the
/// rest and charges the action points.
/// </summary>
public static class WaveRules
{
    public const string NoXingDong = "行动力不足！";
    public const string ClearEarlierFirst = "请先通关前面的关卡！";
    public const string NoFormations = "阵型尚未上传将领数据，无法出战！";
    public const string NoFormation1 = "阵型一，尚未上传将领数据，无法出战！";
    public const string NoFormation2 = "阵型二，尚未上传将领数据，无法出战！";
    public const string NotClearedYet = "此关卡尚未通关，不能扫荡！";

    /// <summary>The caption a general reward adds to the reward text.</summary>
    public const string GeneralReward = "将领";

    /// <summary>The distinct chapter numbers of the list, ascending.</summary>
    public static List<int> GetIntZhangList(IEnumerable<YTWave>? list) =>
        list is null ? new List<int>() : list.Select(w => w.zhang).Distinct().Order().ToList();

    /// <summary>The distinct chapters of the list, ascending, as chapter titles ("第三章"); empty for no list.</summary>
    public static List<string> GetUniqueZhangList(IEnumerable<YTWave>? list) =>
        GetIntZhangList(list).Select(YCommController.ConvertToChineseChapter).ToList();

    /// <summary>
    /// The reward text of a stage's <c>jiangli</c> ("item-weapon-general"): the item's name and " ",
    /// the weapon's name and " ", then "将领", each only when its field is not "0" and names a built-in
    /// entry (the general's when it is not "0"). Missing fields count as "0".
    /// </summary>
    public static string RewardText(string? jiangli)
    {
        var fields = (jiangli ?? "").Split('-');
        string Field(int i) => i < fields.Length ? fields[i] : "0";
        var text = "";
        if (Field(0) != "0" && ToInt(Field(0)) is { } itemId && YunConfig.GetDefauleDaoJuList().Find(d => d.id == itemId) is { } item)
            text += item.name + " ";
        if (Field(1) != "0" && ToInt(Field(1)) is { } weaponId && YunConfig.GetDefaultWuQiList().Find(w => w.id == weaponId) is { } weapon)
            text += weapon.name + " ";
        if (Field(2) != "0")
            text += GeneralReward;
        return text;
    }

    /// <summary>A cell's number: the second "-"-field of its name as an integer; null when it has none.</summary>
    public static int? CellNumber(string cellName)
    {
        var parts = cellName.Split('-');
        return parts.Length > 1 ? ToInt(parts[1]) : null;
    }

    /// <summary>Why a fight with formation <paramref name="zhenji"/> on wave <paramref name="waveid"/> is refused, or null.</summary>
    public static string? FightRefusal(YTUser user, List<YTZhenXing>? formations, int zhenji, int waveid)
    {
        ArgumentNullException.ThrowIfNull(user);
        if (user.xingdong is <= 0)
            return NoXingDong;
        if (user.guanqia is { } guanqia && guanqia + 1 < waveid)
            return ClearEarlierFirst;
        if (formations is null)
            return NoFormations;
        return MissingFormation(formations, zhenji);
    }

    /// <summary>Why a sweep is refused, or null. Without a formation list the server decides.</summary>
    public static string? SweepRefusal(YTUser user, List<YTZhenXing>? formations, int zhenji, int waveid)
    {
        ArgumentNullException.ThrowIfNull(user);
        if (user.xingdong is <= 0)
            return NoXingDong;
        if (!IsCleared(user, waveid))
            return NotClearedYet;
        return formations is null ? null : MissingFormation(formations, zhenji);
    }

    /// <summary>Whether the account has cleared wave <paramref name="waveid"/> (an account without progress counts as having cleared it).</summary>
    public static bool IsCleared(YTUser? user, int waveid) => user?.guanqia is not { } guanqia || guanqia >= waveid;

    /// <summary>The combat power of formation <paramref name="zhenji"/>, 0 when it is not in the list or there is no list.</summary>
    public static int ZhanLi(List<YTZhenXing>? formations, int zhenji) => formations?.Find(f => f.zhenji == zhenji)?.zhanli ?? 0;

    /// <summary>The data text of a request: the fields joined by ".".</summary>
    public static string Data(params int[] fields) => string.Join(".", fields.Select(f => f.ToString(CultureInfo.InvariantCulture)));

    private static string? MissingFormation(List<YTZhenXing> formations, int zhenji) => zhenji switch
    {
        1 when !formations.Exists(f => f.zhenji == 1) => NoFormation1,
        2 when !formations.Exists(f => f.zhenji == 2) => NoFormation2,
        _ => null,
    };

    private static int? ToInt(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : null;
}
