/*
 * Checks the pure calculations behind the window: fitting the design area into a buffer, splitting
 * a sprite's matrix into what SpriteBatch accepts, and translating keys. Each test calls a static
 * function with fixed numbers and compares the result, so none opens a window or depends on
 * another test. Conversions are checked through their effect, by a round trip or by where the
 * corners land.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.MonoGame;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Game.WindowTests;

/// <summary>The backend's arithmetic, which needs no window.</summary>
public class BackendMathTests
{
    /// <summary>
    /// The scale is the smaller of the two ratios and the spare space is halved. For 960 by 720
    /// that is min(0.75, 1) = 0.75, the picture is 540 high and (720 - 540) / 2 = 90 is left above
    /// it. At 641 by 360 one pixel is spare, and the expected offset is 0, not 0.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(960, 720, 0.75f, 0f, 90f)]
    [InlineData(1720, 720, 1f, 220f, 0f)]
    [InlineData(641, 360, 0.5f, 0f, 0f)]
    public void DesignAreaFitsTheBufferCentred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height, 1280, 720);

        Assert.Equal(new Letterbox(scale, offsetX, offsetY, 1280, 720), box);
        Assert.Equal(new Vector2(640f, 360f), box.ToDesign(box.ToBuffer(new Vector2(640f, 360f))));
    }

    [Fact]
    public void MinimisedWindowHasNoArea()
    {
        // A buffer of 0 by 0 gives a scale of 0, which has no inverse, so ToDesign must answer
        // zero instead of dividing by it.
        var box = Letterbox.Fit(0, 0, 1280, 720);

        Assert.True(box.Area.IsEmpty);
        Assert.Equal(Vector2.Zero, box.ToDesign(new Vector2(10f, 10f)));
    }

    [Fact]
    public void NeighbouringClipsShareTheirPixelEdge()
    {
        var box = Letterbox.Fit(1000, 600, 1280, 720);

        // The scale is 600 / 720 or 1000 / 1280, whichever is smaller, here 0.78125. The shared
        // edge 333.3 then falls at about 260.4, inside a pixel, so both rectangles must round it
        // alike or leave a gap or an overlap.
        var left = box.ToPixels(new RectF(0f, 0f, 333.3f, 100f));
        var right = box.ToPixels(new RectF(333.3f, 0f, 200f, 100f));

        Assert.Equal(left.Right, right.X);
    }

    public static TheoryData<float, float, float, float, float> Transforms => new()
    {
        // scale x, scale y, degrees, translate x, translate y
        { 1f, 1f, 0f, 0f, 0f },
        { 2f, 0.5f, 0f, 100f, 50f },
        { 1.5f, 1.5f, 30f, 640f, 360f },
        { -1f, 1f, 0f, 200f, 10f },
        { 1f, -1f, 45f, 20f, 300f },
        { -2f, -3f, 120f, 5f, 5f },
    };

    [Theory]
    [MemberData(nameof(Transforms))]
    public void SpriteTransformsComeApartIntoWhatSpriteBatchDraws(float sx, float sy, float degrees, float tx, float ty)
    {
        const float w = 64f, h = 40f;
        var m = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(tx, ty);

        var placement = SpritePlacement.FromTransform(m, h);

        // One negative scale mirrors the picture. Two make a half turn, so the row with -2 and -3
        // expects no flip.
        Assert.Equal(sx * sy < 0f, placement.MirrorY);
        foreach (var corner in new[] { new Vector2(0, 0), new Vector2(w, 0), new Vector2(0, h), new Vector2(w, h) })
        {
            // SpriteBatch puts the picture's pixel (u, v) at Apply(u, v), or at Apply(u, h - v) when flipped vertically.
            var drawnAt = placement.Apply(placement.MirrorY ? new Vector2(corner.X, h - corner.Y) : corner);
            var expected = Vector2.Transform(corner, m);
            Assert.True(Vector2.Distance(expected, drawnAt) < 0.01f, $"corner {corner}: {drawnAt} instead of {expected}");
        }
    }

    [Fact]
    public void CollapsedTransformDrawsNothing()
    {
        // A width of 0 flattens the sprite to a line, for which no rotation or mirroring can be
        // recovered.
        var placement = SpritePlacement.FromTransform(Matrix3x2.CreateScale(0f, 1f), 10f);

        Assert.Equal(Vector2.Zero, placement.Scale);
    }

    [Theory]
    [InlineData(XnaKeys.A, Key.A)]
    [InlineData(XnaKeys.Z, Key.Z)]
    [InlineData(XnaKeys.D0, Key.D0)]
    [InlineData(XnaKeys.D9, Key.D9)]
    [InlineData(XnaKeys.Back, Key.Backspace)]
    [InlineData(XnaKeys.Enter, Key.Enter)]
    [InlineData(XnaKeys.LeftControl, Key.Ctrl)]
    [InlineData(XnaKeys.RightControl, Key.Ctrl)]
    [InlineData(XnaKeys.RightShift, Key.Shift)]
    [InlineData(XnaKeys.LeftAlt, Key.Alt)]
    [InlineData(XnaKeys.F5, Key.None)]
    public void KeysMapToTheEngineKeys(XnaKeys xna, Key expected) => Assert.Equal(expected, KeyMap.ToKey(xna));

    [Fact]
    public void EveryEngineKeyHasAMonoGameKey()
    {
        var mapped = KeyMap.Pairs.Select(p => p.Key).ToHashSet();

        // Both sides list the enum in its own order, so the order of the pairs doesn't matter. A
        // pair for Key.None would fail the test too.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None), Enum.GetValues<Key>().Where(mapped.Contains));
    }
}
