/*
 * Pins down exact line breaks, positions and sizes of the layout, using a measurer with fixed
 * character widths so that expected values can be worked out by hand. Lay fills in the settings
 * and Lines turns a result into its line texts joined by "|", which keeps most cases to one row of
 * data. The tests move from wrapping to alignment, runs and breaks, and end with empty or unusable
 * input.
 */
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>
/// Layout with fixed widths at size 20: Latin characters 10 px, CJK 20 px, lines 25 px high
/// with the baseline 20 px below their top.
/// </summary>
public class TextLayoutTests
{
    private static readonly MonospaceTextMeasurer Mono = new();

    /// <summary>
    /// A width or height of 0 means no box in that direction: nothing wraps, and alignment works
    /// around the origin.
    /// </summary>
    private static TextLayoutResult Lay(string text, float width = 0, bool wrap = true, float height = 0,
        HorizontalAlignment h = HorizontalAlignment.Left, VerticalAlignment v = VerticalAlignment.Top, float spacing = 1f) =>
        TextLayout.Layout(Mono, text, new TextLayoutSettings
        {
            FontSize = 20, Width = width, Height = height, Wrap = wrap,
            HorizontalAlignment = h, VerticalAlignment = v, LineSpacing = spacing,
        });

    /// <summary>
    /// Start and Length index the shown text without tags, so this also checks that lines point at
    /// the right characters.
    /// </summary>
    private static string Lines(TextLayoutResult layout) =>
        string.Join("|", layout.Lines.Select(l => layout.Text.Substring(l.Start, l.Length)));

    /// <summary>
    /// "aaa bbb" is 70 pixels wide, so it fits at 70 and breaks at 69; spaces at the break count
    /// for neither line. Ideographs may break between each other, but a closing mark may not start
    /// a line nor an opening one end it: at 40, "一二" would fit, yet "二" moves down to keep the
    /// comma company. "100" stays whole because 40 + 30 exceeds 60. A word wider than the box is
    /// cut, with at least one character per line.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 70, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 69, "aaa|bbb|ccc")]
    [InlineData("aaa   bbb", 50, "aaa|bbb")]
    [InlineData("abcdefghij", 45, "abcd|efgh|ij")]
    [InlineData("ab abcdefgh", 45, "ab|abcd|efgh")]
    [InlineData("   abcdefgh", 45, "abcd|efgh")]
    [InlineData("一二三四五", 50, "一二|三四|五")]
    [InlineData("一二，三", 40, "一|二，|三")]
    [InlineData("获得100金币", 60, "获得|100金|币")]
    [InlineData("一（二）", 60, "一|（二）")]
    [InlineData("a\n\nb c", 15, "a||b|c")]
    [InlineData("x", 5, "x")]
    public void LinesWrapAtSpacesAroundCjkAndInsideLongWords(string text, float width, string expected) =>
        Assert.Equal(expected, Lines(Lay(text, width)));

    [Fact]
    public void WithoutWrappingOnlyLineBreaksStartLines()
    {
        var layout = Lay("aaa bbb ccc<br>dd", width: 20, wrap: false);
        Assert.Equal("aaa bbb ccc|dd", Lines(layout));
        // Eleven characters at 10 pixels: the size reports the real width, even though it exceeds
        // the box of 20.
        Assert.Equal(110, layout.Size.X);
    }

