/*
 * Checks how a scripted input source turns calls made between frames into one snapshot per frame.
 * Calls such as Press or TypeText collect in the source until Step fills the snapshot. Held state
 * carries over to the next frame, while presses, releases, text and wheel movement last for one.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public class ManualInputSourceTests
{
    private readonly ManualInputSource _source = new();
    private readonly InputSnapshot _frame = new();

    /// <summary>
    /// Refills and returns the same snapshot, so a result held from an earlier call changes with
    /// the next one.
    /// </summary>
    private InputSnapshot Step()
    {
        _source.Fill(_frame);
        return _frame;
    }

    [Fact]
    public void APressIsReportedOnceThenHeldUntilReleased()
    {
        _source.MovePointer(new Vector2(640, 360));
        _source.Press();
        // The three values are down, pressed and released. A press gives (true, true, false),
        // holding it (true, false, false), letting go (false, false, true), and the frame after
        // that is back to the default.
        Assert.Equal(new ButtonState(true, true, false), Step().Primary);
        Assert.Equal(new Vector2(640, 360), _frame.PointerPosition);
        Assert.Equal(new ButtonState(true, false, false), Step().Primary);
        _source.Release();
        Assert.Equal(new ButtonState(false, false, true), Step().Primary);
        Assert.Equal(default, Step().Primary);
    }

    [Fact]
    public void PressAndReleaseBeforeOneFrameIsAClickInThatFrame()
    {
        _source.Press(PointerButton.Secondary);
        _source.Release(PointerButton.Secondary);
        // The button is already up when the frame is read, so down is false, but both edges are
        // kept. Without them a quick click would be lost.
        Assert.Equal(new ButtonState(false, true, true), Step()[PointerButton.Secondary]);
        Assert.Equal(default, _frame.Primary);
    }

    [Fact]
    public void KeysTextAndWheelLastOneFrame()
    {
        _source.PressKey(Key.Ctrl);
        // A tap presses and releases before the frame, so V counts as pressed but not as down,
        // unlike Ctrl, which is still held.
        _source.TapKey(Key.V);
        _source.TypeText("主公");
        _source.TypeText("好");
        _source.Paste("粘贴");
        _source.Scroll(1);
        _source.Scroll(0.5f);

        var frame = Step();
        Assert.True(frame.Ctrl && frame.IsKeyPressed(Key.Ctrl));
        Assert.True(frame.IsKeyPressed(Key.V));
        Assert.False(frame.IsKeyDown(Key.V));
        // The list does not follow the order of the calls: Ctrl was pressed first and yet comes
        // last.
        Assert.Equal(new[] { Key.V, Key.Ctrl }, frame.KeysPressed);
        // Several calls before one frame add up: the typed pieces are joined in order, and the
        // wheel gives 1 + 0.5 = 1.5. Pasted text is kept apart from typed text.
        Assert.Equal("主公好", frame.TypedText);
        Assert.Equal("粘贴", frame.PastedText);
        Assert.Equal(1.5f, frame.WheelDelta);

        frame = Step();
        Assert.True(frame.IsKeyDown(Key.Ctrl));
        Assert.False(frame.IsKeyPressed(Key.Ctrl) || frame.IsKeyPressed(Key.V));
        Assert.Equal(("", "", 0f), (frame.TypedText, frame.PastedText, frame.WheelDelta));
    }

    [Fact]
    public void ASnapshotCopiesEverything()
    {
        _source.PressKey(Key.Enter);
        _source.Press();
        _source.TypeText("x");
        var copy = new InputSnapshot();
        copy.CopyFrom(Step());
        Assert.True(copy.IsKeyPressed(Key.Enter) && copy.Primary.Pressed);
        Assert.Equal("x", copy.TypedText);

        // Starts a new frame on the copy alone: the pressed edges go and the held key and button
        // stay.
        copy.BeginFrame();
        Assert.True(copy.IsKeyDown(Key.Enter) && copy.Primary.Down);
        Assert.False(copy.IsKeyPressed(Key.Enter) || copy.Primary.Pressed);
        // Key.None and a number outside the enum read as not down instead of throwing.
        Assert.False(copy.IsKeyDown(Key.None) || copy.IsKeyDown((Key)999));
    }
}
