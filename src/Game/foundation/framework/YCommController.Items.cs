using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Foundation.Framework;

/// <summary>Merging the server's item counts and technology levels into the built-in tables; goods lookup.</summary>
public static partial class YCommController
{
    /// <summary>
    /// A fresh item table in table order in which each item named in <paramref name="json"/> (a JSON
    /// array of <see cref="TYDaoJuJson"/>) takes that element's count; the first element naming an id
    /// wins and ids not in the table are ignored. A text that is not such an array merges nothing.
    /// </summary>
    public static List<TYDaoJu> GetDaoJuListByJsonList(string? json)
    {
        var table = YunConfig.GetDefauleDaoJuList();
        if (!YJson.TryParse<List<TYDaoJuJson?>>(json, out var holdings))
            return table;
        foreach (var item in table)
        {
            var found = holdings.Find(h => h is not null && h.id == item.id);
            if (found is not null)
                item.count = found.count;
        }
        return table;
    }

    /// <summary>
    /// A fresh technology table in table order in which each technology named in
    /// <paramref name="json"/> (a JSON array of <see cref="TYKeJiJson"/>) takes that element's level,
    /// by the same rules as <see cref="GetDaoJuListByJsonList"/>.
    /// </summary>
    public static List<TYKeJi> GetKeJiListByJsonList(string? json)
    {
        var table = YunConfig.GetDefauleKeJiList();
        if (!YJson.TryParse<List<TYKeJiJson?>>(json, out var levels))
            return table;
        foreach (var keji in table)
        {
            var found = levels.Find(l => l is not null && l.id == keji.id);
            if (found is not null)
                keji.level = found.level;
        }
        return table;
    }

    /// <summary>The first good of the list with that id, or null.</summary>
    public static YTShangPin? GetCurrerntShangPinByListAndSpId(List<YTShangPin>? list, int id) =>
        list?.Find(g => g is not null && g.id == id);
}
