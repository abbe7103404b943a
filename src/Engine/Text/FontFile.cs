using FontStashSharp.Interfaces;

namespace Engine.Text;

/// <summary>One loaded TrueType font: its file and the rasteriser's view of it.</summary>
public sealed class FontFile
{
    internal FontFile(string name, string path, byte[] data, IFontSource source)
    {
        Name = name;
        Path = path;
        Data = data;
        Source = source;
    }

    /// <summary>File name without folder, e.g. "DejaVuSans.ttf".</summary>
    public string Name { get; }

    public string Path { get; }

    /// <summary>
    /// The font file's bytes, so a renderer can load the very same fonts in the same order
    /// (a FontStashSharp FontSystem: <c>AddFont(font.Data.ToArray())</c>).
    /// </summary>
    public ReadOnlyMemory<byte> Data { get; }

    internal IFontSource Source { get; }
}
