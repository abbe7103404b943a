using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Records;

namespace Game.GreatWar;

/// <summary>
/// The factions' standings, one row per faction in the order received: the place counted from 1,
/// the faction's name in its colour, cities, generals, troops, grain and capitals. Shared by the
/// situation panel's overview and the last season's standings.
/// </summary>
public static class YDZStandings
{
    /// <summary>
    /// Destroys the rows of <paramref name="itemlist"/> and clones <paramref name="item"/> once per
    /// standing under its parent, filling the cells of the clone's first child by name. A faction
    /// the map lacks shows its numbers and leaves its place and name cells uncoloured and unnamed.
    /// </summary>
    public static void Fill(SceneObject? item, List<SceneObject> itemlist, IReadOnlyList<YGaiKuang> rows, string? mapcode)
    {
        foreach (var old in itemlist)
        {
            if (old.IsAlive)
            {
                old.SetActive(false);
                old.Destroy();
            }
        }
        itemlist.Clear();
        if (item is null)
            return;
        item.SetActive(true);
        int place = 0;
        foreach (var row in rows)
        {
            var shili = YDaZhanConfig.GetShiLiByCodeNameAndShiLiId(mapcode, row.shiliid);
            var clone = item.World.Instantiate(item, item.Parent);
            itemlist.Add(clone);
            if (clone.ChildCount == 0)
                continue;
            var cells = clone.GetChild(0);
            for (int i = 0; i < cells.ChildCount; i++)
            {
                var cell = cells.GetChild(i);
                switch (cell.Name)
                {
                    case "TextPaiMing":
                        place++;
                        YDZCells.Counter(cell, place, shili?.color);
                        break;
                    case "TextShiLiName":
                        YDZCells.Text(cell, shili?.name, shili?.color);
                        break;
                    case "TextCityCount":
                        YDZCells.Number(cell, row.city);
                        break;
                    case "TextJiangLingCount":
                        YDZCells.Number(cell, row.jl);
                        break;
                    case "TextBingCount":
                        YDZCells.Number(cell, row.bing);
                        break;
                    case "TextLiangCount":
                        YDZCells.Number(cell, row.liang);
                        break;
                    case "TextDuCheng":
                        YDZCells.Text(cell, row.ducheng, null);
                        break;
                }
            }
        }
        item.SetActive(false);
    }
}

/// <summary>How the great war's list cells take their values.</summary>
public static class YDZCells
{
    /// <summary>A place cell: an image whose first child shows the number; the image takes the colour when there is one.</summary>
    public static void Counter(SceneObject cell, int place, Engine.Color? colour)
    {
        if (cell.ChildCount > 0)
            YDZViews.Set(cell.GetChild(0).GetComponent<Label>(), place.ToString(CultureInfo.InvariantCulture));
        if (colour is { } c && cell.GetComponent<Image>() is { } image)
        {
            image.Color = c;
            if (cell.ChildCount > 0 && cell.GetChild(0).GetComponent<Label>() is { } label)
                label.Color = YDZViews.TextOn(c);
        }
    }

    /// <summary>A text cell, in the colour when there is one.</summary>
    public static void Text(SceneObject cell, string? text, Engine.Color? colour)
    {
        if (cell.GetComponent<Label>() is not { } label)
            return;
        label.Text = text ?? "";
        if (colour is { } c)
            label.Color = c;
    }

    public static void Number(SceneObject cell, int value) => Text(cell, value.ToString(CultureInfo.InvariantCulture), null);
}
