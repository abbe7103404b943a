using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace Game.Foundation.Ui;

/// <summary>Scene roots, panels and dialogs of the UI kit.</summary>
public static partial class YUi
{
    /// <summary>The parts of a dialog that its builder fills further.</summary>
    public readonly record struct DialogParts(Image Card, Label Title, Label Content);

    /// <summary>A scene's UI root "GameCanvas" with a full-screen backdrop and a title band with <paramref name="title"/>.</summary>
    public static Canvas SceneCanvas(World world, string title)
    {
        var canvas = UIFactory.CreateCanvas(world);
        var backdrop = UIFactory.CreateImage(canvas.Object, "Backdrop", YUiTheme.Backdrop);
        backdrop.RectTransform.Stretch();
        var band = UIFactory.CreateImage(canvas.Object, "TitleBand", YUiTheme.BackdropBand);
        band.RectTransform.Place(0f, 0f, 1280f, 110f);
        band.RaycastTarget = false;
        Label(canvas.Object, "TitleText", title, 0f, 24f, 1280f, 64f, 44f, YUiTheme.Gold, HorizontalAlignment.Center);
        return canvas;
    }

    /// <summary>
    /// Makes <paramref name="root"/> a panel covering its parent: a dim layer that catches the input
    /// meant for what lies under it, and on it a centred card "Card" of the given size, returned.
    /// </summary>
    public static Image Cover(SceneObject root, Vector2 cardSize)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.Stretch();
        var dim = root.AddComponent<Image>();
        dim.Color = YUiTheme.Dim;
        dim.RaycastTarget = true;
        var card = UIFactory.CreateImage(root, "Card", YUiTheme.Card, YUiArt.FramedPanel, ImageType.Sliced);
        card.RectTransform.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, cardSize);
        return card;
    }

    /// <summary>A <see cref="Cover"/> whose card holds a gold title and a centred message, named as given.</summary>
    public static DialogParts Dialog(SceneObject root, Vector2 cardSize, string titleName = "TitleText", string contentName = "ContentText")
    {
        var card = Cover(root, cardSize);
        var title = Label(card.Object, titleName, "", 20f, 16f, cardSize.X - 40f, 44f, 30f, YUiTheme.Gold, HorizontalAlignment.Center);
        var content = Label(card.Object, contentName, "", 30f, 70f, cardSize.X - 60f, cardSize.Y - 150f, 24f, Color.White,
            HorizontalAlignment.Center);
        return new DialogParts(card, title, content);
    }

    /// <summary>A button on a dialog's bottom row, centred at <paramref name="centreX"/> (0..1 of the card's width).</summary>
    public static Button DialogButton(DialogParts parts, string name, string text, float centreX, Color color)
    {
        var button = UIFactory.CreateButton(parts.Card.Object, name, text, color, YUiArt.RoundedPanel, 24f);
        button.TargetGraphic!.RectTransform.PlaceAt(new Vector2(centreX, 1f), new Vector2(0f, -46f), new Vector2(170f, 54f));
        return button;
    }

    /// <summary>Turns off a dialog's message label, for panels that lay out their own rows.</summary>
    public static void DropContent(DialogParts parts) => parts.Content.Object.SetActive(false);
}
