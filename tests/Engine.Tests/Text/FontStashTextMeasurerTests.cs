/*
 * Tests the text measurer and the font library against the shipped font files. The measurer tests
 * share one instance through the font collection, so its glyph cache may already be filled by
 * other tests and only changes of its counters mean anything. The library tests stay outside that
 * collection and write damaged files into a temporary folder of their own.
 */
using Engine.Text;

namespace Engine.Tests.Text;

[Collection(FontCollection.Name)]
public class FontStashTextMeasurerTests
{
    private readonly FontStashTextMeasurer _measurer;

    public FontStashTextMeasurerTests(FontFixture fonts) => _measurer = fonts.Measurer;

    [Fact]
    public void LatinFontComesFirstThenTheCjkFallback()
    {
        // The order is part of the contract: a glyph's FontIndex is a position in this list, and
        // the second font is used for what the first lacks, here also for the full-width comma.
        Assert.Equal(new[] { FontLibrary.LatinFontFile, FontLibrary.CjkFontFile }, _measurer.Fonts.Fonts.Select(f => f.Name));
        Assert.Equal(0, _measurer.GetGlyph('A', 20).FontIndex);
        Assert.Equal(1, _measurer.GetGlyph('中', 20).FontIndex);
        Assert.Equal(1, _measurer.GetGlyph('，', 20).FontIndex);
    }

    [Theory]
    [InlineData("武将", "Level 12")]
    [InlineData("获得", "100")]
    public void MixedTextMeasuresAsTheSumOfItsScripts(string cjk, string latin)
    {
        float cjkWidth = _measurer.MeasureWidth(cjk, 20);
        float latinWidth = _measurer.MeasureWidth(latin, 20);
        // Two ideographs at size 20 should each be at least 15 pixels wide, which rules out a
        // missing glyph measured as a narrow space.
        Assert.True(cjkWidth >= 2 * 15, $"CJK width {cjkWidth}");
        Assert.True(latinWidth > 0);
        // Measured in both orders, because joining two fonts must add no more than half a pixel
        // whichever script comes first.
        Assert.Equal(cjkWidth + latinWidth, _measurer.MeasureWidth(cjk + latin, 20), 0.5f);
        Assert.Equal(cjkWidth + latinWidth, _measurer.MeasureWidth(latin + cjk, 20), 0.5f);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(48f)]
    public void TheFallbackFontsEmIsAsLargeAsThePrimaryFontsAtTheSameSize(float size)
    {
        // DejaVu Sans: 2048 units to the em, a line of 1901 + 483 units; the rasteriser makes the
        // line the pixel size. An ideograph is one em wide in the CJK font.
        float primaryEm = size * 2048f / (1901f + 483f);

        // Size 20 gives a primary em of 20 * 2048 / 2384, about 17.2 pixels, and size 48 gives
        // about 41.2. The ideograph's advance must come within one pixel of that.
        Assert.Equal(primaryEm, _measurer.GetGlyph('中', size).Advance, 1f);
        Assert.Equal(1f, _measurer.Fonts.Fonts[0].SizeScale);
        // The fallback needs enlarging to reach the same em, while the primary font keeps its
        // scale of 1.
        Assert.True(_measurer.Fonts.Fonts[1].SizeScale > 1.05f);
    }

    [Fact]
    public void WidthsGrowWithTheSize()
    {
        // Doubling the size should nearly double the width; 1.8 leaves room for rounding of single
        // glyphs.
        Assert.True(_measurer.MeasureWidth("三国 Kingdoms", 40) > 1.8f * _measurer.MeasureWidth("三国 Kingdoms", 20));
    }

    [Fact]
    public void NeighboursInOneFontAreKerned()
    {
        // Measured one by one the letters have no neighbour and so no kerning, which makes their
        // sum the upper limit for the pair.
        float apart = _measurer.MeasureWidth("A", 40) + _measurer.MeasureWidth("V", 40);
        Assert.True(_measurer.MeasureWidth("AV", 40) < apart);
    }

    [Fact]
    public void ACharacterNoFontHasMeasuresAsASpace()
    {
        var space = _measurer.GetGlyph(' ', 20);
        Assert.Equal(space, _measurer.GetGlyph(0x0378, 20)); // unassigned codepoint
        Assert.Equal(space.Advance, _measurer.MeasureWidth("\u0378", 20));
    }

    [Fact]
    public void MeasuringAgainIsServedFromTheCache()
    {
        const string text = "缓存 cache 測試 ✓";
        float first = _measurer.MeasureWidth(text, 23);
        // The count is taken after the first measurement and compared with itself, not with zero,
        // since other tests use the same measurer.
        int misses = _measurer.GlyphCacheMisses;
        Assert.Equal(first, _measurer.MeasureWidth(text, 23));
        Assert.Equal(misses, _measurer.GlyphCacheMisses);
    }

    [Fact]
    public void LineMetricsFollowThePixelSize()
    {
        var metrics = _measurer.GetLineMetrics(20);
        Assert.InRange(metrics.LineHeight, 18, 26);
        Assert.InRange(metrics.Ascent, 12, 20);
        // Descent is measured upwards from the baseline, so a part below it is negative.
        Assert.True(metrics.Descent < 0);
        Assert.Equal(2 * metrics.LineHeight, _measurer.GetLineMetrics(40).LineHeight, 1f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    public void UnusableSizesMeasureNothing(float size)
    {
        // NaN is the case to watch when changing the guard: a plain "size <= 0" is false for it
        // and would let it through.
        Assert.Equal(0f, _measurer.MeasureWidth("abc 中文", size));
        Assert.Equal(default, _measurer.GetLineMetrics(size));
    }
}

/// <summary>
/// The test framework makes a new instance for each test case, so every case gets an empty folder
/// and Dispose deletes it afterwards.
/// </summary>
public class FontLibraryTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("fonts-test").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void TheShippedFontsAreFoundNextToTheApplication()
    {
        var folder = FontLibrary.FindFontsFolder();
        Assert.NotNull(folder);
        Assert.True(File.Exists(Path.Combine(folder!, FontLibrary.CjkFontFile)));
    }

    [Fact]
    public void ARootWithoutFontsIsReported()
    {
        // A root passed in is searched instead of the default place, so the shipped fonts must not
        // turn up for an empty folder.
        Assert.Null(FontLibrary.FindFontsFolder(_dir));
        var e = Assert.Throws<DirectoryNotFoundException>(() => FontLibrary.LoadDefault(_dir));
        Assert.Contains("assets/fonts", e.Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(2000)]
    [InlineData(-1)]
    public void ADamagedFontFileIsRefusedWithItsName(int keepBytes)
    {
        var real = File.ReadAllBytes(Path.Combine(FontLibrary.FindFontsFolder()!, FontLibrary.LatinFontFile));
        // Zero or more keeps that many leading bytes of a real font, which gives an empty file, a
        // cut header or missing tables; -1 picks plain text that was never a font.
        var data = keepBytes >= 0 ? real.Take(keepBytes).ToArray() : "not a font, just some words in a file"u8.ToArray();
        var path = Path.Combine(_dir, "Broken.ttf");
        File.WriteAllBytes(path, data);

        var e = Assert.Throws<InvalidDataException>(() => new FontLibrary(new[] { path }));
        Assert.Contains("Broken.ttf", e.Message);
    }

    [Fact]
    public void AMissingFontFileIsReported()
    {
        // A missing file has its own exception type, apart from the InvalidDataException for one
        // that exists but cannot be read as a font.
        Assert.Throws<FileNotFoundException>(() => new FontLibrary(new[] { Path.Combine(_dir, "Nope.ttf") }));
    }
}
