/*
 * Checks the placeholder pictures, sprite sheets and sounds that a ResourceStore produces when it
 * has no root folder to read. They are derived from the resource path, so the same path must give
 * the same result in a new store, while chosen pairs of paths must differ. Canvas and Crop turn
 * texture bytes into colours that can be compared, and ColorComparer matches them at 8-bit
 * precision.
 */
using Engine.Resources;

namespace Engine.Tests.Resources;

public class PlaceholderTests
{
    /// <summary>
    /// Fixed literals are needed here: string.GetHashCode differs between processes in .NET, and
    /// comparing two calls within one run would not reveal that.
    /// </summary>
    [Fact]
    public void TheHashIsStableAcrossRuns() =>
        Assert.Equal((0xe91fd7f3u, 0x811c9dc5u), (StableHash.Of("Y/ui/btn_close"), StableHash.Of("")));

    [Fact]
    public void APictureIsARoundedCardInThePathsColourWithALabel()
    {
        var store = new ResourceStore(null);
        var sprite = store.LoadSprite("Y/ui/btn_close");
        var texture = sprite.Texture;
        var canvas = Canvas(texture);

        Assert.Equal((64, 64), (texture.Width, texture.Height));
        Assert.Equal(new RectF(0, 0, 64, 64), sprite.Source);
        Assert.Equal("btn_close", sprite.Name);
        Assert.Equal(0, canvas.Get(0, 0).A8);                 // rounded corner
        // The point (4, 32) is near the left edge at half height, clear of the rounded corners.
        Assert.Equal(PlaceholderPictures.ColorOf("Y/ui/btn_close"), canvas.Get(4, 32), ColorComparer);
        Assert.Contains(Enumerable.Range(0, 64 * 64), i => canvas.Get(i % 64, i / 64) == Color.White); // the label
    }

    [Fact]
    public void PicturesAreTheSameEveryTimeAndDifferByPath()
    {
        // Separate stores, because one store would return its cached sprite and the comparison
        // would prove nothing.
        var a = new ResourceStore(null).LoadSprite("Y/hero/guanyu").Texture.Pixels;
        var b = new ResourceStore(null).LoadSprite("Y/hero/guanyu").Texture.Pixels;

        Assert.Equal(a, b);
        Assert.NotEqual(PlaceholderPictures.ColorOf("Y/hero/guanyu"), PlaceholderPictures.ColorOf("Y/hero/zhangfei"));
    }

    /// <summary>
    /// A line holds nine characters and there are at most two: of 26 letters, nine fill the first
    /// line, and seven plus two dots the second. An empty last segment gives a question mark.
    /// </summary>
    [Theory]
    [InlineData("Y/ui/btn", new[] { "btn" })]
    [InlineData("Y/ui/123456789", new[] { "123456789" })]
    [InlineData("L/long/abcdefghijklmnop", new[] { "abcdefghi", "jklmnop" })]
    [InlineData("L/abcdefghijklmnopqrstuvwxyz", new[] { "abcdefghi", "jklmnop.." })]
    [InlineData("Y/", new[] { "?" })]
    public void TheLabelIsTheLastSegmentShortened(string path, string[] lines) =>
        Assert.Equal(lines, PlaceholderPictures.Label(path));

    [Fact]
    public void ASheetHasFramesThatDifferVisibly()
    {
        var frames = new ResourceStore(null).LoadSprites("Y/effect/fire");

        Assert.Equal(4, frames.Count);
        Assert.All(frames, f => Assert.Same(frames[0].Texture, f.Texture));
        Assert.Equal(new[] { "fire_0", "fire_1", "fire_2", "fire_3" }, frames.Select(f => f.Name));
        var canvas = Canvas(frames[0].Texture);
        var images = frames.Select(f => Crop(canvas, f.Source)).ToList();
        for (var i = 1; i < images.Count; i++)
            Assert.NotEqual(images[i - 1], images[i]);
    }

    [Fact]
    public void AnEffectIsAShortEnvelopedToneWithAPitchFromThePath()
    {
        var clip = new ResourceStore(null).LoadAudio("Y/sound/click");

        Assert.InRange(clip.LengthSeconds, 0.14f, 0.16f);
        Assert.Equal(1, clip.Channels);
        Assert.Equal("Y/sound/click", clip.Key);
        // The cast comes first because Math.Abs on a short throws for -32768.
        var peak = clip.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 5000, 16000);
        Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, 200);    // fades in
        Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 200);   // and out
        Assert.Equal(clip.Samples, new ResourceStore(null).LoadAudio("Y/sound/click").Samples);
        Assert.NotEqual(PlaceholderSounds.EffectPitch("Y/sound/click"), PlaceholderSounds.EffectPitch("Y/sound/alert"));
    }

    [Fact]
    public void MusicIsAQuietLoopOfAFewSeconds()
    {
        var clip = new ResourceStore(null).LoadMusic("Y/music/bgm");

        Assert.InRange(clip.LengthSeconds, 2f, 8f);
        var peak = clip.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 500, 4000);
        // The loop point joins without a jump.
        Assert.InRange(Math.Abs(clip.Samples[^1] - clip.Samples[0]), 0, 100);
    }

    /// <summary>
    /// A constant hash agrees with any equality, so colours equal in bytes but not in floats cannot
    /// break the contract.
    /// </summary>
    private static readonly IEqualityComparer<Color> ColorComparer = EqualityComparer<Color>.Create(
        (a, b) => a.R8 == b.R8 && a.G8 == b.G8 && a.B8 == b.B8 && a.A8 == b.A8, c => 0);

    private static PixelCanvas Canvas(Texture texture)
    {
        var canvas = new PixelCanvas(texture.Width, texture.Height);
        texture.Pixels.CopyTo(canvas.Pixels, 0);
        return canvas;
    }

    private static List<Color> Crop(PixelCanvas canvas, RectF r)
    {
        var list = new List<Color>();
        // YMax and XMax are exclusive, so neighbouring frames share no pixels.
        for (var y = (int)r.Y; y < (int)r.YMax; y++)
        {
            for (var x = (int)r.X; x < (int)r.XMax; x++)
                list.Add(canvas.Get(x, y));
        }
        return list;
    }
}
