using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Ui;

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
        world.Templates.Register(YDZPaths.JuShiPanel, YDZJuShiPanelTemplate.Build);
        world.Templates.Register(YDZTabs.Folder + YDZJuShiTabs.GaiKuang, YGaiKuangPanelTemplate.Build);
        YDZPaiHangTemplate.RegisterTabs(world);
        YMapShiYiPanelTemplate.Register(world);
        YDZShiJiPanelTemplate.Register(world);
        YDZShangJiPanelTemplate.Register(world);
    }

    /// <summary>A card of the given size over a dim cover, its title set and its message label dropped.</summary>
    public static YUi.DialogParts Card(SceneObject root, float width, float height, string title, string titleName = "TitleText")
    {
        var parts = YUi.Dialog(root, new System.Numerics.Vector2(width, height), titleName);
        parts.Title.Text = title;
        YUi.DropContent(parts);
        return parts;
    }

    /// <summary>A row: a dim title at (x, y) and its value label to the right of it.</summary>
    public static Label Row(SceneObject parent, string name, string title, float x, float y, float titleWidth = 96f,
        float valueWidth = 200f, float height = 34f)
    {
        YUi.Label(parent, name + "Title", title, x, y, titleWidth, height, 20f, YUiTheme.TextDim);
        return YUi.Label(parent, name, "", x + titleWidth, y, valueWidth, height, 22f, YUiTheme.Text);
    }

    /// <summary>The close button at the card's top right.</summary>
    public static void CloseButton(YUi.DialogParts parts, float cardWidth, Action close) =>
        YUi.Button(parts.Card.Object, "BtnClose", "关闭", cardWidth - 104f, 16f, 88f, 40f, YUiTheme.SecondButton, 20f)
            .OnClick.AddListener(close);

    /// <summary>A wrapping text placed at (x, y), top-aligned.</summary>
    public static Label Block(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var label = YUi.Label(parent, name, "", x, y, w, h, 19f, YUiTheme.Text);
        label.VerticalAlignment = VerticalAlignment.Top;
        label.Wrap = true;
        return label;
    }
}
