using System.Numerics;
using Engine;
using Engine.Resources;
using Game.Foundation.Framework;

namespace Game.Battle;

/// <summary>
/// Generated white pictures of the replay field, so that tints give them their colours: the
/// generals' and soldiers' figures, the bars, and the shapes the hits and skill effects are drawn
/// with. Each is made once, on first use; 100 pixels to a world unit unless said otherwise.
/// </summary>
public static class YBattleArt
{
    private static readonly Lazy<Sprite> FigureSprite = new(() => YMaskArt.Make("y-battle:figure", 96, 112, FigureAt));
    private static readonly Lazy<Sprite> SoldierSprite = new(() => YMaskArt.Make("y-battle:soldier", 40, 52, Soldier));
    private static readonly Lazy<Sprite>[] SoldierSprites = SoldierColours().Select((c, i) =>
        new Lazy<Sprite>(() => YMaskArt.Make("y-battle:soldier" + i, 40, 52, Soldier, c))).ToArray();
    private static readonly Lazy<Sprite> DiscSprite = new(() => YMaskArt.Make("y-battle:disc", 64, 64, (x, y) => Disc(x, y, 32f, 32f, 31f)));
    private static readonly Lazy<Sprite> GlowSprite = new(() => YMaskArt.Make("y-battle:glow", 64, 64, GlowAt));
    private static readonly Lazy<Sprite> RingSprite = new(() => YMaskArt.Make("y-battle:ring", 96, 96, (x, y) => Ring(x, y, 48f, 40f, 47f)));
    private static readonly Lazy<Sprite> BurstSprite = new(() => YMaskArt.Make("y-battle:burst", 96, 96, Burst));
    private static readonly Lazy<Sprite> BoltSprite = new(() => YMaskArt.Make("y-battle:bolt", 48, 128, Bolt));
    private static readonly Lazy<Sprite> ArrowSprite = new(() => YMaskArt.Make("y-battle:arrow", 96, 24, Arrow));
    private static readonly Lazy<Sprite> CometSprite = new(() => YMaskArt.Make("y-battle:comet", 96, 40, Comet));
    private static readonly Lazy<Sprite> WaveSprite = new(() => YMaskArt.Make("y-battle:wave", 128, 64, Wave));
    private static readonly Lazy<Sprite> ShardSprite = new(() => YMaskArt.Make("y-battle:shard", 96, 96, Shards));
    private static readonly Lazy<Sprite> SwirlSprite = new(() => YMaskArt.Make("y-battle:swirl", 80, 80, Swirl));
    private static readonly Lazy<Sprite> ShieldSprite = new(() => YMaskArt.Make("y-battle:shield", 96, 96, Shield));
    private static readonly Lazy<Sprite> LockSprite = new(() => YMaskArt.Make("y-battle:lock", 40, 48, Lock));
    private static readonly Lazy<Sprite> StarSprite = new(() => YMaskArt.Make("y-battle:star", 32, 32, Star));
    private static readonly Lazy<Sprite> CrescentSprite = new(() => YMaskArt.Make("y-battle:crescent", 96, 96, Crescent));
    private static readonly Lazy<Sprite> CrossSprite = new(() => YMaskArt.Make("y-battle:cross", 64, 64, Cross));
    private static readonly Lazy<Sprite> BarSprite = new(() => YMaskArt.Make("y-battle:bar", 100, 14, (x, y) => YMaskArt.RoundedRect(x, y, 100, 14, 5)));
    private static readonly Lazy<Sprite> PlateSprite = new(() => YMaskArt.Make("y-battle:plate", 64, 64, (x, y) => YMaskArt.RoundedRect(x, y, 64, 64, 12)));
    private static readonly Lazy<Sprite> PixelSprite = new(() => YMaskArt.Make("y-battle:pixel", 4, 4, (_, _) => 1f));

    /// <summary>A general's figure: helmet, shoulders and body, about 1 × 1.1 units.</summary>
    public static Sprite Figure => FigureSprite.Value;
    /// <summary>A soldier's figure, 0.4 × 0.52 units.</summary>
    public static Sprite SoldierFigure => SoldierSprite.Value;
    /// <summary>A soldier of troop type 1 to 8 in its troop type's own colour (grey for any other).</summary>
    public static Sprite SoldierOf(int bingzhong) =>
        SoldierSprites[bingzhong >= 1 && bingzhong < SoldierSprites.Length ? bingzhong : 0].Value;

