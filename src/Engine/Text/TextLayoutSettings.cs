namespace Engine.Text;

/// <summary>
/// How a text is laid out in its box. <see cref="Width"/> is the wrapping width and the width
/// lines are aligned in; <see cref="Height"/> is the height the block is aligned in. A width
/// that is not positive never wraps (alignment then happens about x = 0).
/// <see cref="LineSpacing"/> multiplies the distance between baselines.
/// <see cref="Color"/> is the colour of text outside colour tags.
/// </summary>
public readonly record struct TextLayoutSettings
{
    public TextLayoutSettings()
    {
    }

    public float FontSize { get; init; } = 20f;
    public float Width { get; init; }
    public float Height { get; init; }
    public bool Wrap { get; init; } = true;
    public HorizontalAlignment HorizontalAlignment { get; init; } = HorizontalAlignment.Left;
    public VerticalAlignment VerticalAlignment { get; init; } = VerticalAlignment.Top;
    public float LineSpacing { get; init; } = 1f;
    public Color Color { get; init; } = Color.White;
    public bool RichText { get; init; } = true;
}
