using Engine;
using Engine.Resources;
using Game.Foundation.Framework;
using Game.Shared;

namespace Game.Campaign;

/// <summary>
/// Generated white pictures of the conquest map, so that faction tints show: city discs, name
/// plates, the tower icon, the arrow, the troops' marching chevrons and the ground. Each is made
/// once, on first use; every picture is 100 pixels to a world unit.
/// </summary>
public static class LArt
{
    private static readonly Lazy<Sprite> DiscSprite = new(() => YShiYiArt.Round("l-art:disc", 100, 0f, 0.84f));
    private static readonly Lazy<Sprite> OutlineSprite = new(() => YShiYiArt.Round("l-art:outline", 100, 0.86f, 1f));
    private static readonly Lazy<Sprite> PlateSprite = new(() => MakePlate("l-art:plate", 100, 28, 12));
    private static readonly Lazy<Sprite> TowerSprite = new(() => MakeTower("l-art:tower", 32));
    private static readonly Lazy<Sprite> ArrowSprite = new(() => MakeArrow("l-art:arrow", 64, 16));
    private static readonly Lazy<IReadOnlyList<Sprite>> RightFrames = new(() => Chevrons("l-art:march-right", pointRight: true));
    private static readonly Lazy<IReadOnlyList<Sprite>> LeftFrames = new(() => Chevrons("l-art:march-left", pointRight: false));
    private static readonly Lazy<Sprite> FrameSprite = new(() => MakeFrame("l-art:frame", 32, 4, 8));

    /// <summary>A filled disc one unit across.</summary>
    public static Sprite Disc => DiscSprite.Value;

    /// <summary>A thin ring one unit across.</summary>
    public static Sprite Outline => OutlineSprite.Value;

    /// <summary>A rounded plate one unit wide and 0.28 high.</summary>
    public static Sprite Plate => PlateSprite.Value;

    /// <summary>A small tower.</summary>
    public static Sprite Tower => TowerSprite.Value;

    /// <summary>An arrow pointing along +x.</summary>
    public static Sprite Arrow => ArrowSprite.Value;

    /// <summary>A plain square, 0.04 units across, for tinted areas.</summary>
    public static Sprite Pixel => YMaskArt.Pixel;

    /// <summary>Chevrons pointing toward +x (marching to the right), three frames, 0.72 units wide.</summary>
    public static IReadOnlyList<Sprite> MarchRight => RightFrames.Value;

    /// <summary>Chevrons pointing toward -x (marching to the left), three frames.</summary>
    public static IReadOnlyList<Sprite> MarchLeft => LeftFrames.Value;

    /// <summary>A rounded frame with an empty middle, nine-sliced (for the UI).</summary>
    public static Sprite Frame => FrameSprite.Value;

    private static Sprite Make(string key, int w, int h, Func<float, float, float> alphaAt, System.Numerics.Vector4 border = default) =>
        YMaskArt.Make(key, w, h, alphaAt, border);

    private static float RoundedRect(float x, float y, float w, float h, float r) => YMaskArt.RoundedRect(x, y, w, h, r);

    private static Sprite MakePlate(string key, int w, int h, int r) => Make(key, w, h, (x, y) => RoundedRect(x, y, w, h, r));

    private static Sprite MakeFrame(string key, int size, int thickness, int r) =>
        Make(key, size, size, (x, y) =>
        {
            float outer = Math.Clamp(RoundedRect(x, y, size, size, r), 0f, 1f);
            int inside = size - 2 * thickness;
            float inner = Math.Clamp(RoundedRect(x - thickness, y - thickness, inside, inside, Math.Max(1, r - thickness)), 0f, 1f);
            return outer * (1f - inner);
        }, new System.Numerics.Vector4(r + 2, r + 2, r + 2, r + 2));

    private static Sprite MakeTower(string key, int size) =>
        Make(key, size, size, (x, y) =>
        {
            // Battlements on top, a body below, a door cut out.
            bool body = x >= 7 && x <= size - 7 && y >= 11 && y <= size - 2;
            bool merlon = y >= 4 && y < 11 && x >= 5 && x <= size - 5 && ((int)(x - 5) / 4) % 2 == 0;
            bool door = x >= size / 2f - 3 && x <= size / 2f + 3 && y >= size - 10;
            return (body || merlon) && !door ? 1f : 0f;
        });

    private static Sprite MakeArrow(string key, int w, int h) =>
        Make(key, w, h, (x, y) =>
        {
            float mid = h / 2f, dy = MathF.Abs(y - mid);
            float headFrom = w - h;
            if (x >= headFrom)
                return dy <= (w - x) * 0.5f ? 1f : 0f;
            bool shaft = x >= 4 && dy <= 1.3f;
            // Feathers: a V opening backwards at the tail.
            bool feather = x < h * 0.8f && MathF.Abs(dy - (h * 0.8f - x) * 0.45f - 1f) <= 1f;
            return shaft || feather ? 1f : 0f;
        });

    private static IReadOnlyList<Sprite> Chevrons(string key, bool pointRight)
    {
        const int w = 72, h = 36;
        var frames = new Sprite[3];
        for (int f = 0; f < frames.Length; f++)
        {
            int frame = f;
            frames[f] = Make(key + "_" + f, w, h, (x, y) =>
            {
                float px = pointRight ? x : w - x;
                float dy = MathF.Abs(y - h / 2f);
                // Three chevrons; the lit one moves forward frame by frame.
                for (int c = 0; c < 3; c++)
                {
                    float tip = 24 + c * 21;
                    float edge = tip - dy;
                    if (px <= edge && px >= edge - 7)
                        return c == frame ? 1f : 0.45f;
                }
                return 0f;
            });
        }
        return frames;
    }
}
