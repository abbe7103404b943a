using Engine;
using Engine.UI;
using Game.Foundation.Records;

namespace Game.GreatWar;

/// <summary>
/// Players grouped by faction, one card per group and one row per player, both in the order
/// received: the card's third child shows the faction's name on its colour, and the rows go under
/// its first child's first child, each with its place in the group, the "Mvp" mark on the first,
/// and the player's numbers. Shared by the two rankings and the last season's best players.
/// </summary>
public static class YDZPaiHangCards
{
    /// <summary>A card's height: its rows, their gaps and the card's margins, never less than its banner.</summary>
    public static float CardHeight(int rows, float rowHeight, float gap, float margin, float minimum) =>
        Math.Max(minimum, rows * rowHeight + Math.Max(0, rows - 1) * gap + 2f * margin);

    /// <summary>
    /// Clones <paramref name="shiliItem"/> per group under its parent and <paramref name="hangItem"/>
    /// per player; both templates end hidden. A faction the map lacks leaves the card unnamed and
    /// uncoloured; its players still show. <paramref name="sizeCard"/> sizes a card for its row count.
    /// </summary>
    public static void Build(SceneObject? shiliItem, SceneObject? hangItem, IReadOnlyList<YPaiHang> groups, string? mapcode,
        Action<SceneObject, int>? sizeCard = null)
    {
        if (shiliItem is null || hangItem is null)
            return;
        shiliItem.SetActive(true);
        foreach (var group in groups)
        {
            var shili = YDaZhanConfig.GetShiLiByCodeNameAndShiLiId(mapcode, group.shilid);
            var card = shiliItem.World.Instantiate(shiliItem, shiliItem.Parent);
            if (card.ChildCount > 2)
            {
                var banner = card.GetChild(2);
                if (shili is not null && banner.GetComponent<Image>() is { } image)
                    image.Color = shili.color;
                if (banner.ChildCount > 0 && banner.GetChild(0).GetComponent<Label>() is { } name)
                {
                    name.Text = shili?.name ?? "";
                    if (shili is not null)
                        name.Color = YDZViews.TextOn(shili.color);
                }
            }
            var rows = card.ChildCount > 0 && card.GetChild(0).ChildCount > 0 ? card.GetChild(0).GetChild(0) : card;
            hangItem.SetActive(true);
            int place = 0;
            foreach (var player in group.userlist ?? new List<YTDZUser>())
            {
                if (player is null)
                    continue;
                var row = hangItem.World.Instantiate(hangItem, rows);
                place++;
                Fill(row, player, place, shili?.color);
            }
            hangItem.SetActive(false);
            sizeCard?.Invoke(card, place);
        }
        shiliItem.SetActive(false);
    }

    private static void Fill(SceneObject row, YTDZUser player, int place, Color? colour)
    {
        for (int i = 0; i < row.ChildCount; i++)
        {
            var cell = row.GetChild(i);
            switch (cell.Name)
            {
                case "Mvp":
                    cell.SetActive(place == 1);
                    break;
                case "Count":
                    YDZCells.Counter(cell, place, colour);
                    break;
                case "TextName":
                    YDZCells.Text(cell, player.zhanghao, null);
                    break;
                case "TextKillBing":
                    YDZCells.Number(cell, player.killbing);
                    break;
                case "TextJuanBing":
                    YDZCells.Number(cell, player.jitanbing);
                    break;
                case "TextChengJian":
                    YDZCells.Number(cell, player.chengjian);
                    break;
                case "TextZhanLi":
                    YDZCells.Number(cell, player.zhanli);
                    break;
                case "TextGongXian":
                    YDZCells.Number(cell, player.gongxian);
                    break;
            }
        }
    }
}
