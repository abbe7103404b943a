/*
 * Wraps another text measurer, forwarding each request and counting it, so that a test can tell
 * whether text was measured again by comparing Calls before and after.
 */
using Engine.Text;

namespace Game.WindowTests;

/// <summary>A text measurer that counts how often it is asked anything.</summary>
internal sealed class CountingMeasurer : ITextMeasurer
{
    private readonly ITextMeasurer _inner;

    public CountingMeasurer(ITextMeasurer inner) => _inner = inner;

    /// <summary>
    /// Grows before the request is forwarded, so a request that throws is counted too. It is never
    /// reset, so compare two readings.
    /// </summary>
    public int Calls { get; private set; }

    /// <summary>
    /// Passed through without being counted, unlike the measuring methods.
    /// </summary>
    public int FontCount => _inner.FontCount;

    public FontMetrics GetLineMetrics(float size)
    {
        Calls++;
        return _inner.GetLineMetrics(size);
    }

    public FontMetrics GetFontMetrics(int fontIndex, float size)
    {
        Calls++;
        return _inner.GetFontMetrics(fontIndex, size);
    }

    public GlyphInfo GetGlyph(int codepoint, float size)
    {
        Calls++;
        return _inner.GetGlyph(codepoint, size);
    }

    public float GetKerning(int fontIndex, int leftGlyphId, int rightGlyphId, float size)
    {
        Calls++;
        return _inner.GetKerning(fontIndex, leftGlyphId, rightGlyphId, size);
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float size)
    {
        Calls++;
        return _inner.MeasureWidth(text, size);
    }
}
