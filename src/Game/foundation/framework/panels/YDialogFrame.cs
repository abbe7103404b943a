using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace Game.Foundation.Framework;

/// <summary>
/// The look shared by the common panels: a dim layer that covers the parent and catches the input
/// meant for what lies under it, a centred card, a title and a message.
/// </summary>
public static class YDialogFrame
{
    public static readonly Color DimColor = Color.FromBytes(0, 0, 0, 150);
    public static readonly Color CardColor = Color.FromBytes(58, 44, 32);
    public static readonly Color TitleColor = Color.FromBytes(255, 209, 105);
    public static readonly Color ButtonColor = Color.FromBytes(178, 92, 44);
    public static readonly Color SecondButtonColor = Color.FromBytes(96, 96, 104);

    /// <summary>The parts a panel builder fills further.</summary>
    public readonly record struct Parts(Image Card, Label Title, Label Content);

    /// <summary>Makes <paramref name="root"/> a full-parent dim layer with a card of the given size.</summary>
    public static Parts Build(SceneObject root, Vector2 cardSize, string titleName = "TitleText", string contentName = "ContentText")
    {
        var card = BuildCover(root, cardSize);

        var title = UIFactory.CreateLabel(card.Object, titleName, "", 30f, TitleColor, HorizontalAlignment.Center);
        title.RectTransform.Place(20f, 16f, cardSize.X - 40f, 44f);
        title.RaycastTarget = false;

        var content = UIFactory.CreateLabel(card.Object, contentName, "", 24f, Color.White, HorizontalAlignment.Center);
        content.RectTransform.Place(30f, 70f, cardSize.X - 60f, cardSize.Y - 150f);
        content.RaycastTarget = false;
        return new Parts(card, title, content);
    }

    /// <summary>
    /// Makes <paramref name="root"/> a full-parent dim layer that catches the pointer, with an empty
    /// centred card "Card" of the given size on it.
    /// </summary>
    public static Image BuildCover(SceneObject root, Vector2 cardSize)
    {
        var rootRect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rootRect.Stretch();
        var dim = root.AddComponent<Image>();
        dim.Color = DimColor;
        dim.RaycastTarget = true;

        var card = UIFactory.CreateImage(root, "Card", CardColor, YUiArt.FramedPanel, ImageType.Sliced);
        card.RectTransform.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, cardSize);
        return card;
    }

    /// <summary>A button on the card's bottom row, centred at <paramref name="centreX"/> (0..1 of the card width).</summary>
    public static Button AddButton(Parts parts, string name, string text, float centreX, Color color)
    {
        var button = UIFactory.CreateButton(parts.Card.Object, name, text, color, YUiArt.RoundedPanel, 24f);
        button.TargetGraphic!.RectTransform.PlaceAt(new Vector2(centreX, 1f), new Vector2(0f, -46f), new Vector2(170f, 54f));
        return button;
    }
}
