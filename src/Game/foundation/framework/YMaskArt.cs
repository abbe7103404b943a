using System.Numerics;
using Engine;
using Engine.Resources;

namespace Game.Foundation.Framework;

/// <summary>White pictures drawn from a coverage function, so that a renderer's tint gives them their colour.</summary>
public static class YMaskArt
{
    private static readonly Lazy<Sprite> PixelSprite = new(() => Make("y-mask:pixel", 4, 4, (_, _) => 1f));

    /// <summary>A plain white square, 0.04 units across, for tinted areas and grounds.</summary>
    public static Sprite Pixel => PixelSprite.Value;

    /// <summary>
    /// A white picture of w × h pixels whose opacity at each pixel centre (x, y from the top-left)
    /// is <paramref name="alphaAt"/>, clamped to 0..1.
    /// </summary>
    public static Sprite Make(string key, int w, int h, Func<float, float, float> alphaAt, Vector4 border = default) =>
        Make(key, w, h, alphaAt, Color.White, border);

    /// <summary>The same in one colour, for pictures that keep their colour whatever tint they get.</summary>
    public static Sprite Make(string key, int w, int h, Func<float, float, float> alphaAt, Color color, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(alphaAt);
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float a = Math.Clamp(alphaAt(x + 0.5f, y + 0.5f), 0f, 1f);
                int i = (y * w + x) * 4;
                pixels[i] = color.R8;
                pixels[i + 1] = color.G8;
                pixels[i + 2] = color.B8;
                pixels[i + 3] = (byte)(a * 255f);
            }
        }
        return new Sprite(key, new Texture(key, w, h, pixels), new RectF(0, 0, w, h), border: border);
    }

    /// <summary>Coverage of a rounded rectangle of w × h with corner radius r at a pixel centre (anti-aliased edge).</summary>
    public static float RoundedRect(float x, float y, float w, float h, float r)
    {
        float cx = Math.Clamp(x, r, w - r), cy = Math.Clamp(y, r, h - r);
        float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
        return r - d + 0.5f;
    }
}
