namespace Engine.Text;

/// <summary>
/// Measures text for layout. Fonts are tried in order and each character is drawn by the first
/// font that has it; advances are kerned only between neighbours drawn by the same font.
/// Implementations cache what they look up and are used from the main thread only.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Number of fonts, in fallback order (0 is the primary font).</summary>
    int FontCount { get; }

    /// <summary>Metrics of a line at this size: those of the primary font.</summary>
    FontMetrics GetLineMetrics(float size);

    /// <summary>Metrics of one font at this size.</summary>
    FontMetrics GetFontMetrics(int fontIndex, float size);

    /// <summary>
    /// The font, glyph and advance for a codepoint. A codepoint no font has is drawn as a space,
    /// so it gets the space's glyph and advance.
    /// </summary>
    GlyphInfo GetGlyph(int codepoint, float size);

    /// <summary>Kerning between two glyphs of the same font, in pixels (usually negative or 0).</summary>
    float GetKerning(int fontIndex, int leftGlyphId, int rightGlyphId, float size);

    /// <summary>Width of a single line of plain text (line breaks count as nothing).</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float size);
}
