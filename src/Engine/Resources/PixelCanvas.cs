/*
 * Stores pixels as four bytes each in one array, which callers can hand on directly as texture
 * data. The fill methods write through Set, which replaces the old colour, alpha included, without
 * blending.
 */
namespace Engine.Resources;

/// <summary>An RGBA8 pixel buffer (top row first) with the few drawing operations placeholders need.</summary>
internal sealed class PixelCanvas
{
    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public void Set(int x, int y, Color color)
    {
        // The unsigned cast turns negative coordinates into huge ones, so one comparison per axis
        // rejects both sides.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return;
        var i = (y * Width + x) * 4;
        Pixels[i] = color.R8;
        Pixels[i + 1] = color.G8;
        Pixels[i + 2] = color.B8;
        Pixels[i + 3] = color.A8;
    }

    public Color Get(int x, int y)
    {
        // Needs coordinates inside the canvas: x equal to Width would land on the next row's first
        // pixel.
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void FillRect(int x, int y, int width, int height, Color color)
    {
        for (var yy = Math.Max(0, y); yy < Math.Min(Height, y + height); yy++)
        {
            for (var xx = Math.Max(0, x); xx < Math.Min(Width, x + width); xx++)
                Set(xx, yy, color);
        }
    }

    /// <summary>Fills a rectangle with corners rounded to <paramref name="radius"/>.</summary>
    public void FillRoundedRect(int x, int y, int width, int height, int radius, Color color)
    {
        // Half the shorter side is the limit, which keeps the lower bound in InsideRounded's
        // clamps from passing the upper one.
        radius = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        for (var yy = 0; yy < height; yy++)
        {
            for (var xx = 0; xx < width; xx++)
            {
                if (InsideRounded(xx, yy, width, height, radius))
                    Set(x + xx, y + yy, color);
            }
        }
    }

    /// <summary>
    /// With radius 2 in an 8x8 rectangle, pixel (0, 0) gives 2.25 + 2.25 = 4.5, above 4, and is
    /// left out; (1, 0) gives 2.5 and is kept.
    /// </summary>
    private static bool InsideRounded(int x, int y, int width, int height, int radius)
    {
        if (radius == 0)
            return true;
        // Distance from the pixel centre to the nearest corner circle's centre.
        var cx = Math.Clamp(x + 0.5f, radius, width - radius);
        var cy = Math.Clamp(y + 0.5f, radius, height - radius);
        var dx = x + 0.5f - cx;
        var dy = y + 0.5f - cy;
        return dx * dx + dy * dy <= radius * radius;
    }
}
