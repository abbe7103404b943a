using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A UI component that draws inside its rect transform: images and labels. Graphics with
/// <see cref="RaycastTarget"/> on catch the pointer (also fully transparent ones, which makes a
/// full-screen transparent image a modal blocker).
/// </summary>
public abstract class Graphic : Component
{
    [NonCloned]
    private RectTransform? _rect;

    /// <summary>The colour (a tint for images) including its alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The rect transform on the same object (added on awake when missing).</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (_rect is { IsAlive: true })
                return _rect;
            _rect = Object.GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();
            return _rect;
        }
    }

    /// <summary>The rectangle drawn into, in design-screen pixels.</summary>
    public RectF ScreenRect => UITree.FrameOf(Object).ScreenRect;

    /// <summary>Multiplies the colour while a selectable shows a state (pressed, disabled).</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The colour drawn with: <see cref="Color"/> times the state tint.</summary>
    internal Color DrawColor => Color.Multiply(StateTint);

    /// <inheritdoc />
    protected override void Awake()
    {
        _ = RectTransform;
    }

    /// <summary>Screen area the drawing may cover, for skipping what lies outside a mask.</summary>
    internal virtual RectF DrawBounds(in UIFrame frame) => frame.ScreenRect;

    /// <summary>Emits the drawing for the object's frame.</summary>
    internal abstract void Draw(IDrawList drawList, in UIFrame frame);
}
