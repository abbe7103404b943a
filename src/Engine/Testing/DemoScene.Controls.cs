/*
 * Builds the left column and wires each control to the label that shows its state. Handlers
 * capture their label and write counts and texts into the shared ui.State. It has to run before
 * the world objects and the list are built: BuildWorld reads PulseLabel and WorldClickLabel from
 * ui, and BuildList looks up SelectedRowLabel by name on the canvas. The modal may be built later,
 * because its opener reads ui.Modal only when clicked.
 */
using System.Globalization;
using System.Numerics;
using Engine.Text;
using Engine.UI;

namespace Engine.Testing;

/// <summary>The left column: a counting button, two input fields, a slider, a toggle and the modal's opener.</summary>
public static partial class DemoScene
{
    private static void BuildControls(Parts ui)
    {
        // The starting text matches what the handler writes for a count of 0, so keep both formats
        // the same.
        var clicks = AddLabel(ui, "ClickCountLabel", "点击 Clicks: 0", 240f, 110f, 260f, 50f);
        SpawnButton(ui, ui.Canvas, "ClickButton", "点击 Click", 20f, 110f, 200f, 50f).OnClick.AddListener(() =>
        {
            ui.State.Clicks++;
            clicks.Text = "点击 Clicks: " + ui.State.Clicks.ToString(CultureInfo.InvariantCulture);
        });

        // Created before the input field because the field's change handler captures it.
        var echo = AddLabel(ui, "EchoLabel", "你好 Hello", 20f, 232f, 420f, 36f);
        var name = AddInput(ui, "NameInput", "输入名字 Type a name", 20f, 175f, 12, InputContentType.Standard);
        name.OnValueChanged.AddListener(text => echo.Text = "你好 Hello " + text);
        // Fires at the end of editing rather than on each change, so LastEndEdit holds finished
        // input while the echo label follows the typing.
        name.OnEndEdit.AddListener(text => ui.State.LastEndEdit = text);
        AddInput(ui, "PasswordInput", "密码 Password", 20f, 275f, 8, InputContentType.Password);

        var sliderValue = AddLabel(ui, "SliderValueLabel", "5", 340f, 338f, 80f, 36f);
        var slider = AddSlider(ui, "VolumeSlider", 20f, 344f, 300f, 24f);
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        slider.Value = 5f;
        // Attached after the range and start value are set, so setup does not pass through this
        // handler; the label therefore starts with a matching "5".
        slider.OnValueChanged.AddListener(v => sliderValue.Text = v.ToString(CultureInfo.InvariantCulture));

        var toggleState = AddLabel(ui, "ToggleStateLabel", "开 On", 240f, 395f, 200f, 40f);
        var toggle = AddToggle(ui, "SoundToggle", "声音 Sound", 20f, 395f);
        // AddToggle has already switched the toggle on, which is why the label is created with the
        // "on" text.
        toggle.OnValueChanged.AddListener(on => toggleState.Text = on ? "开 On" : "关 Off");

        SpawnButton(ui, ui.Canvas, "OpenModalButton", "弹窗 Modal", 20f, 455f, 200f, 50f)
            .OnClick.AddListener(() => ui.Modal?.SetActive(true));

        ui.PulseLabel = AddLabel(ui, "PulseLabel", "脉冲 Pulse: 0", 20f, 520f, 420f, 36f);
        ui.WorldClickLabel = AddLabel(ui, "WorldClickLabel", "世界点击 World clicks: 0", 20f, 560f, 420f, 36f);
        AddLabel(ui, "SelectedRowLabel", "选中 Selected: -", 20f, 600f, 420f, 36f);
    }

    /// <summary>
    /// The field component sits on the background, with the hint and the typed text as its
    /// children. Both children use the same insets, so the text appears exactly where the hint was,
    /// and the mask clips text longer than the box.
    /// </summary>
    private static InputField AddInput(Parts ui, string name, string placeholder, float x, float y, int limit, InputContentType type)
    {
        var background = UIFactory.CreateImage(ui.Canvas, name, Color.FromBytes(250, 250, 252), DemoArt.Panel(), ImageType.Sliced);
        background.RectTransform.Place(x, y, 420f, 50f);
        var field = background.Object.AddComponent<InputField>();
        var hint = UIFactory.CreateLabel(background.Object, "Placeholder", placeholder, 22f, Color.FromBytes(140, 140, 150));
        hint.RectTransform.Stretch(12f, 4f, 12f, 4f);
        var text = UIFactory.CreateLabel(background.Object, "Text", "", 22f, Color.FromBytes(20, 20, 30));
        text.RectTransform.Stretch(12f, 4f, 12f, 4f);
        background.Object.AddComponent<RectMask>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CharacterLimit = limit;
        field.ContentType = type;
        return field;
    }

    /// <summary>
    /// The track object carries the Slider; fill and handle each sit in their own stretched area
    /// beneath it. The parts are built first because the Slider is given their rects at the end.
    /// </summary>
    private static Slider AddSlider(Parts ui, string name, float x, float y, float w, float h)
    {
        var track = UIFactory.CreateImage(ui.Canvas, name, Color.FromBytes(90, 94, 110));
        track.RectTransform.Place(x, y, w, h);
        var fillArea = UIFactory.CreateRect(track.Object, "Fill Area");
        fillArea.Stretch();
        var fill = UIFactory.CreateImage(fillArea.Object, "Fill", Color.FromBytes(80, 190, 120));
        // With a zero size delta the fill's size comes from its anchors alone.
        fill.RectTransform.SizeDelta = Vector2.Zero;
        fill.RectTransform.Pivot = Vector2.Zero;
        // Keeps the fill from taking pointer hits meant for the slider.
        fill.RaycastTarget = false;
        var handleArea = UIFactory.CreateRect(track.Object, "Handle Slide Area");
        handleArea.Stretch();
        var handle = UIFactory.CreateImage(handleArea.Object, "Handle", Color.White);
        handle.RectTransform.SizeDelta = new Vector2(16f, 12f);
        var slider = track.Object.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        return slider;
    }

    private static Toggle AddToggle(Parts ui, string name, string text, float x, float y)
    {
        var background = UIFactory.CreateImage(ui.Canvas, name, Color.FromBytes(60, 64, 80));
        background.RectTransform.Place(x, y, 200f, 40f);
        var box = UIFactory.CreateImage(background.Object, "Box", Color.White);
        // A 28 box inset by 6 fills the 40 high row evenly (6 + 28 + 6). The label's left inset of
        // 44 then leaves a gap of 10 after the box.
        box.RectTransform.Place(6f, 6f, 28f, 28f);
        var check = UIFactory.CreateImage(box.Object, "Checkmark", Color.FromBytes(80, 190, 120));
        check.RectTransform.Stretch(5f, 5f, 5f, 5f);
        var label = UIFactory.CreateLabel(background.Object, "Label", text, 22f, TextColor);
        label.RectTransform.Stretch(44f, 0f, 4f, 0f);
        var toggle = background.Object.AddComponent<Toggle>();
        toggle.Graphic = check;
        // Set after Graphic, so the checkmark is already linked when the state changes.
        toggle.IsOn = true;
        return toggle;
    }
}