    public static Sprite Disc64 => DiscSprite.Value;
    /// <summary>A soft round glow fading to its rim.</summary>
    public static Sprite Glow => GlowSprite.Value;
    public static Sprite RingShape => RingSprite.Value;
    /// <summary>An eight-pointed burst.</summary>
    public static Sprite BurstShape => BurstSprite.Value;
    /// <summary>A lightning bolt, top to bottom.</summary>
    public static Sprite BoltShape => BoltSprite.Value;
    /// <summary>An arrow pointing along +x.</summary>
    public static Sprite ArrowShape => ArrowSprite.Value;
    /// <summary>A fireball with its tail behind, flying along +x.</summary>
    public static Sprite CometShape => CometSprite.Value;
    /// <summary>A rolling wave.</summary>
    public static Sprite WaveShape => WaveSprite.Value;
    /// <summary>Three ice spikes rising from the ground.</summary>
    public static Sprite ShardShape => ShardSprite.Value;
    /// <summary>A spiral.</summary>
    public static Sprite SwirlShape => SwirlSprite.Value;
    /// <summary>A hexagonal shield: a bright rim over a faint fill.</summary>
    public static Sprite ShieldShape => ShieldSprite.Value;
    /// <summary>A padlock.</summary>
    public static Sprite LockShape => LockSprite.Value;
    /// <summary>A small five-pointed star.</summary>
    public static Sprite StarShape => StarSprite.Value;
    /// <summary>A slash: a crescent opening to the left.</summary>
    public static Sprite CrescentShape => CrescentSprite.Value;
    /// <summary>A plus sign.</summary>
    public static Sprite CrossShape => CrossSprite.Value;
    /// <summary>A rounded bar one unit wide, pivot at its left end.</summary>
    public static Sprite Bar => BarSprite.Value;
    /// <summary>A rounded square, 0.64 units across.</summary>
    public static Sprite Plate => PlateSprite.Value;
    /// <summary>A plain square, 0.04 units across.</summary>
    public static Sprite Pixel => PixelSprite.Value;

    /// <summary>Colours of the troop types' soldiers, index 0 for an unknown type.</summary>
    private static Color[] SoldierColours() => new[]
    {
        Color.FromBytes(170, 170, 170), Color.FromBytes(222, 222, 232), Color.FromBytes(214, 176, 96),
        Color.FromBytes(150, 150, 170), Color.FromBytes(126, 200, 120), Color.FromBytes(240, 120, 70),
        Color.FromBytes(190, 160, 90), Color.FromBytes(140, 190, 240), Color.FromBytes(170, 120, 90),
    };

