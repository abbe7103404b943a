using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>
/// The fonts text is drawn with, in fallback order: the Latin font first, then the CJK font.
/// A fallback font is sized so that its em matches the primary font's (<see cref="FontFile.SizeScale"/>).
/// The host creates one library at start-up and shares it (a renderer loads the same
/// <see cref="Fonts"/> in the same order through <see cref="CreateLoader"/>, so what is measured
/// is what is drawn).
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string LatinFontFile = "DejaVuSans.ttf";
    public const string CjkFontFile = "DroidSansFallbackFull.ttf";

    /// <summary>Folder of the fonts relative to the assets root's parent.</summary>
    public const string FontsFolder = "assets/fonts";

    private readonly List<FontFile> _fonts = new();

    /// <summary>Loads the given font files in order. Throws if one is missing or unreadable.</summary>
    public FontLibrary(IEnumerable<string> fontPaths)
    {
        ArgumentNullException.ThrowIfNull(fontPaths);
        var loader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
        try
        {
            float primaryEms = 0f;
            foreach (var path in fontPaths)
            {
                var (data, source) = LoadFont(loader, path);
                float ems = TrueTypeCheck.LineHeightInEms(data);
                if (primaryEms == 0f)
                    primaryEms = ems;
                _fonts.Add(new FontFile(Path.GetFileName(path), Path.GetFullPath(path), data, source, ems / primaryEms));
            }
        }
        catch
        {
            Dispose();
            throw;
        }
        if (_fonts.Count == 0)
            throw new ArgumentException("at least one font file is needed", nameof(fontPaths));
    }

    public IReadOnlyList<FontFile> Fonts => _fonts;

    /// <summary>A FontStashSharp font loader for a FontSystem that adds these fonts' data in this order.</summary>
    public IFontLoader CreateLoader() => new MatchedFontLoader(_fonts);

    /// <summary>
    /// Loads the shipped fonts from the "assets/fonts" folder found under <paramref name="root"/>,
    /// or, without a root, next to the application or in one of its parent folders.
    /// </summary>
    public static FontLibrary LoadDefault(string? root = null)
    {
        var folder = FindFontsFolder(root)
            ?? throw new DirectoryNotFoundException(
                $"no {FontsFolder} folder with {LatinFontFile} under {root ?? AppContext.BaseDirectory} or its parents");
        return new FontLibrary(new[] { Path.Combine(folder, LatinFontFile), Path.Combine(folder, CjkFontFile) });
    }

    /// <summary>The fonts folder under <paramref name="root"/> (or the app folder and its parents), or null.</summary>
    public static string? FindFontsFolder(string? root = null)
    {
        if (root != null)
        {
            var direct = Path.Combine(root, FontsFolder);
            return HasFonts(direct) ? Path.GetFullPath(direct) : HasFonts(root) ? Path.GetFullPath(root) : null;
        }
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FontsFolder);
            if (HasFonts(candidate))
                return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        foreach (var font in _fonts)
            font.Source.Dispose();
        _fonts.Clear();
    }

    private static bool HasFonts(string folder) => File.Exists(Path.Combine(folder, LatinFontFile));

    private static (byte[] Data, IFontSource Source) LoadFont(IFontLoader loader, string path)
    {
        byte[] data = File.ReadAllBytes(path);
        if (TrueTypeCheck.Problem(data) is { } problem)
            throw new InvalidDataException($"font file {path} cannot be read: {problem}");
        IFontSource source;
        try
        {
            source = loader.Load(data);
        }
        catch (Exception e)
        {
            throw new InvalidDataException($"font file {path} cannot be read: {e.Message}", e);
        }
        return (data, source);
    }
}