    [Fact]
    public void WrappedLinesFitTheWidth()
    {
        var layout = Lay("the quick brown fox 跳过了 the lazy dog 和一只猫", width: 100);
        Assert.All(layout.Lines, l => Assert.InRange(l.Width, 1, 100));
        Assert.True(layout.Lines.Count > 3);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, 0)]
    [InlineData(HorizontalAlignment.Center, 35)]
    [InlineData(HorizontalAlignment.Right, 70)]
    public void LinesAlignInTheBoxWidth(HorizontalAlignment alignment, float x)
    {
        var layout = Lay("abc\nabcde", width: 100, h: alignment);
        Assert.Equal(x, layout.Runs[0].X);
        // "abc" is 30 wide in a box of 100, leaving 70 to its left, or 35 when centred; "abcde" is
        // 50 wide, leaving 50 or 25.
        float wideX = alignment switch { HorizontalAlignment.Center => 25, HorizontalAlignment.Right => 50, _ => 0 };
        Assert.Equal(wideX, layout.Lines[1].X);
        // The bounds enclose the text and not the box: they start at the widest line and are two
        // lines of 25 high.
        Assert.Equal(new RectF(wideX, 0, 50, 50), layout.Bounds);
    }

    [Theory]
    [InlineData(VerticalAlignment.Top, 0)]
    [InlineData(VerticalAlignment.Middle, 37.5f)]
    [InlineData(VerticalAlignment.Bottom, 75)]
    public void TheBlockAlignsInTheBoxHeight(VerticalAlignment alignment, float y)
    {
        // One line of 25 in a height of 100 leaves 75 pixels: all above it at the bottom, 37.5 in
        // the middle.
        var layout = Lay("abc", width: 100, height: 100, v: alignment);
        Assert.Equal(y, layout.Lines[0].Y);
        Assert.Equal(y, layout.Runs[0].Y);
        Assert.Equal(y + 20, layout.Lines[0].Baseline);
    }

    [Fact]
    public void CentredTextWithoutABoxCentresOnTheOrigin()
    {
        var layout = Lay("abcd", h: HorizontalAlignment.Center, v: VerticalAlignment.Middle);
        // With no box the block of 40 by 25 is moved back by half its size.
        Assert.Equal(new RectF(-20, -12.5f, 40, 25), layout.Bounds);
    }

    [Fact]
    public void LineSpacingScalesTheDistanceBetweenLines()
    {
        var layout = Lay("a\nb\nc", spacing: 1.5f);
        Assert.Equal(new[] { 0f, 37.5f, 75f }, layout.Lines.Select(l => l.Y));
        // Lines are 25 * 1.5 = 37.5 apart, but the last one adds only its own 25, so the height is
        // 75 + 25 and not 112.5.
        Assert.Equal(100f, layout.Size.Y);
    }

    [Fact]
    public void RunsSplitByColourAndFontAndKeepTheirPlace()
    {
        var settings = new TextLayoutSettings { FontSize = 20, Color = Color.Grey };
        var layout = TextLayout.Layout(Mono, "ab<color=red>c中文</color>d", settings);
        var runs = layout.Runs.Select(r => (r.Text, r.Color.ToHex(), r.X, r.Width, r.FontIndex)).ToArray();
        // A new run starts at a change of colour or of font, so the red span gives two runs. X
        // carries on across them: 20 for "ab", 10 for "c", 40 for the two ideographs.
        Assert.Equal(new[]
        {
            ("ab", Color.Grey.ToHex(), 0f, 20f, 0),
            ("c", "#FF0000FF", 20f, 10f, 0),
            ("中文", "#FF0000FF", 30f, 40f, 1),
            ("d", Color.Grey.ToHex(), 70f, 10f, 0),
        }, runs);
        Assert.Equal("abc中文d", layout.Text);
    }

    [Fact]
    public void BreaksKeepTheirCharactersInTheShownText()
    {
        var layout = Lay("<color=red>ab</color><br>cd");
        Assert.Equal("ab\ncd", layout.Text);
        // The break tag takes one character in the shown text, at index 2, so "cd" starts at 3.
        Assert.Equal(3, layout.Runs[1].Start);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<color=red></color>")]
    public void EmptyTextHasNoLines(string text)
    {
        var layout = Lay(text, width: 100);
        Assert.Empty(layout.Lines);
        Assert.Equal(0f, layout.Size.X);
        Assert.Equal(0f, layout.Size.Y);
    }

    [Fact]
    public void AnEmptyLineStillTakesItsHeight()
    {
        var layout = Lay("a\n");
        // A break at the end opens a further line, empty but 25 high, unlike an empty text, which
        // has no lines at all.
        Assert.Equal(2, layout.Lines.Count);
        Assert.Equal(50f, layout.Size.Y);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    [InlineData(-3f)]
    public void AnUnusableSizeLaysOutNothing(float size)
    {
        var layout = TextLayout.Layout(Mono, "abc", new TextLayoutSettings { FontSize = size, Width = 100 });
        Assert.Empty(layout.Runs);
        // The shown text is kept although nothing is drawn.
        Assert.Equal("abc", layout.Text);
    }

    [Theory]
    [InlineData(float.NaN, float.NaN)]
    [InlineData(float.PositiveInfinity, float.NegativeInfinity)]
    [InlineData(-50f, -10f)]
    public void OddBoxesStillGiveFinitePlaces(float width, float height)
    {
        var layout = Lay("居中 centred text", width, height: height, h: HorizontalAlignment.Center, v: VerticalAlignment.Middle);
        // A width that is not finite or is negative counts as no width, so the text stays on one
        // line instead of breaking at each character.
        Assert.Single(layout.Lines);
        Assert.All(layout.Runs, r => Assert.True(float.IsFinite(r.X) && float.IsFinite(r.Y)));
    }

    [Fact]
    public void SpansFromElsewhereWithBrokenSurrogatesStayDrawable()
    {
        // These spans skip RichText.Parse, which replaces broken surrogates, so the layout has to
        // do it itself.
        var spans = new[] { new RichTextSpan("a\uD800b", null) };
        var layout = TextLayout.Layout(Mono, spans, new TextLayoutSettings { FontSize = 20 });
        Assert.Equal("a\uFFFDb", layout.Runs.Single().Text);
    }
}
