using System.Globalization;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Hub.Formations;

/// <summary>
/// One entry of a formation text: cell number, general record id and role ("Z", "C" or "0"),
/// joined by "-" ("3-1024-Z"). A formation text is the JSON array of its entries' strings.
/// </summary>
public readonly record struct ZhenXingEntry(string GeZi, int JiangLingId, string Role)
{
    /// <summary>The entry written for a placed portrait that is hidden.</summary>
    public static readonly ZhenXingEntry Empty = new("0", 0, "0");

    /// <summary>The role text of a cell by its markers: "C" when the adviser's shows (also with the main general's), "Z", else "0".</summary>
    public static string RoleOf(bool zhujiang, bool canmou) => canmou ? YunConfig.BCanMou : zhujiang ? YunConfig.BZhuJiang : "0";

    public override string ToString() => GeZi + "-" + JiangLingId.ToString(CultureInfo.InvariantCulture) + "-" + Role;

    /// <summary>The formation text of the entries, written compactly.</summary>
    public static string ToJson(IEnumerable<ZhenXingEntry> entries) => YJson.ToJson(entries.Select(e => e.ToString()).ToList());

    /// <summary>
    /// The entries of a formation text. A text that is no JSON array of strings gives none; an entry
    /// without exactly three parts or whose general is not a decimal number is skipped.
    /// </summary>
    public static List<ZhenXingEntry> Parse(string? json)
    {
        var result = new List<ZhenXingEntry>();
        if (YJson.ParseOrNull<List<string?>>(json) is not { } strings)
            return result;
        foreach (var text in strings)
        {
            var parts = text?.Split('-');
            if (parts is not { Length: 3 }
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                continue;
            result.Add(new ZhenXingEntry(parts[0], id, parts[2]));
        }
        return result;
    }
}
