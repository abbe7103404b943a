using Engine;
using Engine.MonoGame;
using StbImageSharp;

namespace Game.WindowTests;

/// <summary>A screenshot read back from its PNG file, with the pixel questions the tests ask.</summary>
internal sealed class ScreenImage
{
    private readonly byte[] _rgba;

    private ScreenImage(string path, int width, int height, byte[] rgba)
    {
        Path = path;
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public string Path { get; }
    public int Width { get; }
    public int Height { get; }

    public static ScreenImage Load(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new ScreenImage(path, image.Width, image.Height, image.Data);
    }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    /// <summary>How many different colours the whole picture has.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < _rgba.Length; i += 4)
            seen.Add(_rgba[i] << 16 | _rgba[i + 1] << 8 | _rgba[i + 2]);
        return seen.Count;
    }

    /// <summary>Pixels inside <paramref name="area"/> (clipped to the picture) within <paramref name="tolerance"/> of a colour per channel.</summary>
    public int CountNear(PixelRect area, Color colour, int tolerance)
    {
        var r = area.Intersect(new PixelRect(0, 0, Width, Height));
        int count = 0;
        for (int y = r.Y; y < r.Bottom; y++)
        {
            for (int x = r.X; x < r.Right; x++)
            {
                if (IsNear(this[x, y], colour, tolerance))
                    count++;
            }
        }
        return count;
    }

    /// <summary>Pixels inside <paramref name="area"/> further than <paramref name="tolerance"/> from a colour.</summary>
    public int CountOther(PixelRect area, Color colour, int tolerance)
    {
        var r = area.Intersect(new PixelRect(0, 0, Width, Height));
        return r.Width * r.Height - CountNear(r, colour, tolerance);
    }

    private static bool IsNear((byte R, byte G, byte B) p, Color c, int tolerance) =>
        Math.Abs(p.R - c.R8) <= tolerance && Math.Abs(p.G - c.G8) <= tolerance && Math.Abs(p.B - c.B8) <= tolerance;
}