    private static float Disc(float x, float y, float cx, float cy, float r) =>
        r - MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) + 0.5f;

    private static float Ring(float x, float y, float c, float inner, float outer)
    {
        float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
        return MathF.Min(outer - d + 0.5f, d - inner + 0.5f);
    }

    private static float GlowAt(float x, float y)
    {
        float d = MathF.Sqrt((x - 32f) * (x - 32f) + (y - 32f) * (y - 32f)) / 32f;
        return d >= 1f ? 0f : (1f - d) * (1f - d) * 1.4f;
    }

    private static float FigureAt(float x, float y)
    {
        // Helmet with a crest, shoulders, and a body widening to the bottom.
        float head = Disc(x, y, 48f, 28f, 17f);
        float crest = x > 44f && x < 52f && y > 2f && y < 16f ? 1f : 0f;
        float t = Math.Clamp((y - 46f) / 62f, 0f, 1f);
        float half = 26f + 20f * t;
        float body = y >= 46f && y <= 108f ? half - MathF.Abs(x - 48f) + 0.5f : 0f;
        float shoulders = YMaskArt.RoundedRect(x - 14f, y - 40f, 68f, 20f, 9f);
        return MathF.Max(MathF.Max(head, crest), MathF.Max(body, shoulders));
    }

    private static float Soldier(float x, float y)
    {
        float head = Disc(x, y, 18f, 9f, 7f);
        float t = Math.Clamp((y - 18f) / 32f, 0f, 1f);
        float body = y >= 18f && y <= 50f ? 8f + 6f * t - MathF.Abs(x - 18f) + 0.5f : 0f;
        // A spear held upright beside the body.
        float spear = x >= 33f && x <= 36f && y >= 1f && y <= 51f ? 1f : 0f;
        float tip = y < 9f ? 4f - MathF.Abs(x - 34.5f) - (9f - y) * 0.35f + 0.5f : 0f;
        return MathF.Max(MathF.Max(head, body), MathF.Max(spear, tip));
    }

    private static float Burst(float x, float y)
    {
        float dx = x - 48f, dy = y - 48f;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        float a = MathF.Atan2(dy, dx);
        float spikes = MathF.Pow(MathF.Abs(MathF.Cos(4f * a)), 6f);
        float r = 18f + 29f * spikes;
        return r - d + 0.5f;
    }

    private static float Bolt(float x, float y)
    {
        // A zigzag of three strokes from the top centre to the bottom.
        float[] px = { 28f, 14f, 30f, 18f };
        float[] py = { 0f, 46f, 70f, 128f };
        float best = 99f;
        for (int i = 0; i < 3; i++)
            best = MathF.Min(best, SegmentDistance(x, y, px[i], py[i], px[i + 1], py[i + 1]));
        float width = 6f - y / 128f * 3f;
        return width - best + 0.5f;
    }

    private static float Arrow(float x, float y)
    {
        float mid = 12f, dy = MathF.Abs(y - mid);
        if (x >= 74f)
            return (96f - x) * 0.55f - dy + 0.5f;
        float shaft = x >= 6f ? 2.2f - dy + 0.5f : 0f;
        float feather = x < 22f ? 1.6f - MathF.Abs(dy - (22f - x) * 0.45f - 1f) + 0.5f : 0f;
        return MathF.Max(shaft, feather);
    }

    private static float Comet(float x, float y)
    {
        float head = Disc(x, y, 76f, 20f, 17f);
        float t = Math.Clamp(x / 76f, 0f, 1f);
        float tail = (4f + 12f * t) - MathF.Abs(y - 20f);
        return MathF.Max(head, Math.Clamp(tail, 0f, 1f) * t * t);
    }

    private static float Wave(float x, float y)
    {
        float crest = 26f + 12f * MathF.Sin(x / 128f * MathF.PI * 3f);
        float band = y >= crest ? MathF.Min(y - crest + 0.5f, 60f - y + 0.5f) : 0f;
        float foam = Disc(x, y, 100f, 22f, 9f);
        return MathF.Max(band, foam);
    }

    private static float Shards(float x, float y)
    {
        float best = 0f;
        float[] cx = { 26f, 50f, 72f };
        float[] h = { 60f, 88f, 52f };
        for (int i = 0; i < 3; i++)
        {
            float top = 94f - h[i];
            if (y < top || y > 94f)
                continue;
            float half = (y - top) / h[i] * 11f;
            best = MathF.Max(best, half - MathF.Abs(x - cx[i]) + 0.5f);
        }
        return best;
    }

    private static float Swirl(float x, float y)
    {
        float dx = x - 40f, dy = y - 40f;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        if (d > 38f)
            return 0f;
        float a = MathF.Atan2(dy, dx);
        // Two arms of an Archimedean spiral.
        float phase = (d / 7f - a) % MathF.PI;
        if (phase < 0f)
            phase += MathF.PI;
        return (1.1f - MathF.Abs(phase - MathF.PI / 2f)) * 2.2f * (0.4f + d / 60f);
    }

    private static float Shield(float x, float y)
    {
        float dx = MathF.Abs(x - 48f), dy = MathF.Abs(y - 48f);
        // A flat-topped hexagon: the larger of the two distances that bound it.
        float hex = MathF.Max(dx * 0.866f + dy * 0.5f, dy);
        float rim = MathF.Min(44f - hex + 0.5f, hex - 38f + 0.5f);
        float fill = 44f - hex > 0f ? 0.28f : 0f;
        return MathF.Max(rim, fill);
    }

    private static float Lock(float x, float y)
    {
        float body = YMaskArt.RoundedRect(x - 4f, y - 20f, 32f, 26f, 5f);
        float hole = Disc(x, y, 20f, 31f, 4f);
        float shackle = Ring(x, y, 20f, 8f, 13f) * (y < 21f ? 1f : 0f);
        return MathF.Max(MathF.Min(body, 1f - Math.Clamp(hole, 0f, 1f)), shackle);
    }

    private static float Star(float x, float y)
    {
        float dx = x - 16f, dy = y - 17f;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        float a = MathF.Atan2(dy, dx) + MathF.PI / 2f;
        float r = 7f + 8f * MathF.Pow(MathF.Abs(MathF.Cos(2.5f * a)), 3f);
        return r - d + 0.5f;
    }

    private static float Crescent(float x, float y)
    {
        float outer = Disc(x, y, 48f, 48f, 44f);
        float inner = Disc(x, y, 30f, 48f, 40f);
        return MathF.Min(outer, -inner + 1f);
    }

    private static float Cross(float x, float y)
    {
        float bar = MathF.Max(YMaskArt.RoundedRect(x - 24f, y - 4f, 16f, 56f, 5f), YMaskArt.RoundedRect(x - 4f, y - 24f, 56f, 16f, 5f));
        return bar;
    }

    private static float SegmentDistance(float x, float y, float ax, float ay, float bx, float by)
    {
        var p = new Vector2(x, y);
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
