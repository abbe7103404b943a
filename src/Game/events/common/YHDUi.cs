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

    /// <summary>A list of rows stacked from the top of a scrolling area at (x, y); its row template goes under the binder's object.</summary>
    public static ListBinder List(SceneObject parent, string name, float x, float y, float w, float h, float spacing = 6f) =>
        ListBinder.CreateScrollList(parent, name, new Vector2(x, y), new Vector2(w, h), spacing, 0f);

    /// <summary>
    /// The card of an event panel over the hub: the title, the banner "Banner" and the event text
    /// "TextJieShao" down the left, the close button "BtnClose" at the top right; the right part
    /// (from x 360) is the panel's own.
    /// </summary>
    public static (Image card, Image banner, Label jieshao, Button close) EventCard(SceneObject root, string title)
    {
        var (card, _) = Panel(root, new Vector2(EventCardWidth, EventCardHeight), title);
        var banner = YUi.Image(card.Object, "Banner", Color.White, 30f, 72f, 300f, 150f);
        banner.RaycastTarget = false;
        var jieshao = Description(card.Object, "TextJieShao", 30f, 236f, 300f, 300f, 19f);
        var close = YUi.Button(card.Object, "BtnClose", "关闭", EventCardWidth - 150f, 14f, 120f, 46f, YUiTheme.SecondButton);
        return (card, banner, jieshao, close);
    }

    public const float EventCardWidth = 1000f;
    public const float EventCardHeight = 560f;

    /// <summary>The right part of an event card, where its views go.</summary>
    public static RectTransform EventArea(Image card, string name)
    {
        var area = UIFactory.CreateRect(card.Object, name);
        area.Place(360f, 72f, EventCardWidth - 390f, EventCardHeight - 102f);
        return area;
    }

    /// <summary>A scene's top bar "TopBar": the back button "BtnBack", the title and, when <paramref name="coinsName"/> is given, the coins label returned.</summary>
    public static Label? TopBar(SceneObject canvas, string title, Action onBack, string? coinsName = null)
    {
        var bar = YUi.Image(canvas, "TopBar", YUiTheme.Bar, 0f, 0f, 1280f, 60f);
        YUi.Button(bar.Object, "BtnBack", "返回", 14f, 8f, 120f, 44f, YUiTheme.SecondButton).OnClick.AddListener(onBack);
        YUi.Label(bar.Object, "TextTitle", title, 0f, 0f, 1280f, 60f, 30f, YUiTheme.Gold, HorizontalAlignment.Center);
        if (coinsName is null)
            return null;
        YUi.Label(bar.Object, coinsName + "Title", "钱币：", 1000f, 0f, 90f, 60f, 24f, YUiTheme.TextDim);
        return YUi.Label(bar.Object, coinsName, "", 1084f, 0f, 180f, 60f, 26f, YUiTheme.Gold);
    }
}
