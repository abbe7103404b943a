/*
 * Checks how a ResourceStore finds, decodes, caches and releases resources. The file tests write a
 * PNG or WAV made by TestMedia into a temporary root, load it by a path without extension, and
 * check the decoded data. When a file is damaged or the path is refused, the store must return the
 * placeholder and log one line. The last tests use no root and check cache identity and collection
 * by the garbage collector.
 */
using System.Runtime.CompilerServices;
using Engine.Resources;
using Engine.Tests.Platform;

namespace Engine.Tests.Resources;

public class ResourceStoreTests
{
    [Fact]
    public void APngUnderTheRootWins()
    {
        using var root = new TempFolder();
        Write(root, "Y/ui/bg.png", TestMedia.Png(3, 2, (x, y) => ((byte)(x * 10), (byte)(y * 20), 30, 255)));

        var sprite = new ResourceStore(root.Path).LoadSprite("Y/ui/bg");

        Assert.Equal((3, 2), (sprite.Texture.Width, sprite.Texture.Height));
        // Row 1, column 2 is pixel 1 * 3 + 2 = 5, at byte 20; its red is 2 * 10 and its green 1 *
        // 20, so both are 20.
        Assert.Equal(new byte[] { 20, 20, 30, 255 }, sprite.Texture.Pixels.AsSpan((1 * 3 + 2) * 4, 4).ToArray());
        Assert.Equal("bg", sprite.Name);
    }

    [Theory]
    [InlineData(48, 16, 3)]
    [InlineData(40, 16, 1)]
    public void ASheetFileIsCutIntoSquareFramesAlongItsWidth(int width, int height, int frames)
    {
        using var root = new TempFolder();
        Write(root, "Y/fx/hit.png", TestMedia.Png(width, height, (x, _) => ((byte)x, 0, 0, 255)));

        var sprites = new ResourceStore(root.Path).LoadSprites("Y/fx/hit");

        Assert.Equal(frames, sprites.Count);
        // 48 by 16 gives three frames, the last at x 32; 40 is not a multiple of 16, so the sheet
        // stays one frame of 40.
        Assert.Equal(new RectF(width / frames * (frames - 1), 0, width / frames, height), sprites[^1].Source);
    }

