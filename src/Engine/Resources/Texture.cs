namespace Engine.Resources;

/// <summary>
/// A picture in memory: RGBA8 pixels, row-major, top row first. Backends turn it into a device
/// texture once, keyed by <see cref="Key"/>, and upload again only when <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    public Texture(string key, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer size", nameof(pixels));
        Key = key;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Key { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Bumped by whoever changes <see cref="Pixels"/> in place.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
