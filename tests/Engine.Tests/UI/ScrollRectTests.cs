/*
 * Tests scrolling by drag, by wheel and by normalized position, along with clamping at both ends
 * and clipping to the viewport. MakeList builds a 300 px window over 50 px rows, and the tests run
 * a frame so the content has its height before any input. The content's Y offset is 0 at the top
 * and falls to minus the hidden height at the bottom, while the normalized position runs from 1 at
 * the top to 0 at the bottom. Rows are buttons that can report their clicks, so the tests can also
 * tell a drag from a click and a visible row from a masked one.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    [Fact]
    public void ADragThatBeginsOnARowButtonScrollsTheListAndClicksNothing()
    {
        using var host = Ui.Host();
        var clicks = new List<string>();
        var (scroll, content) = MakeList(host, rows: 20, clicks);
        host.RunFrames(1);
        var row3 = host.Input.ScreenPointOf("Row3");

        // Pressing and releasing on a button would normally click it; once the pointer passes the
        // drag threshold, the scroll view takes over and the click must not come.
        host.Input.Drag(row3, row3 - new Vector2(0f, 200f), steps: 10);

        Assert.Empty(clicks);
        // The first 10 px go to the drag threshold; the rest moves the content.
        Assert.InRange(content.AnchoredPosition.Y, -200f, -170f);
        Assert.False(scroll.IsDragging);
        Assert.True(scroll.VerticalNormalizedPosition < 1f);

        Assert.False(host.Input.Click("Row3")); // scrolled out of the window: masked, so not hit
        // Row6 starts 250 px down the content, so after a scroll of 170 to 200 px it is well
        // inside the window.
        Assert.True(host.Input.Click("Row6"));
        Assert.Equal(new[] { "Row6" }, clicks);
    }

    [Fact]
    public void TheContentStaysInsideTheViewport()
    {
        using var host = Ui.Host();
        var (scroll, content) = MakeList(host, rows: 20, clicks: null);
        host.RunFrames(1);
        var middle = host.Input.ScreenPointOf("ListView");

        // Pulling down at the top would need a positive offset, so the content must not move.
        host.Input.Drag(middle, middle + new Vector2(0f, 300f));
        Assert.Equal(0f, content.AnchoredPosition.Y);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        host.Input.Drag(middle, middle - new Vector2(0f, 5000f), steps: 4);
        // 20 rows of 50 px in a 300 px viewport: 700 px hidden.
        Assert.Equal(-700f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void TheWheelScrollsTheViewUnderThePointer()
    {
        using var host = Ui.Host();
        var (scroll, content) = MakeList(host, rows: 20, clicks: null);
        host.RunFrames(1);
        var positions = new List<Vector2>();
        scroll.OnValueChanged.AddListener(positions.Add);

        // Two wheel steps move the content 80 px, 40 px a step. Five steps back would overshoot to
        // 120, so the offset stops at 0.
        host.Input.Scroll("Row2", -2f);
        Assert.Equal(-80f, content.AnchoredPosition.Y);
        host.Input.Scroll("ListView", 5f);
        Assert.Equal(0f, content.AnchoredPosition.Y);
        host.Input.Scroll(new Vector2(1000f, 600f), -2f); // not over the list
        Assert.Equal(0f, content.AnchoredPosition.Y);
        // The clamped scroll still counts because it moved the content; the one outside the list
        // moved nothing and raises no event.
        Assert.Equal(2, positions.Count);
    }

    [Fact]
    public void NormalizedPositionMovesTheContentAndSmallContentStaysAtTheTop()
    {
        using var host = Ui.Host();
        var (scroll, content) = MakeList(host, rows: 20, clicks: null);
        host.RunFrames(1);

        // Half of the 700 hidden pixels gives -350, and 0 gives the full -700.
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(-350f, content.AnchoredPosition.Y, 3);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(-700f, content.AnchoredPosition.Y, 3);

        // Goes from the last child down, so removing one does not shift the indexes still to be
        // visited. Three rows, 150 px, remain in a 300 px window, so nothing is hidden and the
        // frame brings the offset back to 0.
        for (int i = content.Object.ChildCount - 1; i >= 3; i--)
            content.Object.GetChild(i).Destroy();
        host.RunFrames(1);
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void RowsOutsideTheViewportAreClippedAndNotDrawn()
    {
        using var host = Ui.Host();
        MakeList(host, rows: 20, clicks: null);
        host.RunFrames(1);

        var frame = host.Render();
        var viewport = host.Find("Viewport")!.GetComponent<RectTransform>()!.ScreenRect;
        var row1 = frame.FindText("Row1")!.Value;
        Assert.Equal(viewport, row1.Clip);
        // Row7 begins at 6 x 50 = 300, exactly on the lower edge, so touching the edge does not
        // count as visible.
        Assert.Null(frame.FindText("Row7")); // rows 7 and on lie below the 300 px window
        // A push without its pop would leave a clip in force for whatever is drawn afterwards.
        Assert.Equal(frame.OfKind(Engine.Rendering.DrawCommandKind.PushClip).Count, frame.OfKind(Engine.Rendering.DrawCommandKind.PopClip).Count);
    }

    /// <summary>A 300 px high list of 50 px rows, each a button named "RowN" with a label "RowN".</summary>
    internal static (ScrollRect Scroll, RectTransform Content) MakeList(HeadlessHost host, int rows, List<string>? clicks)
    {
        var canvas = Ui.Canvas(host);
        var view = Ui.Box(canvas, "ListView", 100f, 100f, 300f, 300f, Color.Grey);
        var scroll = view.Object.AddComponent<ScrollRect>();
        // Vertical scrolling only, so a slanted drag cannot move the rows sideways.
        scroll.Horizontal = false;
        var viewport = Ui.Box(view.Object, "Viewport", 0f, 0f, 300f, 300f, Color.Black);
        viewport.Object.AddComponent<RectMask>();
        var content = UIFactory.CreateRect(viewport.Object, "Content");
        // The content is anchored along the viewport's top edge with its pivot there. Its width
        // follows the viewport, and the fitter sets its height, so it grows downwards and an
        // offset of 0 shows the first row.
        content.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = Vector2.Zero;
        content.Object.AddComponent<VerticalLayoutGroup>().ChildStretch = true;
        content.Object.AddComponent<ContentSizeFitter>();
        scroll.Content = content;
        scroll.Viewport = viewport.RectTransform;
        for (int i = 1; i <= rows; i++)
            Ui.Button(content.Object, "Row" + i, 0f, 0f, 100f, 50f, clicks);
        return (scroll, content);
    }
}
