using Engine;
using Engine.Resources;

namespace Game.Hub;

/// <summary>
/// The hub town's generated pictures: the town ground (grass, paved streets, the plaza, the city
/// wall with its gate, trees and a pond) and one hall picture per roof colour. Each is made once,
/// on first use; the ground is 50 pixels and a hall 100 pixels to a world unit.
/// </summary>
public static class HubArt
{
    /// <summary>Size of the ground picture in pixels; drawn at 50 pixels a unit it fills the 12.8 x 7.2 unit view.</summary>
    public const int GroundWidth = 640, GroundHeight = 360;

    /// <summary>Size of a hall picture in pixels (100 pixels a unit).</summary>
    public const int HallWidth = 200, HallHeight = 150;

    /// <summary>First pixel row of the city wall (the rows above lie under the top bar).</summary>
    private const int WallTop = 34;

    private static readonly Lazy<Sprite> GroundSprite = new(MakeGround);

    private static readonly Lazy<Sprite> PlateSprite = new(MakePlate);

    /// <summary>The town ground.</summary>
    public static Sprite Ground => GroundSprite.Value;

    /// <summary>A building's name plate: a dark rounded board with a gold rim, 1.2 by 0.38 units.</summary>
    public static Sprite Plate => PlateSprite.Value;

    private static Sprite MakePlate()
    {
        const int w = 120, h = 38, r = 10;
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float cx = Math.Clamp(x + 0.5f, r, w - r), cy = Math.Clamp(y + 0.5f, r, h - r);
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                float alpha = Math.Clamp(r - d + 0.5f, 0f, 1f);
                var c = d > r - 2.5f ? Color.FromBytes(214, 170, 80) : Color.FromBytes(64, 42, 28);
                Put(px, w, x, y, c with { A = alpha });
            }
        }
        const string key = "hub-art:plate";
        return new Sprite(key, new Texture(key, w, h, px), new RectF(0, 0, w, h));
    }

    private static Sprite MakeGround()
    {
        const int w = GroundWidth, h = GroundHeight;
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
                Put(px, w, x, y, GroundAt(x, y));
        }
        const string key = "hub-art:ground";
        return new Sprite(key, new Texture(key, w, h, px), new RectF(0, 0, w, h), pixelsPerUnit: 50f);
    }

    /// <summary>The ground's colour at a pixel (y down): wall at the top, streets in a cross, the plaza in the middle.</summary>
    private static Color GroundAt(int x, int y)
    {
        float n = Noise(x, y);
        var grass = Mix(Color.FromBytes(98, 140, 70), Color.FromBytes(118, 158, 82), n);
        // The city wall across the top, just under the top bar, with battlements and the gate tower.
        int wy = y - WallTop;
        if (wy >= 0 && wy < 30)
        {
            if (x >= 290 && x < 350)
                return wy < 10 ? Color.FromBytes(150, 48, 36) : wy > 16 && x >= 306 && x < 334 ? Color.FromBytes(60, 40, 30) : Color.FromBytes(176, 150, 118);
            if (wy < 7 && (x / 10) % 2 == 1)
                return grass;
            return Shade(Mix(Color.FromBytes(150, 132, 110), Color.FromBytes(165, 146, 122), n), wy % 9 == 0 || x % 18 == 0 ? 0.9f : 1f);
        }
        if (wy >= 30 && wy < 33)
            return Color.FromBytes(80, 70, 58);
        // A pond at the lower left, with a lighter rim.
        float pdx = (x - 70) / 52f, pdy = (y - 300) / 30f, pond = pdx * pdx + pdy * pdy;
        if (pond < 1f)
            return pond > 0.82f ? Color.FromBytes(170, 190, 150) : Mix(Color.FromBytes(70, 130, 170), Color.FromBytes(90, 150, 190), n);
        bool street = (x >= 300 && x < 340) || (y >= 196 && y < 222);
        float cx = (x - 320) / 120f, cy = (y - 209) / 52f;
        bool plaza = cx * cx + cy * cy < 1f;
        if (street || plaza)
        {
            bool seam = (x + (y / 8 % 2) * 6) % 12 == 0 || y % 8 == 0;
            return Shade(Mix(Color.FromBytes(196, 180, 150), Color.FromBytes(210, 194, 164), n), seam ? 0.93f : 1f);
        }
        // Trees scattered on a fixed pattern, away from the streets.
        foreach (var (tx, ty) in Trees)
        {
            float dx = x - tx, dy = y - ty, d = dx * dx + dy * dy;
            if (d < 100f)
                return d < 60f && dx + dy < 0 ? Color.FromBytes(70, 118, 60) : Color.FromBytes(52, 96, 48);
        }
        return grass;
    }

    private static readonly (int X, int Y)[] Trees =
    {
        (30, 60), (60, 130), (24, 200), (150, 330), (250, 345), (400, 340), (500, 330), (612, 300), (590, 60),
        (620, 160), (250, 60), (390, 60), (40, 250), (560, 345), (460, 60),
    };

    /// <summary>A hall on a stone base with walls of <paramref name="wall"/> and a curved roof of <paramref name="roof"/>.</summary>
    public static Sprite MakeHall(string name, Color roof, Color wall)
    {
        const int w = HallWidth, h = HallHeight;
        var px = new byte[w * h * 4];
        var stone = Color.FromBytes(168, 160, 150);
        var dark = Color.FromBytes(72, 46, 34);
        var pillar = Color.FromBytes(150, 40, 32);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                var c = Color.Clear;
                // Stone base with steps.
                if (y >= 128 && x >= 14 && x < w - 14)
                    c = Shade(stone, y % 7 == 0 ? 0.86f : 1f);
                if (y >= 138 && x >= 80 && x < 120)
                    c = Shade(stone, 0.8f);
                // The walls with red pillars, windows and a door.
                if (y >= 70 && y < 128 && x >= 30 && x < w - 30)
                {
                    c = wall;
                    if ((x - 30) % 34 < 6)
                        c = pillar;
                    else if (y >= 84 && y < 108 && (x - 30) % 34 >= 12 && (x - 30) % 34 < 28)
                        c = Shade(dark, (x + y) % 4 == 0 ? 1.3f : 1f);
                    if (x >= 86 && x < 114 && y >= 92)
                        c = dark;
                }
                // The roof: a ridge, a sweep widening downwards with eaves turned up at both ends.
                float t = (y - 14) / 58f;
                if (t >= 0f && t <= 1f)
                {
                    float half = 44f + t * t * 52f;
                    float lift = t > 0.8f ? (t - 0.8f) * 30f : 0f;
                    float dx = MathF.Abs(x + 0.5f - w / 2f);
                    if (dx < half && y < 72 - lift * (dx / half))
                        c = Shade(roof, ((int)(x + 0.5f * y) % 9 == 0 ? 0.85f : 1f) * (y > 62 ? 0.8f : 1f));
                }
                if (y >= 8 && y < 16 && MathF.Abs(x + 0.5f - w / 2f) < 52f)
                    c = Shade(roof, 0.7f);
                Put(px, w, x, y, c);
            }
        }
        var key = "hub-art:hall-" + name;
        return new Sprite(key, new Texture(key, w, h, px), new RectF(0, 0, w, h));
    }

    private static void Put(byte[] px, int w, int x, int y, Color c)
    {
        int i = (y * w + x) * 4;
        px[i] = (byte)Math.Clamp(c.R * 255f, 0f, 255f);
        px[i + 1] = (byte)Math.Clamp(c.G * 255f, 0f, 255f);
        px[i + 2] = (byte)Math.Clamp(c.B * 255f, 0f, 255f);
        px[i + 3] = (byte)Math.Clamp(c.A * 255f, 0f, 255f);
    }

    private static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>A fixed value from 0 to 1 per 4x4 cell, for texture.</summary>
    private static float Noise(int x, int y)
    {
        uint v = (uint)(x / 4) * 73856093u ^ (uint)(y / 4) * 19349663u;
        v ^= v >> 13;
        v *= 0x5bd1e995u;
        return (v & 0xFFFF) / 65535f;
    }
}
