using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>
/// Loads the fonts of a <see cref="FontLibrary"/> for a FontStashSharp FontSystem, each with its
/// size factor (<see cref="FontFile.SizeScale"/>), so that what is drawn matches what is measured.
/// The fonts must be added in the library's order.
/// </summary>
internal sealed class MatchedFontLoader : IFontLoader
{
    private readonly StbTrueTypeSharpLoader _loader = new(new StbTrueTypeSharpSettings());
    private readonly IReadOnlyList<FontFile> _fonts;
    private int _next;

    public MatchedFontLoader(IReadOnlyList<FontFile> fonts) => _fonts = fonts;

    public IFontSource Load(byte[] data)
    {
        var source = _loader.Load(data);
        float scale = _next < _fonts.Count ? _fonts[_next].SizeScale : 1f;
        _next++;
        return scale == 1f ? source : new ScaledFontSource(source, scale);
    }
}
