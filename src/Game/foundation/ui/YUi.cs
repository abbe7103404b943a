using Engine;
using Engine.Resources;
using Engine.Text;
using Engine.UI;

namespace Game.Foundation.Ui;

/// <summary>
/// The game's one UI kit: labels, images, buttons, input boxes, sliders and swatches in the colours
/// of <see cref="YUiTheme"/>; scene roots and panels (<c>YUi.Panels.cs</c>); rows and columns laid out
/// by layout groups (<c>YUi.Layout.cs</c>). Lists of records: <see cref="ListBinder"/>. The common
/// panels are opened through <c>YCommManager</c>: tips with <c>AddPrefabGameTipPanel</c>, questions
/// with <c>AddPrefabConfirmDialogPanel</c>, the wait panel by a cloud call's options.
/// Positions are design pixels (1280x720) from the parent's top-left; inside a row or column the
/// layout group places the widgets and only their size counts.
/// </summary>
/// <example>
/// A panel with a title, a column of two buttons and a list:
/// <code>
/// var parts = YUi.Dialog(root, new Vector2(640f, 480f));
/// parts.Title.Text = "武将";
/// var column = YUi.Column(parts.Card.Object, "Buttons", 40f, 80f, 200f, 300f);
/// YUi.Button(column, "BtnLiCao", "招募", 0f, 0f, 200f, 60f).OnClick.AddListener(BtnLiCao);
/// YUi.Button(column, "BtnClose", "关闭", 0f, 0f, 200f, 60f, YUiTheme.SecondButton).OnClick.AddListener(BtnClose);
/// </code>
/// </example>
public static partial class YUi
{
    /// <summary>A label at (x, y) with the given size; it never catches the pointer.</summary>
    public static Label Label(SceneObject parent, string name, string text, float x, float y, float w, float h,
        float size = 22f, Color? color = null, HorizontalAlignment align = HorizontalAlignment.Left)
    {
        var label = UIFactory.CreateLabel(parent, name, text, size, color ?? YUiTheme.Text, align);
        label.RectTransform.Place(x, y, w, h);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A plain or pictured image at (x, y); a nine-sliced picture stretches by its border.</summary>
    public static Image Image(SceneObject parent, string name, Color color, float x, float y, float w, float h, Sprite? sprite = null)
    {
        var image = UIFactory.CreateImage(parent, name, color, sprite, sprite is { IsSliced: true } ? ImageType.Sliced : ImageType.Simple);
        image.RectTransform.Place(x, y, w, h);
        return image;
    }

    /// <summary>A rounded button at (x, y); its child "Label" shows the text (see <see cref="CaptionOf"/>).</summary>
    public static Button Button(SceneObject parent, string name, string text, float x, float y, float w, float h,
        Color? color = null, float size = 22f, Color? textColor = null)
    {
        var button = UIFactory.CreateButton(parent, name, text, color ?? YUiTheme.MainButton, YUiArt.RoundedPanel, size);
        button.TargetGraphic!.RectTransform.Place(x, y, w, h);
        if (textColor is { } c)
            CaptionOf(button).Color = c;
        return button;
    }

    /// <summary>The caption label of a button made by <see cref="Button"/>.</summary>
    public static Label CaptionOf(Button button) => button.Object.Find("Label")!.GetComponent<Label>()!;

    /// <summary>
    /// A white input box at (x, y) with a hint shown while it is empty; masked for passwords, at most
    /// <paramref name="characterLimit"/> characters (0: no limit).
    /// </summary>
    public static InputField Input(SceneObject parent, string name, string hint, float x, float y, float w, float h,
        bool password = false, int characterLimit = 0)
    {
        var box = UIFactory.CreateImage(parent, name, YUiTheme.InputGround, YUiArt.RoundedPanel, ImageType.Sliced);
        box.RectTransform.Place(x, y, w, h);
        var field = box.Object.AddComponent<InputField>();
        var placeholder = UIFactory.CreateLabel(box.Object, "Placeholder", hint, 24f, YUiTheme.Hint);
        placeholder.RectTransform.Stretch(16f, 4f, 16f, 4f);
        placeholder.RaycastTarget = false;
        var text = UIFactory.CreateLabel(box.Object, "Text", "", 26f, YUiTheme.InputText);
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
    /// A horizontal slider at (x, y): a dark track, a gold fill up to the value and a light handle;
    /// whole numbers from 0 to 1 until the caller sets its range.
    /// </summary>
    public static Slider Slider(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var track = Image(parent, name, Color.FromBytes(14, 12, 10), x, y, w, h, YUiArt.RoundedPanel);
        var fill = UIFactory.CreateImage(track.Object, "Fill", YUiTheme.Gold, YUiArt.RoundedPanel, ImageType.Sliced);
        fill.RaycastTarget = false;
        fill.RectTransform.Pivot = System.Numerics.Vector2.Zero;
        fill.RectTransform.SizeDelta = System.Numerics.Vector2.Zero;
        var handle = UIFactory.CreateImage(track.Object, "Handle", YUiTheme.Text, YUiArt.RoundedPanel, ImageType.Sliced);
        handle.RaycastTarget = false;
        handle.RectTransform.SizeDelta = new System.Numerics.Vector2(18f, 10f);
        var slider = track.Object.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.WholeNumbers = true;
        return slider;
    }

    /// <summary>
    /// A colour swatch button of the given size (for a row or grid to place): the colour fills it, a
    /// dark inset behind its child "TextName" keeps any colour readable.
    /// </summary>
    public static Button Swatch(SceneObject parent, string name, Color color, float w, float h, float size = 19f, Color? inset = null)
    {
        var image = UIFactory.CreateImage(parent, name, color, YUiArt.RoundedPanel, ImageType.Sliced);
        image.RectTransform.SizeDelta = new System.Numerics.Vector2(w, h);
        var button = image.Object.AddComponent<Button>();
        button.TargetGraphic = image;
        var bg = UIFactory.CreateImage(image.Object, "TextBg", inset ?? YUiTheme.Shade, YUiArt.RoundedPanel, ImageType.Sliced);
        bg.RectTransform.Stretch(4f, 4f, 4f, 4f);
        bg.RaycastTarget = false;
        var label = UIFactory.CreateLabel(image.Object, "TextName", "", size, Color.White, HorizontalAlignment.Center);
        label.RaycastTarget = false;
        return button;
    }
}
