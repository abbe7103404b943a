/*
 * Drives buttons through simulated clicks and drags and checks who receives them: what blocks a
 * click, what is selected meanwhile, what a disabled button does and what a clone inherits.
 * Ui.Button adds the button's name to the clicks list when it is pressed, so the list shows both
 * which handlers ran and their order. Each test builds its own host and canvas and runs a frame
 * before it sends input.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class ButtonAndModalTests
{
    [Fact]
    public void AButtonUnderAModalPanelGetsNoClick()
    {
        using var host = Ui.Host();
        var canvas = Ui.Canvas(host);
        var clicks = new List<string>();
        Ui.Button(canvas, "OkButton", 100f, 100f, clicks: clicks);
        var modal = Ui.Box(canvas, "Modal", 0f, 0f, 0f, 0f, new Color(0f, 0f, 0f, 0.5f));
        // The panel is made with no size and then stretched over its parent, so it covers
        // OkButton; it is added later and therefore lies on top.
        modal.RectTransform.Stretch();
        var close = Ui.Button(modal.Object, "CloseButton", 600f, 300f, clicks: clicks);
        close.OnClick.AddListener(() => modal.Object.SetActive(false));
        host.RunFrames(1);

        // Click returns false because the press landed on the panel. After the close handler has
        // hidden the panel, the same click gets through.
        Assert.False(host.Input.Click("OkButton"));
        Assert.Empty(clicks);

        Assert.True(host.Input.Click("Modal/CloseButton"));
        Assert.True(host.Input.Click("OkButton"));
        Assert.Equal(new[] { "CloseButton", "OkButton" }, clicks);
    }

    [Fact]
    public void AFullyTransparentImageStillBlocksButAnImageWithoutRaycastDoesNot()
    {
        using var host = Ui.Host();
        var canvas = Ui.Canvas(host);
        var clicks = new List<string>();
        Ui.Button(canvas, "OkButton", 100f, 100f, clicks: clicks);
        // Color.Clear has no alpha at all, so blocking must depend on RaycastTarget and not on
        // what can be seen.
        var cover = Ui.Box(canvas, "Cover", 0f, 0f, 1280f, 720f, Color.Clear);
        host.RunFrames(1);

        host.Input.Click("OkButton");
        Assert.Empty(clicks);

        cover.RaycastTarget = false;
        host.Input.Click("OkButton");
        Assert.Equal(new[] { "OkButton" }, clicks);
    }

    [Fact]
    public void TheClickedButtonIsTheSelectedObjectDuringItsHandlers()
    {
        using var host = Ui.Host();
        var canvas = Ui.Canvas(host);
        var seen = new List<string?>();
        foreach (var (name, x) in new[] { ("First", 10f), ("Second", 200f) })
            Ui.Button(canvas, name, x, 10f).OnClick.AddListener(() => seen.Add(host.Events.SelectedObject?.Name));
        host.RunFrames(1);

        host.Input.Click("Second");
        host.Input.Click("First");

        Assert.Equal(new[] { "Second", "First" }, seen);
        Assert.Equal("First", host.Events.SelectedObject?.Name);
    }

    [Fact]
    public void ANonInteractableButtonIgnoresClicksAndGreysItsImage()
    {
        using var host = Ui.Host();
        var clicks = new List<string>();
        var button = Ui.Button(Ui.Canvas(host), "OkButton", 100f, 100f, clicks: clicks);
        button.Interactable = false;
        host.RunFrames(1);

        // True means the press reached the button, not that a listener ran: a disabled button
        // still takes the click and keeps it from what lies behind.
        Assert.True(host.Input.Click("OkButton"));
        Assert.Empty(clicks);
        var drawn = host.Render().FindSprites("OkButton");
        Assert.Empty(drawn);
        // The button has no sprite and is drawn as a plain rectangle, so it is found by its screen
        // rectangle. An alpha below 1 shows the disabled tint.
        var rect = host.DrawList.OfKind(Engine.Rendering.DrawCommandKind.Rect).Single(r => r.Rect == button.Object.GetComponent<RectTransform>()!.ScreenRect);
        Assert.True(rect.Color.A < 1f);

        button.Interactable = true;
        host.Input.Click("OkButton");
        Assert.Single(clicks);
    }

    [Fact]
    public void PressingOnOneButtonAndReleasingOnAnotherClicksNeither()
    {
        using var host = Ui.Host();
        var canvas = Ui.Canvas(host);
        var clicks = new List<string>();
        var ups = 0;
        Ui.Button(canvas, "A", 10f, 10f, clicks: clicks);
        Ui.Button(canvas, "B", 300f, 10f, clicks: clicks);
        // The counter sits on A only, so it tells whether the release was sent to the pressed
        // object although the pointer was over B.
        host.Find("A")!.AddComponent<UpCounter>().Up = () => ups++;
        host.RunFrames(1);

        host.Input.Drag(host.Input.ScreenPointOf("A"), host.Input.ScreenPointOf("B"), steps: 3);

        Assert.Empty(clicks);
        Assert.Equal(1, ups); // the pointer-up still went to where the press began
    }

    [Fact]
    public void AClonedButtonStartsWithoutTheOriginalsListeners()
    {
        using var host = Ui.Host();
        var canvas = Ui.Canvas(host);
        var clicks = new List<string>();
        var original = Ui.Button(canvas, "Original", 10f, 10f, clicks: clicks);
        var copy = host.World.Instantiate(original.Object, canvas);
        // Moved away from the original, which would otherwise share its place and make it unclear
        // which one was clicked.
        copy.GetComponent<RectTransform>()!.Place(300f, 10f, 120f, 40f);
        host.RunFrames(1);

        Assert.Equal(0, copy.GetComponent<Button>()!.OnClick.ListenerCount);
        host.Input.Click("Original(Clone)");
        Assert.Empty(clicks);
        // References inside the cloned object must point into the copy; otherwise the clone would
        // tint the original's image.
        Assert.Same(copy.GetComponent<Image>(), copy.GetComponent<Button>()!.TargetGraphic);
    }

    /// <summary>
    /// Counts pointer-up events for the drag test; with no action set, an event does nothing.
    /// </summary>
    private sealed class UpCounter : Component, Engine.Events.IPointerUpHandler
    {
        public Action? Up;

        public void OnPointerUp(Engine.Events.PointerEventData eventData) => Up?.Invoke();
    }
}
