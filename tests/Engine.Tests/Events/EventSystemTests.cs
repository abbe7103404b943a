/*
 * Checks how pointer input reaches world objects and UI: which target under the pointer wins, what
 * blocks it, and how clicks survive short presses and failing handlers. Most tests build a
 * headless host, place colliders or UI boxes, and click through the host's input. Clicks are
 * collected in a shared list, by ClickLog for world objects and by listeners for buttons. The last
 * test uses a bare world, to cover the time before an input source is registered.
 */
using System.Numerics;
using Engine.Events;
using Engine.Input;
using Engine.Tests.UI;
using Engine.UI;
using Engine.WorldObjects;

namespace Engine.Tests.Events;

public class EventSystemTests
{
    [Fact]
    public void AWorldObjectIsClickedThroughAMovedAndZoomedCamera()
    {
        using var host = Ui.Host();
        var camera = host.World.CreateObject("Main Camera");
        camera.Position = new Vector3(5f, 3f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 1.8f; // twice the default zoom
        var clicks = new List<string>();
        var target = Clickable(host, "Flag", new Vector3(5.5f, 3.2f, 0f), 0.4f, clicks);
        host.RunFrames(1);

        // 0.5 units right and 0.2 up of the view's centre, at 200 px a unit.
        Assert.Equal(new Vector2(740f, 320f), host.Input.ScreenPointOf(target));
        // The view's centre is at (640, 360) and screen y grows downwards, so 0.5 right and 0.2 up
        // becomes 640 + 100 and 360 - 40.
        host.Input.ClickAt(new Vector2(740f, 320f));
        host.Input.ClickAt(new Vector2(790f, 320f)); // 0.25 units right of its centre: outside the 0.4 box
        Assert.Equal(new[] { "Flag" }, clicks);

        // The same world point must still hit after the camera has moved, so the conversion to the
        // screen and the hit test have to use the camera's current position.
        camera.Position = new Vector3(0f, 0f, -10f);
        host.Input.ClickWorld(new Vector3(5.5f, 3.2f, 0f));
        Assert.Equal(new[] { "Flag", "Flag" }, clicks);
    }

    [Fact]
    public void TheTopmostColliderWinsAndUIAboveBlocksTheWorld()
    {
        using var host = Ui.Host();
        var clicks = new List<string>();
        // Three equal boxes lie on one spot, so only the sorting order, and on a tie the drawing
        // order, can decide between them.
        var low = Clickable(host, "Low", Vector3.Zero, 1f, clicks);
        var high = Clickable(host, "High", Vector3.Zero, 1f, clicks);
        // Has no SpriteRenderer. It loses to orders 3 and 5 but wins once both others are back at
        // 0.
        Clickable(host, "Later", Vector3.Zero, 1f, clicks);
        low.AddComponent<SpriteRenderer>().SortingOrder = 3;
        high.AddComponent<SpriteRenderer>().SortingOrder = 5;
        host.RunFrames(1);

        host.Input.ClickWorld(Vector3.Zero);
        Assert.Equal(new[] { "High" }, clicks);

        high.GetComponent<SpriteRenderer>()!.SortingOrder = 0;
        host.Input.ClickWorld(Vector3.Zero);
        Assert.Equal("Low", clicks[^1]);

        low.GetComponent<SpriteRenderer>()!.SortingOrder = 0;
        host.Input.ClickWorld(Vector3.Zero);
        Assert.Equal("Later", clicks[^1]); // same order: the one drawn later is on top

        // Spans 600 to 700 by 300 to 400 and so lies over the view's centre, where the world
        // origin is seen. It has no click handler, yet it keeps the click from the colliders: the
        // count stays at 3 until it is hidden.
        var cover = Ui.Box(Ui.Canvas(host), "Cover", 600f, 300f, 100f, 100f);
        host.Input.ClickWorld(Vector3.Zero);
        Assert.Equal(3, clicks.Count);
        cover.Object.SetActive(false);
        host.Input.ClickWorld(Vector3.Zero);
        Assert.Equal(4, clicks.Count);
    }

    [Fact]
    public void PointerOverUIFollowsRaycastTargetsAndMasks()
    {
        using var host = Ui.Host();
        var canvas = Ui.Canvas(host);
        var panel = Ui.Box(canvas, "Panel", 100f, 100f, 200f, 200f);
        var ghost = Ui.Box(canvas, "Ghost", 400f, 100f, 100f, 100f);
        // Makes the box transparent to the pointer, so (450, 150) counts as free although Ghost
        // lies there.
        ghost.RaycastTarget = false;
        var window = Ui.Box(canvas, "Window", 600f, 100f, 100f, 100f);
        // The mask cuts the pointer area of the child as well. Overflow reaches from y 100 to 400,
        // but it can be hit only down to 200, where Window ends. Window is no raycast target
        // itself, so the hit at (650, 150) must come from the child.
        window.Object.AddComponent<RectMask>();
        window.RaycastTarget = false;
        Ui.Box(window.Object, "Overflow", 0f, 0f, 100f, 300f);
        var events = host.Events;

        Assert.True(events.IsPointerOverUI(new Vector2(150f, 150f)));
        Assert.False(events.IsPointerOverUI(new Vector2(50f, 50f)));
        Assert.False(events.IsPointerOverUI(new Vector2(450f, 150f)));
        Assert.True(events.IsPointerOverUI(new Vector2(650f, 150f)));
        Assert.False(events.IsPointerOverUI(new Vector2(650f, 300f))); // the child's part outside the mask

        host.Input.MoveTo(new Vector2(150f, 150f));
        Assert.True(events.IsPointerOverUI());
        panel.Object.SetActive(false);
        // The pointer is still inside the panel's area of 100 to 300, so only the hiding can turn
        // the answer to false.
        host.Input.MoveTo(new Vector2(151f, 150f));
        Assert.False(events.IsPointerOverUI());
    }

    [Fact]
    public void AClickWithinOneFrameAndAFailingHandlerBothWork()
    {
        using var host = Ui.Host();
        var canvas = Ui.Canvas(host);
        var clicks = new List<string>();
        var button = Ui.Button(canvas, "OkButton", 100f, 100f, clicks: clicks);
        // Sits between the listener that records the button's name and the one that adds "after".
        // Seeing both entries shows that one failing listener does not stop the next.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks.Add("after"));
        host.RunFrames(1);

        // Uses the raw source, so that move, press and release all wait for the same frame. The
        // click must come from that frame although the button is never seen held down.
        host.InputSource.MovePointer(host.Input.ScreenPointOf("OkButton"));
        host.InputSource.Press();
        host.InputSource.Release();
        host.RunFrames(1);

        Assert.Equal(new[] { "OkButton", "after" }, clicks);
        Assert.True(host.Log.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void WithoutAnInputSourceThereIsNoInput()
    {
        var world = new World();
        var events = EventSystem.Of(world);
        var source = new ManualInputSource();
        // The source is not registered yet, so the first Step cannot read it and the press stays
        // waiting inside it.
        source.Press();
        world.Step(1f / 60f);
        Assert.Null(events.PressedObject);
        Assert.Same(events, EventSystem.Of(world));

        // The event system already exists and must pick up a source registered later. The waiting
        // press then arrives with the next Step.
        world.Services.Set<IInputSource>(source);
        world.Step(1f / 60f);
        Assert.True(events.Input.Primary.Down);
    }

    /// <summary>
    /// Makes a world object with a square collider of the given size that adds its name to the
    /// caller's list when clicked.
    /// </summary>
    private static SceneObject Clickable(Engine.Testing.HeadlessHost host, string name, Vector3 position, float size, List<string> clicks)
    {
        var obj = host.World.CreateObject(name);
        obj.Position = position;
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        obj.AddComponent<ClickLog>().Clicks = clicks;
        return obj;
    }

    private sealed class ClickLog : Component, IPointerClickHandler
    {
        /// <summary>
        /// Clickable replaces this with the shared list, so clicks on different objects end up in
        /// one sequence.
        /// </summary>
        public List<string> Clicks = new();

        public void OnPointerClick(PointerEventData eventData) => Clicks.Add(Object.Name);
    }
}
