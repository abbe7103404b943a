/*
 * Tests reading and setting an element's position in screen coordinates, moving it between
 * parents, and scrolling a row of cards sideways. An element's screen position is where its pivot
 * lies, so setting it has to work back through the anchors and the parent's scale to an anchored
 * position. The drag-like test saves both the screen and the local position before lifting an
 * element, and uses them to check the move and the return. The strip test drags through simulated
 * input and reads the content's offset.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Placing UI elements by screen point and lifting them to another parent where they stand, as a drag does.</summary>
public class ScreenPositionTests
{
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f, 1f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 1f)]
    [InlineData(1f, 1f, 1f, 0f, 2f)]
    [InlineData(0f, 0f, 0.25f, 0.75f, 0.5f)]
    public void An_element_put_at_a_screen_point_has_its_pivot_there_whatever_its_anchors_pivot_and_parent_scale(
        float anchor, float anchorY, float pivotX, float pivotY, float parentScale)
    {
        using var host = Ui.Host();
        var canvas = Ui.Canvas(host);
        var parent = Ui.Box(canvas, "Parent", 200f, 100f, 400f, 300f);
        // The scale makes a screen pixel differ from a unit inside the parent, so a setter that
        // ignored it would miss the target in the cases with scale 2 and 0.5.
        parent.Object.LocalScale = new Vector3(parentScale, parentScale, 1f);
        var child = UIFactory.CreateImage(parent.Object, "Child", Color.White).RectTransform;
        child.SetAnchors(new Vector2(anchor, anchorY), new Vector2(anchor, anchorY));
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeDelta = new Vector2(60f, 40f);

        child.ScreenPosition = new Vector2(321f, 234f);

        Assert.Equal(321f, child.ScreenPosition.X, 3);
        Assert.Equal(234f, child.ScreenPosition.Y, 3);
        var rect = child.ScreenRect;
        // Checks the pivot against the rectangle itself, so a getter and setter that were wrong in
        // the same way would still be caught. In the third case the child is 120 by 80 on screen
        // with its pivot at (1, 0), so its rectangle must start at (201, 234).
        Assert.Equal(321f, rect.X + pivotX * rect.Width, 3);
        Assert.Equal(234f, rect.Y + pivotY * rect.Height, 3);
    }

    [Fact]
    public void A_lifted_element_stays_where_it_was_on_screen_is_drawn_above_and_goes_back_home()
    {
        using var host = Ui.Host();
        var canvas = Ui.Canvas(host);
        var cell = Ui.Box(canvas, "Cell", 500f, 400f, 120f, 120f);
        var portrait = UIFactory.CreateImage(cell.Object, "Image", Color.White).RectTransform;
        portrait.Place(10f, 10f, 100f, 100f);
        var above = Ui.Box(canvas, "Above", 0f, 0f, 1280f, 720f, Color.Clear).Object;
        // The layer covers the whole screen. Were it a raycast target, it could take hits meant
        // for what lies beneath it.
        above.GetComponent<Image>()!.RaycastTarget = false;
        host.RunFrames(1);
        var home = portrait.ScreenPosition;
        // An anchored position is relative to the parent, so this value is needed for the way
        // back, while the screen position is what must not change during the lift.
        var local = portrait.AnchoredPosition;

        portrait.SetParentKeepScreenPosition(above);
        Assert.Same(above, portrait.Object.Parent);
        Assert.Equal(home, portrait.ScreenPosition);
        Assert.Same(portrait.Object, host.Events.RaycastUI(home));

        portrait.ScreenPosition = new Vector2(90f, 80f);
        Assert.Equal(new Vector2(90f, 80f), portrait.ScreenPosition);

        // The parent has to be restored before the position: the saved value means the right place
        // only inside the cell.
        portrait.Object.SetParent(cell.Object);
        portrait.AnchoredPosition = local;
        Assert.Equal(home, portrait.ScreenPosition);
    }

    [Fact]
    public void A_strip_scrolls_sideways_and_keeps_its_cards_size()
    {
        using var host = Ui.Host();
        var canvas = Ui.Canvas(host);
        var view = UIFactory.CreateRect(canvas, "Strip");
        view.Place(100f, 50f, 500f, 160f);
        var content = UIFactory.CreateScrollRow(view.Object, spacing: 10f, padding: 5f);
        for (int i = 0; i < 10; i++)
            Ui.Box(content.Object, "Card" + i, 0f, 0f, 100f, 150f);
        var scroll = view.Object.GetComponent<ScrollRect>()!;
        host.RunFrames(1);
        // The point is 1 px inside the first card, whose corner is at the strip's (100, 50) plus
        // the padding of 5.
        Assert.Equal(new Vector2(105f, 55f), host.Events.RaycastUI(new Vector2(106f, 56f))!.GetComponent<RectTransform>()!.ScreenRect.Min);

        var from = host.Input.ScreenPointOf("Card2");
        // The drag goes 40 px down as well, to show that the strip ignores the vertical part. 600
        // px are hidden, so 300 to the left does not reach the end, and the range below leaves one
        // step of 30 px for the threshold.
        host.Input.Drag(from, from + new Vector2(-300f, 40f), steps: 10);

        // 10 cards of 100 with 9 gaps of 10 and padding 5 either side: 1100 wide; the drag past the threshold moves it left, not down.
        Assert.Equal(1100f, content.ScreenRect.Width, 3);
        Assert.InRange(content.AnchoredPosition.X, -300f, -270f);
        Assert.Equal(0f, content.AnchoredPosition.Y);
        Assert.Equal(new Vector2(100f, 150f), host.Find("Card2")!.GetComponent<RectTransform>()!.ScreenRect.Size);
        Assert.True(scroll.HorizontalNormalizedPosition > 0f);
    }
}
