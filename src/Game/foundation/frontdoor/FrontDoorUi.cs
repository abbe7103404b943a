using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Framework;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The look of the front door's scenes and panels: a dark backdrop, titles in gold, large rounded
/// buttons and white input boxes, all placed in design pixels (1280x720).
/// </summary>
public static class FrontDoorUi
{
    public static readonly Color Backdrop = Color.FromBytes(34, 28, 24);
    public static readonly Color BackdropBand = Color.FromBytes(52, 40, 30);
    public static readonly Color TitleColor = Color.FromBytes(255, 209, 105);
    public static readonly Color TextColor = Color.FromBytes(245, 236, 220);
    public static readonly Color HintColor = Color.FromBytes(140, 132, 120);
    public static readonly Color InputTextColor = Color.FromBytes(30, 26, 22);
    public static readonly Color MainButton = Color.FromBytes(178, 92, 44);
    public static readonly Color SecondButton = Color.FromBytes(86, 96, 112);
    public static readonly Color GoodButton = Color.FromBytes(70, 140, 80);
    public static readonly Color OffButton = Color.FromBytes(110, 104, 98);

    /// <summary>The scene's UI root "GameCanvas" with a full-screen backdrop and a title band.</summary>
    public static Canvas SceneCanvas(World world, string title)
    {
        var canvas = UIFactory.CreateCanvas(world);
        var backdrop = UIFactory.CreateImage(canvas.Object, "Backdrop", Backdrop);
        backdrop.RectTransform.Stretch();
        var band = UIFactory.CreateImage(canvas.Object, "TitleBand", BackdropBand);
        band.RectTransform.Place(0f, 0f, 1280f, 110f);
        band.RaycastTarget = false;
        var label = Label(canvas.Object, "TitleText", title, 0f, 24f, 1280f, 64f, 44f, TitleColor, HorizontalAlignment.Center);
        label.RaycastTarget = false;
        return canvas;
    }

    /// <summary>A label placed at (x, y) with the given size.</summary>
    public static Label Label(SceneObject parent, string name, string text, float x, float y, float w, float h,
        float fontSize = 26f, Color? color = null, HorizontalAlignment alignment = HorizontalAlignment.Left)
    {
        var label = UIFactory.CreateLabel(parent, name, text, fontSize, color ?? TextColor, alignment);
        label.RectTransform.Place(x, y, w, h);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button placed at (x, y) with the given size; its caption is the child "Label".</summary>
    public static Button Button(SceneObject parent, string name, string text, float x, float y, float w, float h,
        Color? color = null, float fontSize = 28f)
    {
        var button = UIFactory.CreateButton(parent, name, text, color ?? MainButton, YUiArt.RoundedPanel, fontSize);
        button.TargetGraphic!.RectTransform.Place(x, y, w, h);
        return button;
    }

    /// <summary>The caption label of a button made by <see cref="Button"/>.</summary>
    public static Label CaptionOf(Button button) => button.Object.Find("Label")!.GetComponent<Label>()!;

    /// <summary>A white input box placed at (x, y) with a hint shown while it is empty.</summary>
    public static InputField Input(SceneObject parent, string name, string hint, float x, float y, float w, float h,
        bool password = false, int characterLimit = 0)
    {
        var box = UIFactory.CreateImage(parent, name, Color.FromBytes(252, 248, 240), YUiArt.RoundedPanel, ImageType.Sliced);
        box.RectTransform.Place(x, y, w, h);
        var field = box.Object.AddComponent<InputField>();
        var placeholder = UIFactory.CreateLabel(box.Object, "Placeholder", hint, 24f, HintColor);
        placeholder.RectTransform.Stretch(16f, 4f, 16f, 4f);
        placeholder.RaycastTarget = false;
        var text = UIFactory.CreateLabel(box.Object, "Text", "", 26f, InputTextColor);
        text.RectTransform.Stretch(16f, 4f, 16f, 4f);
        text.RaycastTarget = false;
        box.Object.AddComponent<RectMask>();
        field.TargetGraphic = box;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CharacterLimit = characterLimit;
        field.ContentType = password ? InputContentType.Password : InputContentType.Standard;
        return field;
    }

    /// <summary>
    /// Makes <paramref name="root"/> a panel covering its parent: a dim layer that catches the input
    /// meant for what lies under it and a centred card of the given size, returned.
    /// </summary>
    public static Image PanelCard(SceneObject root, Vector2 size)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.Stretch();
        var dim = root.AddComponent<Image>();
        dim.Color = YDialogFrame.DimColor;
        var card = UIFactory.CreateImage(root, "Card", YDialogFrame.CardColor, YUiArt.FramedPanel, ImageType.Sliced);
        card.RectTransform.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return card;
    }
}
