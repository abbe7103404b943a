using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Hub.Generals;

namespace Game.Hub.Formations;

/// <summary>
/// What the formation editor and its drag handlers do with a formation cell: a cell is named a
/// word, "-" and its battle position, and has exactly five children, the selection mark (child 0),
/// "Image" (the portrait holding the general), "Name", "ZhuJiang" and "CanMou" (the role markers).
/// </summary>
public static class ZhenXingGeZi
{
    public const string ImageName = "Image";
    public const string NameName = "Name";
    public const string ZhuJiangName = "ZhuJiang";
    public const string CanMouName = "CanMou";

    /// <summary>Drops snap only to a cell strictly nearer than this, in design pixels.</summary>
    public const double SnapDistance = 100;

    /// <summary>The cell's number as text: the second "-"-part of its name ("" when it has none).</summary>
    public static string Number(SceneObject cell)
    {
        var parts = cell.Name.Split('-');
        return parts.Length > 1 ? parts[1] : "";
    }

    /// <summary>The general on a portrait, or null.</summary>
    public static YTJiangLing? GeneralOf(SceneObject? portrait) => portrait?.GetComponent<YJLBZXModel>()?.jiangling;

    /// <summary>Whether a portrait holds the general with record id <paramref name="id"/>.</summary>
    public static bool Holds(SceneObject portrait, int id) => GeneralOf(portrait) is { } jl && jl.id == id;

    /// <summary>Whether the cell's child <paramref name="name"/> is shown.</summary>
    public static bool Shows(SceneObject cell, string name) => cell.Find(name) is { ActiveSelf: true };

    /// <summary>Shows or hides the cell's child <paramref name="name"/>, when it has one.</summary>
    public static void Show(SceneObject cell, string name, bool shown) => cell.Find(name)?.SetActive(shown);

    /// <summary>Hides both role markers of the cell.</summary>
    public static void HideMarkers(SceneObject cell)
    {
        Show(cell, ZhuJiangName, false);
        Show(cell, CanMouName, false);
    }

    /// <summary>Puts the general on the cell: its portrait and its quality-coloured name shown, the portrait holding it.</summary>
    public static void Fill(SceneObject cell, YTJiangLing jl)
    {
        if (cell.Find(ImageName) is { } image)
        {
            if (image.GetComponent<Image>() is { } picture)
                picture.Sprite = GeneralText.Portrait(jl);
            image.SetActive(true);
            if (image.GetComponent<YJLBZXModel>() is { } model)
                model.jiangling = jl;
        }
        if (cell.Find(NameName) is { } name)
        {
            name.SetActive(true);
            if (name.GetComponent<Label>() is { } label)
                label.Text = GeneralText.Name(jl.pinzhi, jl.name);
        }
    }

    /// <summary>Empties a cell: hides its first five children (selection mark, portrait, name and markers).</summary>
    public static void Clear(SceneObject cell)
    {
        for (int i = 0; i < 5 && i < cell.Children.Count; i++)
            cell.Children[i].SetActive(false);
    }

    /// <summary>Gives every cell its resting tint.</summary>
    public static void Rest(IEnumerable<SceneObject> cells)
    {
        foreach (var cell in cells)
            Tint(cell, YunConfig.Cgezihuang);
    }

    /// <summary>Tints the object's own image.</summary>
    public static void Tint(SceneObject? obj, Color color)
    {
        if (obj?.GetComponent<Image>() is { } image)
            image.Color = color;
    }

    /// <summary>
    /// The cell nearest to <paramref name="dragged"/>, after tinting every cell its resting tint; among
    /// cells at the same distance the first listed wins. Null unless it is nearer than <see cref="SnapDistance"/>.
    /// </summary>
    public static SceneObject? Nearest(IReadOnlyList<SceneObject> cells, SceneObject dragged)
    {
        SceneObject? best = null;
        double bestDistance = 9999;
        foreach (var cell in cells)
        {
            Tint(cell, YunConfig.Cgezihuang);
            var distance = YCommMethod.GetDisByTwoTranform(cell, dragged);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = cell;
            }
        }
        return bestDistance < SnapDistance ? best : null;
    }

    /// <summary>Tints the cells at rest and the one a drop would take with the highlight.</summary>
    public static void Highlight(IReadOnlyList<SceneObject> cells, SceneObject dragged)
    {
        if (Nearest(cells, dragged) is { } target)
            Tint(target, YunConfig.Ccuilv);
    }

    /// <summary>Moves a UI object's pivot to the pointer.</summary>
    public static void FollowPointer(SceneObject obj, System.Numerics.Vector2 pointer)
    {
        if (obj.GetComponent<RectTransform>() is { } rect)
            rect.ScreenPosition = pointer;
    }
}