    [Fact]
    public void ADamagedPictureFallsBackWithOneLoggedLine()
    {
        using var root = new TempFolder();
        var png = TestMedia.Png(8, 8, (_, _) => (1, 2, 3, 255));
        Write(root, "Y/ui/broken.png", png[..40]);
        var log = new List<string>();

        var sprite = new ResourceStore(root.Path, log.Add).LoadSprite("Y/ui/broken");

        Assert.Equal(new ResourceStore(null).LoadSprite("Y/ui/broken").Texture.Pixels, sprite.Texture.Pixels);
        Assert.Contains("Y/ui/broken", Assert.Single(log));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Y/../../outside")]
    [InlineData("/tmp/outside")]
    [InlineData("Y/./x")]
    [InlineData("Y//x")]
    [InlineData("C:outside")]
    [InlineData("Y/x\u0000")]
    [InlineData("")]
    public void APathThatCouldLeaveTheRootIsNeverRead(string path)
    {
        using var parent = new TempFolder();
        var root = Path.Combine(parent.Path, "assets");
        Directory.CreateDirectory(Path.Combine(root, "Y"));
        // A real picture just outside the root: reading it would give a width of 5 in place of the
        // placeholder size.
        File.WriteAllBytes(Path.Combine(parent.Path, "outside.png"), TestMedia.Png(5, 5, (_, _) => (9, 9, 9, 255)));
        var log = new List<string>();

        var sprite = new ResourceStore(root, log.Add).LoadSprite(path);

        Assert.Equal(PlaceholderPictures.Size, sprite.Texture.Width);
        Assert.Single(log);
    }

    /// <summary>
    /// Samples become 16-bit: 8-bit input is unsigned around 128, so 255 gives 127 * 256 = 32512,
    /// and 24-bit input loses its lowest byte.
    /// </summary>
    [Theory]
    [InlineData(16, 2, new[] { 1000, -1000, 32767, -32768 }, new short[] { 1000, -1000, 32767, -32768 })]
    [InlineData(8, 1, new[] { 128, 255, 0 }, new short[] { 0, 32512, -32768 })]
    [InlineData(24, 1, new[] { 0x123456, -0x100000 }, new short[] { 0x1234, -0x1000 })]
    public void AWavFileUnderTheRootWins(int bits, int channels, int[] written, short[] expected)
    {
        using var root = new TempFolder();
        Write(root, "Y/sound/hit.wav", TestMedia.Wav(11025, channels, bits, written));

        var clip = new ResourceStore(root.Path).LoadAudio("Y/sound/hit");

        Assert.Equal((11025, channels), (clip.SampleRate, clip.Channels));
        Assert.Equal(expected, clip.Samples);
    }

    [Theory]
    [InlineData("truncated header")]
    [InlineData("not riff")]
    [InlineData("six channels")]
    [InlineData("compressed")]
    public void ADamagedWavFallsBackWithOneLoggedLine(string damage)
    {
        using var root = new TempFolder();
        // Cut to 20 bytes, the file ends before the format fields; format 2 is a tag other than
        // PCM, which is 1.
        var wav = damage switch
        {
            "truncated header" => TestMedia.Wav(22050, 1, 16, new[] { 1, 2 })[..20],
            "not riff" => "RIFX0000WAVEjunk"u8.ToArray(),
            "six channels" => TestMedia.Wav(22050, 6, 16, new int[6]),
            _ => TestMedia.Wav(22050, 1, 16, new[] { 1, 2 }, format: 2),
        };
        Write(root, "Y/music/theme.wav", wav);
        var log = new List<string>();

        var clip = new ResourceStore(root.Path, log.Add).LoadMusic("Y/music/theme");

        Assert.Equal(new ResourceStore(null).LoadMusic("Y/music/theme").Samples, clip.Samples);
        Assert.Single(log);
    }

    [Fact]
    public void ACutOffWavKeepsTheWholeFramesThatArrived()
    {
        using var root = new TempFolder();
        var wav = TestMedia.Wav(22050, 2, 16, new[] { 1, 2, 3, 4, 5, 6 });
        // A stereo frame takes 4 bytes, so 12 bytes less 3 leave 9: two whole frames are kept and
        // the odd byte is dropped.
        Write(root, "Y/sound/cut.wav", wav[..^3]);

        Assert.Equal(new short[] { 1, 2, 3, 4 }, new ResourceStore(root.Path).LoadAudio("Y/sound/cut").Samples);
    }

    [Fact]
    public void LoadsAreCachedByPathAndKind()
    {
        var store = new ResourceStore(null);

        Assert.Same(store.LoadSprite("Y/a"), store.LoadSprite("Y/a"));
        Assert.Same(store.LoadAudio("Y/a"), store.LoadAudio("Y/a"));
        // Kind is part of the key; otherwise the effect would be handed out as music.
        Assert.NotSame(store.LoadAudio("Y/a"), store.LoadMusic("Y/a"));
        Assert.Same(store.LoadSprites("Y/a"), store.LoadSprites("Y/a"));
    }

    [Fact]
    public void ReleaseUnusedKeepsWhatIsStillReferencedAndDropsTheRest()
    {
        var store = new ResourceStore(null);
        var kept = store.LoadSprite("Y/kept");
        var dropped = LoadAndForget(store, "Y/dropped");

        // After this the store holds no strong references, so the collector decides: kept survives
        // through the local variable, dropped has nothing left to hold it.
        store.ReleaseUnused();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(0, store.StrongCount);
        Assert.Same(kept, store.LoadSprite("Y/kept"));
        Assert.False(dropped.TryGetTarget(out _));
        Assert.Equal("dropped", store.LoadSprite("Y/dropped").Name);
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// Not inlined, so the sprite's reference lives in this frame alone and is gone on return; in
    /// the caller it could linger and keep the sprite alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Sprite> LoadAndForget(ResourceStore store, string path) => new(store.LoadSprite(path));

    private static void Write(TempFolder root, string relative, byte[] bytes)
    {
        var path = Path.Combine(root.Path, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
