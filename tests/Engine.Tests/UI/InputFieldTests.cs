/*
 * Checks a one-line text field by driving it as a player would, with clicks, typing, pasting and
 * key presses on a headless host. A test builds a field, usually with MakeField, focuses it with a
 * click and then compares the stored text, the label's text, the events raised or the rendered
 * frame. The order of input matters, because focus and caret position carry over from one call to
 * the next within a test. The cases cover the character limit, password masking, caret editing,
 * the start and end of an edit, the placeholder, idle allocations and Tab movement.
 */
using Engine.Input;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    [Fact]
    public void ChineseTypedAndPastedIsCappedByTheLimitInCharacters()
    {
        using var host = Ui.Host();
        var field = MakeField(host, "NameInput", limit: 5);
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);

        host.Input.Click("NameInput");
        host.Input.Type("你好");
        host.Input.Paste("世界😀!");

        // Five characters: the emoji is one character (two UTF-16 units); "!" did not fit.
        Assert.Equal("你好世界😀", field.Text);
        // Type and Paste raise one change per call, not one per character, and pass the whole new
        // text.
        Assert.Equal(new[] { "你好", "你好世界😀" }, changes);
        Assert.Equal("你好世界😀", field.TextComponent!.Text);

        // Backspace must remove both UTF-16 units of the emoji at once. That leaves four
        // characters, so one more fits, and Home puts it in front of the others.
        host.Input.Press(Key.Backspace);
        Assert.Equal("你好世界", field.Text);
        host.Input.Press(Key.Home);
        host.Input.Type("啊");
        Assert.Equal("啊你好世界", field.Text);
        // The field is full again at five characters, so the new one is dropped and nothing
        // already there is pushed out.
        host.Input.Type("吧");
        Assert.Equal("啊你好世界", field.Text);
    }

    [Fact]
    public void APasswordFieldShowsOneStarPerCharacter()
    {
        using var host = Ui.Host();
        var field = MakeField(host, "PasswordInput", limit: 8);
        field.ContentType = InputContentType.Password;

        host.Input.Click("PasswordInput");
        host.Input.Type("密码a");
        host.Input.Paste("😀b");

        Assert.Equal("密码a😀b", field.Text);
        // The text is six UTF-16 units but five characters, so a mask built from the string's
        // Length would show one star too many.
        Assert.Equal("*****", field.TextComponent!.Text);
        // Looks at what is really drawn as well, so the plain text cannot reach the screen by a
        // way other than the label.
        Assert.DoesNotContain(host.Render().Texts, t => t.Contains("密码", StringComparison.Ordinal));
    }

    [Fact]
    public void CtrlVPastesTheClipboardAndTheCaretKeysEdit()
    {
        using var host = Ui.Host();
        // A limit of 0 means no cap here: the five characters pasted below all go in.
        var field = MakeField(host, "NameInput", limit: 0);
        host.Clipboard.SetText("三国\nabc");

        host.Input.Click("NameInput");
        host.Input.Press(Key.V, ctrl: true);
        Assert.Equal("三国abc", field.Text); // a line break cannot go into a one-line field

        // The caret starts after "三国abc", at 5. Two steps left put it at 3, between "a" and "b",
        // so Backspace takes the "a" before it and Delete the "b" after it.
        host.Input.Press(Key.Left);
        host.Input.Press(Key.Left);
        host.Input.Press(Key.Backspace);
        host.Input.Press(Key.Delete);
        Assert.Equal("三国c", field.Text);
        host.Input.Press(Key.End);
        host.Input.Type("d");
        Assert.Equal("三国cd", field.Text);
        // These characters are one UTF-16 unit each, so Length, 4, is also the caret's place after
        // the last one.
        Assert.Equal(field.Text.Length, field.CaretPosition);
    }

    [Fact]
    public void TypingNeedsFocusAndEnterOrAClickElsewhereEndsTheEdit()
    {
        using var host = Ui.Host();
        var field = MakeField(host, "NameInput", limit: 0);
        // MakeField must run first, since it creates the canvas looked up here. The box starts at
        // x = 600, well clear of the field, which ends at 400, so a click on it cannot hit the
        // field.
        Ui.Box(host.Find("GameCanvas")!, "Elsewhere", 600f, 400f, 100f, 100f);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        host.Input.Type("lost");
        Assert.Equal("", field.Text);

        host.Input.Click("NameInput");
        Assert.True(field.IsFocused);
        host.Input.Type("刘备");
        host.Input.Press(Key.Enter);
        Assert.False(field.IsFocused);
        // Enter has taken the focus away, so this "x" must be missing from the final text.
        host.Input.Type("x");

        // Focusing the field again keeps its text, and the new characters go in after it.
        host.Input.Click("NameInput");
        host.Input.Type("关羽");
        host.Input.Click("Elsewhere");
        Assert.False(field.IsFocused);

        Assert.Equal("刘备关羽", field.Text);
        // An edit reports once when it ends, with the field's whole text and not just the part
        // typed since the last focus.
        Assert.Equal(new[] { "刘备", "刘备关羽" }, ended);
    }

    [Fact]
    public void ThePlaceholderShowsOnlyWhileEmptyAndTheCaretDrawsWhileFocused()
    {
        using var host = Ui.Host();
        var field = MakeField(host, "NameInput", limit: 0);
        host.RunFrames(1);
        Assert.Contains("Name...", host.Render().Texts);

        host.Input.Click("NameInput");
        host.Input.Type("ab");
        var frame = host.Render();
        Assert.DoesNotContain("Name...", frame.Texts);
        // The monospace measurer makes "ab" 2 x 10 px wide at size 20; the caret sits after it.
        var textLeft = field.TextComponent!.ScreenRect.X;
        // The caret is recognised by its width of 2 px. Its x is measured from the label's own
        // left edge, so the check does not depend on the label's inset in the field.
        Assert.Contains(frame.OfKind(DrawCommandKind.Rect), r => r.Rect.Width == 2f && r.Rect.X == textLeft + 20f);
    }

    [Fact]
    public void AFocusedPasswordFieldAllocatesNothingWhileThePlayerWaits()
    {
        using var host = Ui.Host();
        var field = MakeField(host, "PasswordInput", limit: 0);
        field.ContentType = InputContentType.Password;
        host.Input.Click("PasswordInput");
        host.Input.Type("秘密");
        // Moves the caret between the two characters, so drawing it depends on the width of part
        // of the masked text and not on a caret at either end.
        host.Input.Press(Key.Left);
        // Created outside the measured code and cleared for each frame, so making the list is not
        // counted against the field.
        var drawList = new DrawList();

        // A second of waiting, the caret's blinks included.
        long bytes = SteadyAllocations.Bytes(() =>
        {
            for (int i = 0; i < 60; i++)
            {
                host.RunFrames(1);
                drawList.Clear();
                host.Renderer.Render(host.World, drawList);
            }
        });
        Assert.Equal(0, bytes);
        // Guards the zero above: a field that had lost its focus would no longer be drawing a
        // caret, and the measurement would prove little.
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void TabMovesTheFocusThroughTheShownFieldsOfItsPanelAndShiftTabBack()
    {
        using var host = Ui.Host();
        var canvas = Ui.Canvas(host);
        var login = Ui.Box(canvas, "LoginPanel", 0f, 0f, 640f, 720f).Object;
        var other = Ui.Box(canvas, "OtherPanel", 640f, 0f, 640f, 720f).Object;
        // Builds a field with a text label but no placeholder. The fields are created from top to
        // bottom, so creation order and screen order agree and the test holds for a Tab order
        // based on either.
        InputField Field(SceneObject panel, string name, float y)
        {
            var field = Ui.Box(panel, name, 20f, y, 300f, 40f).Object.AddComponent<InputField>();
            field.TextComponent = UIFactory.CreateLabel(field.Object, "Text", "", 20f, Color.Black);
            return field;
        }
        var name = Field(login, "Name", 100f);
        var hidden = Field(login, "Hidden", 160f);
        var password = Field(login, "Password", 220f);
        var alone = Field(other, "Alone", 100f);
        // Hidden lies between the two shown fields, so a Tab that failed to skip it would leave
        // Password without focus.
        hidden.Object.SetActive(false);
        var ended = new List<string>();
        name.OnEndEdit.AddListener(t => ended.Add("name " + t));

        host.Input.Click("Name");
        host.Input.Type("zhugong");
        host.Input.Press(Key.Tab);
        Assert.True(password.IsFocused);
        // Leaving by Tab ends the edit just as Enter does, and reports the text.
        Assert.Equal(new[] { "name zhugong" }, ended);
        host.Input.Type("secret");
        // Password is the last shown field of the panel, so Tab wraps round to Name and does not
        // go on to the other panel.
        host.Input.Press(Key.Tab);
        Assert.True(name.IsFocused);

        // Shift is held down across the Tab press and then released; left down, it would still
        // apply to the Tab pressed later in this test. Going back from the first field wraps to
        // the last shown one.
        host.InputSource.PressKey(Key.Shift);
        host.Input.Press(Key.Tab);
        host.InputSource.ReleaseKey(Key.Shift);
        Assert.True(password.IsFocused);
        Assert.Equal(("zhugong", "secret"), (name.Text, password.Text));

        // A field alone in its panel keeps the focus; Tab types nothing.
        host.Input.Click("Alone");
        host.Input.Press(Key.Tab);
        Assert.True(alone.IsFocused);
        Assert.Equal("", alone.Text);
    }

    /// <summary>
    /// Builds a field 300 by 40 px at (100, 100) with a text label and a "Name..." hint, reusing
    /// the canvas if the host has one. The position is fixed, so two fields made on one host would
    /// lie on top of each other. The label's size of 20 is what gives the 10 px per character that
    /// the caret test counts on.
    /// </summary>
    internal static InputField MakeField(HeadlessHost host, string name, int limit)
    {
        var canvas = host.Find("GameCanvas") ?? Ui.Canvas(host);
        var background = Ui.Box(canvas, name, 100f, 100f, 300f, 40f);
        var field = background.Object.AddComponent<InputField>();
        var text = UIFactory.CreateLabel(background.Object, "Text", "", 20f, Color.Black);
        text.RectTransform.Stretch(8f, 0f, 8f, 0f);
        var hint = UIFactory.CreateLabel(background.Object, "Placeholder", "Name...", 20f, Color.Grey);
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CharacterLimit = limit;
        return field;
    }
}
