/*
 * Checks how a UI rectangle's screen area follows from its anchors, pivot, size delta, position
 * and scale. The tests place a child in a parent of known size and compare exact results, without
 * running a frame first. Y grows downwards, and a size is the span between the anchors plus the
 * size delta. The root canvas is the exception: it always covers the design screen.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// In the fourth case the anchors span the parent, so the size is 400 - 20 by 200 - 10. Its
    /// pivot is at the parent's centre, (300, 150), which puts the corner at 300 - 190 = 110 and
    /// 150 - 95 = 55. In the third, the corner (500, 250) moves to (490, 230), and taking off the
    /// full size gives (390, 190).
    /// </summary>
    [Theory]
    // anchors min, anchors max, pivot, size delta, anchored position -> screen rect inside a 400x200 parent at (100, 50)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 40f, 0f, 0f, 250f, 130f, 100f, 40f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 100f, 40f, 10f, 20f, 110f, 70f, 100f, 40f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 100f, 40f, -10f, -20f, 390f, 190f, 100f, 40f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -20f, -10f, 0f, 0f, 110f, 55f, 380f, 190f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 60f, 0f, -30f, 100f, 20f, 400f, 60f)]
    public void RectFollowsAnchorsPivotSizeAndPosition(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float sizeX, float sizeY, float posX, float posY,
        float x, float y, float w, float h)
    {
        using var host = Ui.Host();
        var parent = Ui.Box(Ui.Canvas(host), "Parent", 100f, 50f, 400f, 200f);
        var child = UIFactory.CreateRect(parent.Object, "Child");
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeDelta = new Vector2(sizeX, sizeY);
        child.AnchoredPosition = new Vector2(posX, posY);

        Assert.Equal(new RectF(x, y, w, h), child.ScreenRect);
        // The object's local position must agree with the anchored position, whichever anchors and
        // pivot are used.
        Assert.Equal(new Vector2(posX, posY), new Vector2(child.Object.LocalPosition.X, child.Object.LocalPosition.Y));
    }

    [Fact]
    public void RootCanvasCoversTheDesignScreenWhateverItsAnchors()
    {
        using var host = Ui.Host();
        var canvas = Ui.Canvas(host);
        var rect = canvas.GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2(10f, 10f);
        Assert.Equal(new RectF(0, 0, 1280, 720), rect.ScreenRect);
    }

    [Fact]
    public void ScaleShrinksTheRectAndItsChildrenAboutThePivot()
    {
        using var host = Ui.Host();
        var panel = Ui.Box(Ui.Canvas(host), "Panel", 100f, 100f, 200f, 100f);
        panel.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // Placed again because a new pivot with the old anchored position would shift the
        // rectangle.
        panel.RectTransform.Place(100f, 100f, 200f, 100f);
        var inner = Ui.Box(panel.Object, "Inner", 0f, 0f, 100f, 50f);
        panel.Object.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        // The centre (200, 150) stays put while the size halves, so the corner moves to (150,
        // 125). The child sits in the panel's corner, so it moves along and halves too.
        Assert.Equal(new RectF(150, 125, 100, 50), panel.ScreenRect);
        Assert.Equal(new RectF(150, 125, 50, 25), inner.ScreenRect);
    }

    [Fact]
    public void SetWidthAndHeightKeepTheAnchors()
    {
        using var host = Ui.Host();
        var parent = Ui.Box(Ui.Canvas(host), "Parent", 0f, 0f, 400f, 200f);
        var child = UIFactory.CreateRect(parent.Object, "Child");
        child.Stretch(10f, 10f, 10f, 10f);
        // The stretched child is 380 by 180. As the anchors stay apart, the size delta has to make
        // up the difference: 50 - 200 = -150 for the height and 300 - 400 = -100 for the width.
        child.SetHeight(50f);
        child.SetWidth(300f);
        Assert.Equal(new Vector2(300f, 50f), child.Size);
        Assert.Equal(Vector2.Zero, child.AnchorMin);
        Assert.Equal(Vector2.One, child.AnchorMax);
    }
}
