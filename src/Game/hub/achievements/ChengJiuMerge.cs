using System.Globalization;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Hub;

/// <summary>Marks the achievements the server reports as completed in a fresh built-in table.</summary>
public static class ChengJiuMerge
{
    /// <summary>
    /// A fresh table of the 25 achievements in which each whose id, written in decimal, equals one
    /// of the "."-separated parts of <paramref name="chengjiuids"/> is completed. Parts that name no
    /// achievement (empty, unknown, with a leading zero) mark nothing.
    /// </summary>
    public static List<YTChengJiu> Merge(string? chengjiuids)
    {
        var parts = new HashSet<string>((chengjiuids ?? "").Split('.'), StringComparer.Ordinal);
        var table = YunConfig.GetDefaultChengJiuList();
        foreach (var chengjiu in table)
        {
            if (parts.Contains(chengjiu.id.ToString(CultureInfo.InvariantCulture)))
                chengjiu.iswancheng = true;
        }
        return table;
    }
}
