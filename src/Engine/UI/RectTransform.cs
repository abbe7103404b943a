using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Placement of a UI object inside its parent's rectangle, in the UI's y-down space. Anchors
/// (0..1 of the parent's rectangle, (0, 0) its top-left) give the reference corners; the size
/// is the anchors' span plus <see cref="SizeDelta"/>; the pivot (0..1 of the object's own
/// rectangle) sits at the anchors' reference point plus <see cref="AnchoredPosition"/>, which is
/// the object's LocalPosition x, y. LocalScale scales the rectangle and its children about the
/// pivot. A root canvas always covers the whole design screen.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower anchor (top-left reference) in 0..1 of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper anchor (bottom-right reference) in 0..1 of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the object's own rectangle that is placed and scaled about, 0..1 from its top-left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size added to the span between the anchors (the plain size when both anchors are equal).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Offset of the pivot from the anchors' reference point: the object's LocalPosition x, y.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Object.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Object.LocalPosition = new Vector3(value, Object.LocalPosition.Z);
    }

    /// <summary>The rectangle in design-screen pixels, after every ancestor's placement and scale.</summary>
    public RectF ScreenRect => UITree.FrameOf(Object).ScreenRect;

    /// <summary>The rectangle in this object's own units, relative to its pivot.</summary>
    public RectF Rect => UITree.FrameOf(Object).Rect;

    /// <summary>The size in this object's own units.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Sets both anchors.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Fills the parent's rectangle, minus the given insets.</summary>
    public void Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2(left - (left + right) * Pivot.X, top - (top + bottom) * Pivot.Y);
    }

    /// <summary>Anchors to the parent's top-left corner and places the rectangle at (x, y) with the given size.</summary>
    public void Place(float x, float y, float width, float height)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        SizeDelta = new Vector2(width, height);
        AnchoredPosition = new Vector2(x + width * Pivot.X, y + height * Pivot.Y);
    }

    /// <summary>Anchors to one point of the parent (0..1), centres there and gives the size.</summary>
    public void PlaceAt(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
    }

    /// <summary>Gives the rectangle this width (own units) with the current anchors.</summary>
    public void SetWidth(float width) => SetSizeAlong(0, width);

    /// <summary>Gives the rectangle this height (own units) with the current anchors.</summary>
    public void SetHeight(float height) => SetSizeAlong(1, height);

    /// <summary>True when the screen point is inside <see cref="ScreenRect"/>.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>
    /// Where the pivot sits on the design screen. Setting it moves the object (through
    /// <see cref="AnchoredPosition"/>, the anchors kept) so that its pivot lands on the point.
    /// </summary>
    public Vector2 ScreenPosition
    {
        get => UITree.FrameOf(Object).Origin;
        set
        {
            var parent = UITree.ParentFrameOf(Object);
            var pr = parent.Rect;
            var anchorMin = pr.Min + AnchorMin * pr.Size;
            var anchorMax = pr.Min + AnchorMax * pr.Size;
            var reference = anchorMin + (anchorMax - anchorMin) * Pivot;
            AnchoredPosition = parent.ToLocal(value) - reference;
        }
    }

    /// <summary>
    /// Moves the object under <paramref name="parent"/> as its last child, keeping its pivot where it
    /// is on screen (a dragged element lifted above its siblings, then put back).
    /// </summary>
    public void SetParentKeepScreenPosition(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var at = ScreenPosition;
        Object.SetParent(parent);
        ScreenPosition = at;
    }

    /// <summary>A screen point in this object's own units, relative to its pivot.</summary>
    public Vector2 ScreenToLocalPoint(Vector2 screenPoint) => UITree.FrameOf(Object).ToLocal(screenPoint);

    /// <summary>This object's frame inside its parent's frame.</summary>
    internal UIFrame ComputeFrame(in UIFrame parent)
    {
        var pr = parent.Rect;
        var anchorMin = pr.Min + AnchorMin * pr.Size;
        var anchorMax = pr.Min + AnchorMax * pr.Size;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotAt = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        var local = new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var s = Object.LocalScale;
        return new UIFrame(local, parent.Scale * new Vector2(s.X, s.Y), parent.ToScreen(pivotAt));
    }

    internal void SetSizeAlong(int axis, float size, in UIFrame parent)
    {
        float parentSize = axis == 0 ? parent.Rect.Width : parent.Rect.Height;
        float span = axis == 0 ? AnchorMax.X - AnchorMin.X : AnchorMax.Y - AnchorMin.Y;
        var delta = SizeDelta;
        float value = size - span * parentSize;
        SizeDelta = axis == 0 ? delta with { X = value } : delta with { Y = value };
    }

    private void SetSizeAlong(int axis, float size) => SetSizeAlong(axis, size, UITree.ParentFrameOf(Object));
}
