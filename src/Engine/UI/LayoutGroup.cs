using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Arranges the object's shown children that have rect transforms (hidden children are skipped
/// and take no room). Arranged children are anchored to the group's top-left corner. Layout
/// runs once a frame, after every component's late update, before drawing.
/// </summary>
public abstract class LayoutGroup : Component
{
    /// <summary>Free space inside the group's rectangle.</summary>
    public RectPadding Padding { get; set; }

    /// <summary>Where the children go when they do not fill the group.</summary>
    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    /// <summary>The size the children need with padding and spacing, in the group's own units.</summary>
    public Vector2 PreferredSize => Preferred(UITree.FrameOf(Object));

    /// <summary>Arranges the children now instead of waiting for the frame's layout pass.</summary>
    public void LayoutNow() => Arrange(UITree.FrameOf(Object));

    internal abstract Vector2 Preferred(in UIFrame frame);

    internal abstract void Arrange(in UIFrame frame);

    /// <summary>Horizontal alignment as a share of the free width (0 left, 0.5 centre, 1 right).</summary>
    protected float AlignX => (int)ChildAlignment % 3 * 0.5f;

    /// <summary>Vertical alignment as a share of the free height (0 top, 0.5 middle, 1 bottom).</summary>
    protected float AlignY => (int)ChildAlignment / 3 * 0.5f;

    /// <summary>The rect transform of a child that takes part in the layout, or null.</summary>
    internal static RectTransform? LaidOut(SceneObject child) =>
        child._alive && child._activeSelf ? child.GetComponent<RectTransform>() : null;

    /// <summary>Places a child at (x, y) from the group's top-left corner with the given size.</summary>
    internal static void Place(RectTransform child, float x, float y, float width, float height) =>
        child.Place(x, y, width, height);

    /// <summary>A child's current size in the group's units.</summary>
    internal static Vector2 SizeOf(RectTransform child, in UIFrame frame) => child.ComputeFrame(frame).Rect.Size
        * Abs(new Vector2(child.Object.LocalScale.X, child.Object.LocalScale.Y));

    private static Vector2 Abs(Vector2 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));
}
