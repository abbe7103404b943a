using System.Numerics;
using Engine.Input;
using Engine.UI;
using Engine.WorldObjects;

namespace Engine.Testing;

/// <summary>
/// Plays the player's part in a headless test. Every action goes through the real input
/// pipeline (the manual input source, then the event system) and steps the frames it needs:
/// a click presses on one frame and releases on the next.
/// </summary>
public sealed class TestInput
{
    private readonly HeadlessHost _host;

    internal TestInput(HeadlessHost host) => _host = host;

    private ManualInputSource Source => _host.InputSource;

    /// <summary>
    /// Clicks the centre of the named object (its rectangle, collider or sprite). Returns whether
    /// the press landed on that object or inside it, so a click that something above (a modal
    /// panel) caught returns false. Throws when the object is missing or hidden.
    /// </summary>
    public bool Click(string nameOrPath)
    {
        var target = Shown(nameOrPath);
        var point = ScreenPointOf(target);
        bool onTarget = IsInside(_host.Events.Raycast(point), target);
        ClickAt(point);
        return onTarget;
    }

    /// <summary>Presses at a screen point (design pixels) on one frame and releases on the next.</summary>
    public void ClickAt(Vector2 screenPoint)
    {
        Source.MovePointer(screenPoint);
        Source.Press();
        _host.RunFrames(1);
        Source.Release();
        _host.RunFrames(1);
    }

    /// <summary>Clicks the screen point where the main camera shows a world point.</summary>
    public void ClickWorld(Vector3 worldPoint) => ClickAt(CameraView.Of(_host.World).ToScreen(new Vector2(worldPoint.X, worldPoint.Y)));

    /// <summary>Moves the pointer (one frame).</summary>
    public void MoveTo(Vector2 screenPoint)
    {
        Source.MovePointer(screenPoint);
        _host.RunFrames(1);
    }

    /// <summary>Types text (as an input method would deliver it) in one frame.</summary>
    public void Type(string text)
    {
        Source.TypeText(text);
        _host.RunFrames(1);
    }

    /// <summary>Pastes text in one frame (the way the window delivers a paste).</summary>
    public void Paste(string text)
    {
        Source.Paste(text);
        _host.RunFrames(1);
    }

    /// <summary>Presses and releases a key in one frame, with Ctrl held when asked.</summary>
    public void Press(Key key, bool ctrl = false)
    {
        if (ctrl)
            Source.PressKey(Key.Ctrl);
        Source.TapKey(key);
        _host.RunFrames(1);
        if (ctrl)
            Source.ReleaseKey(Key.Ctrl);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in equal steps (a frame each) and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        steps = Math.Max(1, steps);
        Source.MovePointer(from);
        Source.Press();
        _host.RunFrames(1);
        for (int i = 1; i <= steps; i++)
        {
            Source.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            _host.RunFrames(1);
        }
        Source.Release();
        _host.RunFrames(1);
    }

    /// <summary>Drags from the centre of the named object by a screen distance.</summary>
    public void Drag(string nameOrPath, Vector2 delta, int steps = 10)
    {
        var from = ScreenPointOf(Shown(nameOrPath));
        Drag(from, from + delta, steps);
    }

    /// <summary>Rolls the wheel over a screen point in one frame (positive: away from the player).</summary>
    public void Scroll(Vector2 at, float notches)
    {
        Source.MovePointer(at);
        Source.Scroll(notches);
        _host.RunFrames(1);
    }

    /// <summary>Rolls the wheel over the centre of the named object.</summary>
    public void Scroll(string nameOrPath, float notches) => Scroll(ScreenPointOf(Shown(nameOrPath)), notches);

    /// <summary>The screen point a click on the named object aims at.</summary>
    public Vector2 ScreenPointOf(string nameOrPath) => ScreenPointOf(Shown(nameOrPath));

    /// <summary>
    /// The centre of a UI object's rectangle, or of a world object's collider, sprite or
    /// position seen through the main camera.
    /// </summary>
    public Vector2 ScreenPointOf(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var rect = obj.GetComponent<RectTransform>();
        if (rect != null)
            return rect.ScreenRect.Center;
        var view = CameraView.Of(_host.World);
        if (obj.GetComponent<Collider2D>() is { } collider)
        {
            var c = collider.WorldCenter;
            return view.ToScreen(new Vector2(c.X, c.Y));
        }
        if (obj.GetComponent<SpriteRenderer>() is { Sprite: not null } sprite)
            return view.ToScreen(sprite.Bounds.Center);
        var p = obj.Position;
        return view.ToScreen(new Vector2(p.X, p.Y));
    }

    private SceneObject Shown(string nameOrPath)
    {
        var obj = _host.Find(nameOrPath) ?? throw new InvalidOperationException($"No object \"{nameOrPath}\" in the scene.");
        if (!obj.ActiveInHierarchy)
            throw new InvalidOperationException($"\"{nameOrPath}\" is hidden.");
        return obj;
    }

    private static bool IsInside(SceneObject? hit, SceneObject target)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o == target)
                return true;
        }
        return false;
    }
}
