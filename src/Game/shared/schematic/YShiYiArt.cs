using Engine;
using Engine.Resources;

namespace Game.Shared;

/// <summary>
/// Generated white pictures for map markers, so that tints show: a filled disc with a soft dark
/// edge, and rings. Each is made once, on first use.
/// </summary>
public static class YShiYiArt
{
    private static readonly Lazy<Sprite> DiscSprite = new(() => Round("y-shiyi:disc", 64, 0f, 0.82f));
    private static readonly Lazy<Sprite> RingSprite = new(() => Round("y-shiyi:ring", 64, 0.62f, 1f));
    private static readonly Lazy<Sprite> ThinRingSprite = new(() => Round("y-shiyi:thinring", 64, 0.9f, 1f));

    /// <summary>A filled disc, white with a darker rim.</summary>
    public static Sprite Disc => DiscSprite.Value;

    /// <summary>A ring about a third of the radius thick.</summary>
    public static Sprite Ring => RingSprite.Value;

    /// <summary>A thin ring.</summary>
    public static Sprite ThinRing => ThinRingSprite.Value;

    /// <summary>
    /// A round picture of <paramref name="size"/> pixels: opaque between the inner and outer radius
    /// (shares of the half-size), anti-aliased at both edges; with an inner radius of 0 a disc whose
    /// outer part beyond <paramref name="rimFrom"/> is drawn a little darker.
    /// </summary>
    public static Sprite Round(string key, int size, float inner, float rimFrom)
    {
        var pixels = new byte[size * size * 4];
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - half, dy = y + 0.5f - half;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float outerAlpha = Math.Clamp(half - d, 0f, 1f);
                float innerAlpha = inner <= 0f ? 1f : Math.Clamp(d - inner * half, 0f, 1f);
                float alpha = outerAlpha * innerAlpha;
                byte v = inner <= 0f && d > rimFrom * half ? (byte)170 : (byte)255;
                int i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = v;
                pixels[i + 3] = (byte)(alpha * 255f);
            }
        }
        return new Sprite(key, new Texture(key, size, size, pixels), new RectF(0, 0, size, size));
    }
}
