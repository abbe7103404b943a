using Engine;
using Engine.Resources;

namespace Game.Events;

/// <summary>
/// Generated pictures of the event and realm scenes, 100 pixels to a world unit: a white horse
/// and a white wanderer (tinted per lane or kind), a lane strip, a treasure chest and a lightning
/// bolt. Each is made once, on first use.
/// </summary>
public static class YHDArt
{
    private static readonly Lazy<Sprite> HorseSprite = new(() => MakeHorse("yhd-art:horse", 0));
    private static readonly Lazy<Sprite> HorseOutlineSprite = new(() => MakeHorse("yhd-art:horse-outline", 5));
    private static readonly Lazy<Sprite> WandererSprite = new(MakeWanderer);
    private static readonly Lazy<Sprite> StripSprite = new(() => Make("yhd-art:strip", 8, 8, c => c.FillRect(0, 0, 8, 8, Color.White)));
    private static readonly Lazy<Sprite> ChestSprite = new(MakeChest);
    private static readonly Lazy<Sprite> BoltSprite = new(MakeBolt);
    private static readonly Lazy<Sprite> TreeSprite = new(MakeTree);

    /// <summary>A horse facing right, 1.7 by 1.2 units.</summary>
    public static Sprite Horse => HorseSprite.Value;

    /// <summary>The horse grown by a rim, the same size as <see cref="Horse"/>, to outline it on any ground.</summary>
    public static Sprite HorseOutline => HorseOutlineSprite.Value;

    /// <summary>A standing figure with a spear, 0.8 by 1 unit.</summary>
    public static Sprite Wanderer => WandererSprite.Value;

    /// <summary>A plain square 0.08 units across, scaled into lane strips and grounds.</summary>
    public static Sprite Strip => StripSprite.Value;

    /// <summary>A wooden chest with gold bands, 2 by 1.6 units.</summary>
    public static Sprite Chest => ChestSprite.Value;

    /// <summary>A lightning bolt, 0.8 by 3 units, its tip at the bottom.</summary>
    public static Sprite Bolt => BoltSprite.Value;

    /// <summary>A dark fir, 1.2 by 1.6 units.</summary>
    public static Sprite Tree => TreeSprite.Value;

    private static Sprite Make(string key, int w, int h, Action<Pixels> draw)
    {
        var canvas = new Pixels(w, h);
        draw(canvas);
        return new Sprite(key, new Texture(key, w, h, canvas.Data), new RectF(0, 0, w, h));
    }

    /// <summary>An RGBA picture being drawn, row 0 at the top.</summary>
    private sealed class Pixels(int width, int height)
    {
        public byte[] Data { get; } = new byte[width * height * 4];

        public void Set(int x, int y, Color color)
        {
            if ((uint)x >= (uint)width || (uint)y >= (uint)height)
                return;
            var i = (y * width + x) * 4;
            Data[i] = color.R8;
            Data[i + 1] = color.G8;
            Data[i + 2] = color.B8;
            Data[i + 3] = color.A8;
        }

        public void FillRect(int x, int y, int w, int h, Color color) => FillRoundedRect(x, y, w, h, 0, color);

        public void FillRoundedRect(int x, int y, int w, int h, int r, Color color)
        {
            r = Math.Clamp(r, 0, Math.Max(0, (Math.Min(w, h) - 1) / 2));
            for (var py = y; py < y + h; py++)
            {
                for (var px = x; px < x + w; px++)
                {
                    var cx = Math.Clamp(px, x + r, x + w - 1 - r);
                    var cy = Math.Clamp(py, y + r, y + h - 1 - r);
                    if ((px - cx) * (px - cx) + (py - cy) * (py - cy) <= r * r)
                        Set(px, py, color);
                }
            }
        }
    }

    /// <summary>The horse, every part grown by <paramref name="g"/> pixels (0 for the horse itself).</summary>
    private static Sprite MakeHorse(string key, int g) => Make(key, 170, 120, c =>
    {
        var white = Color.White;
        void Part(int x, int y, int w, int h, int r) => c.FillRoundedRect(x + 5 - g, y + 5 - g, w + 2 * g, h + 2 * g, r + g, white);
        Part(30, 30, 90, 40, 18);   // body
        Part(104, 10, 22, 44, 10);  // neck
        Part(112, 4, 44, 20, 9);    // head
        Part(112, 0, 8, 10, 3);     // ear
        foreach (var x in new[] { 36, 52, 96, 110 })
            Part(x, 62, 9, 46, 4);  // legs
        Part(6, 34, 30, 12, 6);     // tail
        Part(6, 40, 12, 36, 6);
    });

    private static Sprite MakeWanderer() => Make("yhd-art:wanderer", 80, 100, c =>
    {
        var white = Color.White;
        c.FillRoundedRect(26, 0, 28, 28, 14, white);    // head
        c.FillRoundedRect(18, 28, 44, 42, 10, white);   // body
        c.FillRect(24, 68, 12, 32, white);              // legs
        c.FillRect(44, 68, 12, 32, white);
        c.FillRect(68, 4, 5, 96, white);                // spear
        c.FillRect(64, 0, 13, 10, white);
    });

    private static Sprite MakeChest() => Make("yhd-art:chest", 200, 160, c =>
    {
        var wood = Color.FromBytes(140, 84, 40);
        var dark = Color.FromBytes(92, 52, 24);
        var gold = Color.FromBytes(236, 192, 72);
        c.FillRoundedRect(4, 8, 192, 64, 28, dark);     // lid
        c.FillRoundedRect(10, 14, 180, 54, 24, wood);
        c.FillRect(4, 72, 192, 84, dark);               // box
        c.FillRect(10, 76, 180, 74, wood);
        c.FillRect(4, 66, 192, 10, gold);               // bands
        c.FillRect(36, 8, 14, 148, gold);
        c.FillRect(150, 8, 14, 148, gold);
        c.FillRoundedRect(86, 58, 28, 36, 6, gold);     // lock
        c.FillRect(97, 72, 6, 12, dark);
    });

    private static Sprite MakeTree() => Make("yhd-art:tree", 120, 160, c =>
    {
        c.FillRect(52, 120, 16, 40, Color.FromBytes(92, 64, 40));
        var green = Color.FromBytes(34, 92, 52);
        for (var tier = 0; tier < 3; tier++)
        {
            var top = tier * 36;
            for (var y = 0; y < 60; y++)
            {
                var half = 10 + y * (40 - tier * 4) / 60;
                c.FillRect(60 - half, top + y, 2 * half, 1, green);
            }
        }
    });

    private static Sprite MakeBolt() => Make("yhd-art:bolt", 80, 300, c =>
    {
        var core = Color.FromBytes(255, 250, 200);
        // A zigzag of slanted bars from the top down to the tip.
        for (var y = 0; y < 300; y++)
        {
            var segment = y / 60;
            var along = y % 60;
            var centre = segment % 2 == 0 ? 24 + along * 32 / 60 : 56 - along * 32 / 60;
            var half = Math.Max(2, 10 - y / 40);
            for (var x = centre - half; x <= centre + half; x++)
                c.Set(x, y, core);
        }
    });
}
