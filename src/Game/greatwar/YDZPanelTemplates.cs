using Engine;
using Engine.Text;
using Engine.UI;
using Game.Campaign;
using Game.Foundation.Framework;

namespace Game.GreatWar;

/// <summary>Registers the great war's panels and gives them their shared look: a dim cover, a card, rows of a title and a value.</summary>
public static class YDZPanelTemplates
{
    public static void Register(World world)
    {
        world.Templates.Register(YDZPaths.JieShaoPanel, YDZJieShaoPanelTemplate.Build);
        world.Templates.Register(YDZPaths.CityDetialPanel, YDZCityDetialPanelTemplate.Build);
        world.Templates.Register(YDZPaths.JiTanPanel, YDZJiTanPanelTemplate.Build);
        world.Templates.Register(YDZPaths.ShouGePanel, YDZShouGePanelTemplate.Build);
        world.Templates.Register(YDZPaths.ZhengBingPanel, YDZZhengBingPanelTemplate.Build);
    }

    /// <summary>A card of the given size over a dim cover, its title set and its message label dropped.</summary>
    public static YDialogFrame.Parts Card(SceneObject root, float width, float height, string title)
    {
        var parts = YDialogFrame.Build(root, new System.Numerics.Vector2(width, height));
        parts.Title.Text = title;
        LUi.DropContent(parts);
        return parts;
    }

    /// <summary>A row: a dim title at (x, y) and its value label to the right of it.</summary>
    public static Label Row(SceneObject parent, string name, string title, float x, float y, float titleWidth = 96f,
        float valueWidth = 200f, float height = 34f)
    {
        LUi.Label(parent, name + "Title", title, x, y, titleWidth, height, 20f, LUi.TextDim);
        return LUi.Label(parent, name, "", x + titleWidth, y, valueWidth, height, 22f, LUi.Text);
    }

    /// <summary>The close button at the card's top right.</summary>
    public static void CloseButton(YDialogFrame.Parts parts, float cardWidth, Action close) =>
        LUi.Button(parts.Card.Object, "BtnClose", "关闭", cardWidth - 104f, 16f, 88f, 40f, YDialogFrame.SecondButtonColor, 20f)
            .OnClick.AddListener(close);

    /// <summary>A wrapping text placed at (x, y), top-aligned.</summary>
    public static Label Block(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var label = LUi.Label(parent, name, "", x, y, w, h, 19f, LUi.Text);
        label.VerticalAlignment = VerticalAlignment.Top;
        label.Wrap = true;
        return label;
    }
}
