using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Framework;

namespace Game.Campaign;

/// <summary>The campaign's screens share this look: dark wood panels, warm light text, rounded buttons.</summary>
public static class LUi
{
    public static readonly Color Background = Color.FromBytes(30, 26, 22);
    public static readonly Color Panel = Color.FromBytes(50, 42, 34);
    public static readonly Color PanelDark = Color.FromBytes(22, 26, 32);
    public static readonly Color Bar = Color.FromBytes(24, 20, 16, 225);
    public static readonly Color Text = Color.FromBytes(242, 232, 212);
    public static readonly Color TextDim = Color.FromBytes(190, 178, 156);
    public static readonly Color TextDark = Color.FromBytes(64, 44, 24);
    public static readonly Color Gold = Color.FromBytes(255, 209, 105);
    public static readonly Color Shade = Color.FromBytes(0, 0, 0, 110);

    /// <summary>A label placed at (x, y) from the parent's top-left.</summary>
    public static Label Label(SceneObject parent, string name, string text, float x, float y, float w, float h,
        float size = 22f, Color? color = null, HorizontalAlignment align = HorizontalAlignment.Left)
    {
        var label = UIFactory.CreateLabel(parent, name, text, size, color ?? Text, align);
        label.RectTransform.Place(x, y, w, h);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A plain or pictured image placed at (x, y) from the parent's top-left.</summary>
    public static Image Image(SceneObject parent, string name, Color color, float x, float y, float w, float h,
        Engine.Resources.Sprite? sprite = null)
    {
        var image = UIFactory.CreateImage(parent, name, color, sprite, sprite is { IsSliced: true } ? ImageType.Sliced : ImageType.Simple);
        image.RectTransform.Place(x, y, w, h);
        return image;
    }

    /// <summary>A rounded button placed at (x, y) from the parent's top-left; its child "Label" shows the text.</summary>
    public static Button Button(SceneObject parent, string name, string text, float x, float y, float w, float h,
        Color? color = null, float size = 22f, Color? textColor = null)
    {
        var button = UIFactory.CreateButton(parent, name, text, color ?? YDialogFrame.ButtonColor, YUiArt.RoundedPanel, size);
        button.TargetGraphic!.RectTransform.Place(x, y, w, h);
        if (textColor is { } c && button.Object.Find("Label")?.GetComponent<Label>() is { } label)
            label.Color = c;
        return button;
    }

    /// <summary>
    /// A horizontal slider placed at (x, y): a dark track, a gold fill up to the value and a light
    /// handle; whole numbers from 0 to 1 until the caller sets its range.
    /// </summary>
    public static Slider Slider(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var track = Image(parent, name, Color.FromBytes(14, 12, 10), x, y, w, h, YUiArt.RoundedPanel);
        var fill = UIFactory.CreateImage(track.Object, "Fill", Gold, YUiArt.RoundedPanel, ImageType.Sliced);
        fill.RaycastTarget = false;
        fill.RectTransform.Pivot = Vector2.Zero;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var handle = UIFactory.CreateImage(track.Object, "Handle", Text, YUiArt.RoundedPanel, ImageType.Sliced);
        handle.RaycastTarget = false;
        handle.RectTransform.SizeDelta = new Vector2(18f, 10f);
        var slider = track.Object.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.WholeNumbers = true;
        return slider;
    }

    /// <summary>A colour swatch button: the colour fills it, a dark inset behind its child "TextName" keeps any colour readable.</summary>
    public static Button Swatch(SceneObject parent, string name, Color color, float w, float h, float size = 19f, Color? inset = null)
    {
        var image = UIFactory.CreateImage(parent, name, color, YUiArt.RoundedPanel, ImageType.Sliced);
        image.RectTransform.SizeDelta = new Vector2(w, h);
        var button = image.Object.AddComponent<Button>();
        button.TargetGraphic = image;
        var bg = UIFactory.CreateImage(image.Object, "TextBg", inset ?? Shade, YUiArt.RoundedPanel, ImageType.Sliced);
        bg.RectTransform.Stretch(4f, 4f, 4f, 4f);
        bg.RaycastTarget = false;
        var label = UIFactory.CreateLabel(image.Object, "TextName", "", size, Color.White, HorizontalAlignment.Center);
        label.RaycastTarget = false;
        return button;
    }

    /// <summary>Turns the text off a dialog frame's message label (for panels that lay out their own rows).</summary>
    public static void DropContent(YDialogFrame.Parts parts) => parts.Content.Object.SetActive(false);
}
