using FontStashSharp.Interfaces;

namespace Engine.Text;

/// <summary>
/// A font drawn at its sizes times a factor. A fallback font's factor makes its em as large as
/// the primary font's at the same size, so that mixed Latin and Chinese text looks like one font
/// (the rasteriser sizes each font by its own line height, which differs from font to font).
/// </summary>
internal sealed class ScaledFontSource : IFontSource
{
    private readonly IFontSource _inner;
    private readonly float _scale;

    public ScaledFontSource(IFontSource inner, float scale)
    {
        _inner = inner;
        _scale = scale;
    }

    public int? GetGlyphId(int codepoint) => _inner.GetGlyphId(codepoint);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        _inner.GetMetricsForSize(fontSize * _scale, out ascent, out descent, out lineHeight);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
        _inner.GetGlyphMetrics(glyphId, fontSize * _scale, out advance, out x0, out y0, out x1, out y1);

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        _inner.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize * _scale);

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
        _inner.RasterizeGlyphBitmap(glyphId, fontSize * _scale, buffer, startIndex, outWidth, outHeight, outStride);

    public void Dispose() => _inner.Dispose();
}
