using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Hub;

/// <summary>The frame every hub panel shares: the dim cover over the hub, a card with a gold title and a close button at its top right.</summary>
public static class HubPanelFrame
{
    /// <summary>The card's height taken by the title row.</summary>
    public const float TitleHeight = 64f;

    /// <summary>A light inset on the card (lists, detail areas).</summary>
    public static readonly Color Inset = Color.FromBytes(40, 30, 22);

    /// <summary>A list row.</summary>
    public static readonly Color Row = Color.FromBytes(82, 64, 48);

    /// <summary>
    /// Makes <paramref name="root"/> a panel over its parent with a card of <paramref name="size"/>
    /// titled <paramref name="title"/>; the button "BtnClose" calls <paramref name="close"/>. Returns the card.
    /// </summary>
    public static SceneObject Build(SceneObject root, Vector2 size, string title, Action close)
    {
        var card = YUi.Cover(root, size).Object;
        YUi.Label(card, "TitleText", title, 0f, 12f, size.X, 48f, 32f, YUiTheme.Gold, HorizontalAlignment.Center);
        YUi.Button(card, "BtnClose", "关闭", size.X - 124f, 14f, 104f, 44f, YUiTheme.SecondButton, 22f).OnClick.AddListener(close);
        return card;
    }

    /// <summary>A dark inset area at (x, y) on the card.</summary>
    public static Image Area(SceneObject card, string name, float x, float y, float w, float h) =>
        YUi.Image(card, name, Inset, x, y, w, h, YUiArt.RoundedPanel);
}
