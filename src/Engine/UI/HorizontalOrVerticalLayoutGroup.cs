/*
 * Lines children up along one axis, which the subclass picks through IsVertical. Preferred adds up
 * sizes and gaps along that axis and takes the largest size across it. Arrange calls Preferred
 * first to find where the aligned block starts, then walks the children in the same order, moving
 * a running position past each one.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Children in one row or one column, in sibling order, with spacing between them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Space between neighbouring children.</summary>
    public float Spacing { get; set; }

    /// <summary>Whether children are stretched across the group (to its inner height in a row, its inner width in a column).</summary>
    public bool ChildStretch { get; set; }

    private protected abstract bool IsVertical { get; }

    internal override Vector2 Preferred(in UIFrame frame)
    {
        float along = 0f, across = 0f;
        int count = 0;
        var children = Object._children;
        for (int i = 0; i < children.Count; i++)
        {
            var rect = LaidOut(children[i]);
            if (rect == null)
                continue;
            var size = SizeOf(rect, frame);
            along += IsVertical ? size.Y : size.X;
            across = MathF.Max(across, IsVertical ? size.X : size.Y);
            count++;
        }
        if (count > 1)
            along += Spacing * (count - 1);
        return IsVertical
            ? new Vector2(Padding.Horizontal + across, Padding.Vertical + along)
            : new Vector2(Padding.Horizontal + along, Padding.Vertical + across);
    }

    internal override void Arrange(in UIFrame frame)
    {
        var preferred = Preferred(frame);
        float innerW = frame.Rect.Width - Padding.Horizontal;
        float innerH = frame.Rect.Height - Padding.Vertical;
        // The preferred size already includes the padding, so the difference is the free space:
        // height 200, preferred 150 and AlignY 0.5 start the block 25 below the top padding.
        float pos = IsVertical
            ? Padding.Top + AlignY * (frame.Rect.Height - preferred.Y)
            : Padding.Left + AlignX * (frame.Rect.Width - preferred.X);
        var children = Object._children;
        for (int i = 0; i < children.Count; i++)
        {
            var rect = LaidOut(children[i]);
            if (rect == null)
                continue;
            var scale = children[i].LocalScale;
            var size = SizeOf(rect, frame);
            if (IsVertical)
            {
                // A stretched child takes the whole inner width, which leaves nothing to align and
                // puts it at the left padding.
                float w = ChildStretch ? innerW : size.X;
                float x = Padding.Left + AlignX * (innerW - w);
                Place(rect, x, pos, Unscale(w, scale.X), Unscale(size.Y, scale.Y));
                // Advances by the size before Unscale, the figure Preferred summed, so the
                // children end where the block does.
                pos += size.Y + Spacing;
            }
            else
            {
                float h = ChildStretch ? innerH : size.Y;
                float y = Padding.Top + AlignY * (innerH - h);
                Place(rect, pos, y, Unscale(size.X, scale.X), Unscale(h, scale.Y));
                pos += size.X + Spacing;
            }
        }
    }

    /// <summary>
    /// Divides the scale out of a size: 100 at scale 2 becomes 50. The absolute value keeps
    /// mirrored children's sizes from turning negative, and a zero scale returns the size unchanged
    /// instead of dividing by it.
    /// </summary>
    private static float Unscale(float size, float scale) => scale == 0f ? size : size / MathF.Abs(scale);
}
