using System.Runtime.CompilerServices;
using FontStashSharp.Interfaces;

namespace Engine.Text;

/// <summary>
/// Measures with the fonts of a <see cref="FontLibrary"/> through the FontStashSharp
/// StbTrueTypeSharp rasteriser's metrics, without a graphics device. The numbers are those a
/// FontStashSharp FontSystem with the same fonts in the same order uses when it draws (default
/// settings: kerning on, a space for missing characters, no extra character spacing).
/// Glyphs, kerning pairs and metrics are cached per font and size. Main thread only.
/// </summary>
public sealed class FontStashTextMeasurer : ITextMeasurer
{
    private readonly IFontSource[] _sources;
    private readonly GlyphCache<GlyphInfo> _glyphs = new();
    private readonly GlyphCache<FontMetrics> _metrics = new();
    private readonly GlyphCache<float>[] _kerning;
    private readonly Dictionary<int, int?>[] _glyphIds;

    public FontStashTextMeasurer(FontLibrary fonts)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        Fonts = fonts;
        _sources = fonts.Fonts.Select(f => f.Source).ToArray();
        _glyphIds = _sources.Select(_ => new Dictionary<int, int?>()).ToArray();
        _kerning = _sources.Select(_ => new GlyphCache<float>()).ToArray();
    }

    public FontLibrary Fonts { get; }

    public int FontCount => _sources.Length;

    /// <summary>Times a glyph was looked up in the fonts rather than in the cache.</summary>
    internal int GlyphCacheMisses { get; private set; }

    public FontMetrics GetLineMetrics(float size) => GetFontMetrics(0, size);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public FontMetrics GetFontMetrics(int fontIndex, float size)
    {
        if (!TextMeasuring.IsUsableSize(size) || (uint)fontIndex >= (uint)_sources.Length)
            return default;
        var key = TextMeasuring.Key(size, fontIndex);
        if (!_metrics.TryGet(key, out var metrics))
        {
            _sources[fontIndex].GetMetricsForSize(size, out int ascent, out int descent, out int lineHeight);
            metrics = new FontMetrics(ascent, descent, lineHeight);
            _metrics.Set(key, metrics);
        }
        return metrics;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public GlyphInfo GetGlyph(int codepoint, float size)
    {
        if (!TextMeasuring.IsUsableSize(size))
            return new GlyphInfo(0, 0, 0f);
        var key = TextMeasuring.Key(size, codepoint);
        if (_glyphs.TryGet(key, out var glyph))
            return glyph;

        GlyphCacheMisses++;
        glyph = Resolve(codepoint, size) ?? Resolve(' ', size) ?? new GlyphInfo(0, 0, 0f);
        _glyphs.Set(key, glyph);
        return glyph;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float GetKerning(int fontIndex, int leftGlyphId, int rightGlyphId, float size)
    {
        if (!TextMeasuring.IsUsableSize(size) || (uint)fontIndex >= (uint)_sources.Length)
            return 0f;
        // Glyph ids of a TrueType font fit 16 bits, so size and pair make one key per font.
        var key = TextMeasuring.Key(size, (leftGlyphId << 16) | (rightGlyphId & 0xFFFF));
        var cache = _kerning[fontIndex];
        if (!cache.TryGet(key, out float kern))
        {
            kern = _sources[fontIndex].GetGlyphKernAdvance(leftGlyphId, rightGlyphId, size);
            cache.Set(key, kern);
        }
        return kern;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float size) => TextMeasuring.MeasureWidth(this, text, size);

    private GlyphInfo? Resolve(int codepoint, float size)
    {
        for (int i = 0; i < _sources.Length; i++)
        {
            var ids = _glyphIds[i];
            if (!ids.TryGetValue(codepoint, out int? id))
            {
                id = _sources[i].GetGlyphId(codepoint);
                ids[codepoint] = id;
            }
            if (id is int glyphId)
            {
                _sources[i].GetGlyphMetrics(glyphId, size, out int advance, out _, out _, out _, out _);
                return new GlyphInfo(i, glyphId, advance);
            }
        }
        return null;
    }
}
