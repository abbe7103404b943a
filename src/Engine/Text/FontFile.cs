using FontStashSharp.Interfaces;

namespace Engine.Text;

/// <summary>One loaded TrueType font: its file and the rasteriser's view of it.</summary>
public sealed class FontFile
{
    internal FontFile(string name, string path, byte[] data, IFontSource source, float sizeScale)
    {
        Name = name;
        Path = path;
        Data = data;
        SizeScale = sizeScale;
        Source = sizeScale == 1f ? source : new ScaledFontSource(source, sizeScale);
    }

    /// <summary>File name without folder, e.g. "DejaVuSans.ttf".</summary>
    public string Name { get; }

    public string Path { get; }

    /// <summary>
    /// The font file's bytes, so a renderer can load the very same fonts in the same order
    /// (a FontStashSharp FontSystem: <c>AddFont(font.Data.ToArray())</c>).
    /// </summary>
    public ReadOnlyMemory<byte> Data { get; }

    /// <summary>
    /// What this font's sizes are multiplied by so that its em is as large as the primary font's
    /// at the same size (1 for the primary font).
    /// </summary>
    public float SizeScale { get; }

    /// <summary>The rasteriser's view of the font, its sizes matched.</summary>
    internal IFontSource Source { get; }
}
