using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Ui;
using Game.Foundation.Framework;

namespace Game.Events;

/// <summary>Building blocks of the events' scenes and panels, on the game's common look.</summary>
public static class YHDUi
{
    public static readonly Color Card = YUiTheme.Card;
    public static readonly Color Row = Color.FromBytes(72, 58, 44);

    /// <summary>A world sprite under <paramref name="parent"/> (or a root) at a local position, scale and draw order.</summary>
    public static SpriteRenderer Sprite(World world, SceneObject? parent, string name, Engine.Resources.Sprite sprite, Color color,
        Vector3 position, Vector2 scale, int order)
    {
        var obj = world.CreateObject(name, parent);
        obj.LocalPosition = position;
        obj.LocalScale = new Vector3(scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A world text under <paramref name="parent"/> at a local position.</summary>
    public static WorldText Text(SceneObject parent, string name, string text, Vector3 position, float size, Color color, int order)
    {
        var obj = parent.World.CreateObject(name, parent);
        obj.LocalPosition = position;
        var label = obj.AddComponent<WorldText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.RichText = false;
        label.SortingOrder = order;
        return label;
    }

    /// <summary>A modal panel: the dim cover, a card of the given size and its title label "TextTitle".</summary>
    public static (Image card, Label title) Panel(SceneObject root, Vector2 size, string title)
    {
        var card = YUi.Cover(root, size);
        var label = YUi.Label(card.Object, "TextTitle", title, 20f, 14f, size.X - 40f, 46f, 30f, YUiTheme.Gold, HorizontalAlignment.Center);
        return (card, label);
    }

    /// <summary>A rich-text description block, top-left aligned and wrapping.</summary>
    public static Label Description(SceneObject parent, string name, float x, float y, float w, float h, float size = 20f)
    {
        var label = YUi.Label(parent, name, "", x, y, w, h, size, YUiTheme.Text);
        label.VerticalAlignment = VerticalAlignment.Top;
        label.LineSpacing = 1.25f;
        return label;
    }

    /// <summary>A vertical list area whose rows (each <paramref name="rowHeight"/> high) stack from the top.</summary>
    public static RectTransform List(SceneObject parent, string name, float x, float y, float w, float h, float spacing = 6f)
    {
        var area = UIFactory.CreateRect(parent, name);
        area.Place(x, y, w, h);
        var column = area.Object.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.ChildStretch = true;
        return area;
    }
}
