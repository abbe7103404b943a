using System.Numerics;

namespace Engine.Text;

/// <summary>
/// A text laid out in a box: lines of positioned runs, relative to the box's top-left corner.
/// Immutable; drawn as it is every frame until the text or its settings change.
/// </summary>
public sealed class TextLayoutResult
{
    internal TextLayoutResult(string text, TextLayoutSettings settings, TextLine[] lines, TextRun[] runs, RectF bounds, float lineHeight)
    {
        Text = text;
        Settings = settings;
        Lines = lines;
        Runs = runs;
        Bounds = bounds;
        LineHeight = lineHeight;
    }

    /// <summary>The shown text without tags; line breaks as "\n".</summary>
    public string Text { get; }

    public TextLayoutSettings Settings { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Every run of every line, in line order.</summary>
    public IReadOnlyList<TextRun> Runs { get; }

    /// <summary>The rectangle the lines cover, relative to the box (after alignment).</summary>
    public RectF Bounds { get; }

    /// <summary>Width of the widest line and height from the first line's top to the last line's bottom.</summary>
    public Vector2 Size => Bounds.Size;

    public float LineHeight { get; }
}
