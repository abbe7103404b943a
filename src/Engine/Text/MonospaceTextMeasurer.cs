namespace Engine.Text;

/// <summary>
/// A measurer with fixed, easily predicted widths, for tests that need no font files:
/// CJK characters are one em wide (font 1), everything else half an em (font 0); the line is
/// 1.25 em high with the baseline at 1 em. No kerning.
/// </summary>
public sealed class MonospaceTextMeasurer : ITextMeasurer
{
    public int FontCount => 2;

    public FontMetrics GetLineMetrics(float size) => GetFontMetrics(0, size);

    public FontMetrics GetFontMetrics(int fontIndex, float size) =>
        TextMeasuring.IsUsableSize(size) ? new FontMetrics(size, -size * 0.25f, size * 1.25f) : default;

    public GlyphInfo GetGlyph(int codepoint, float size)
    {
        if (!TextMeasuring.IsUsableSize(size))
            return new GlyphInfo(0, 0, 0f);
        return CharClass.IsCjk(codepoint) ? new GlyphInfo(1, codepoint, size) : new GlyphInfo(0, codepoint, size * 0.5f);
    }

    public float GetKerning(int fontIndex, int leftGlyphId, int rightGlyphId, float size) => 0f;

    public float MeasureWidth(ReadOnlySpan<char> text, float size) => TextMeasuring.MeasureWidth(this, text, size);
}
