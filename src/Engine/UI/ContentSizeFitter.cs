namespace Engine.UI;

/// <summary>Whether a content size fitter sets one axis.</summary>
public enum FitMode
{
    /// <summary>The axis keeps its size.</summary>
    Unconstrained,
    /// <summary>The axis takes the preferred size of the object's layout group (or label).</summary>
    PreferredSize,
}

/// <summary>
/// Sizes the object to what its layout group's children need (a scroll view's list content),
/// or to its label's text when it has no group. Runs in the frame's layout pass.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    /// <summary>Applies the preferred size; true when the size changed.</summary>
    internal bool Fit(in UIFrame parentFrame, in UIFrame frame)
    {
        if (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained)
            return false;
        var rect = Object.GetComponent<RectTransform>();
        if (rect == null)
            return false;
        System.Numerics.Vector2 preferred;
        var group = UITree.Find<LayoutGroup>(Object);
        if (group != null)
            preferred = group.Preferred(frame);
        else if (UITree.Find<Label>(Object) is { } label)
            preferred = label.PreferredSize;
        else
            return false;
        bool changed = false;
        if (HorizontalFit == FitMode.PreferredSize && MathF.Abs(frame.Rect.Width - preferred.X) > 0.001f)
        {
            rect.SetSizeAlong(0, preferred.X, parentFrame);
            changed = true;
        }
        if (VerticalFit == FitMode.PreferredSize && MathF.Abs(frame.Rect.Height - preferred.Y) > 0.001f)
        {
            rect.SetSizeAlong(1, preferred.Y, parentFrame);
            changed = true;
        }
        return changed;
    }
}
