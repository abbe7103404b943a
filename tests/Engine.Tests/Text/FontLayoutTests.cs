/*
 * Lays out mixed Latin and Chinese text with the real fonts and checks relations between the
 * results instead of fixed pixel values. The measurer comes from the fixture shared by the font
 * collection, and each test asks that same measurer for the metrics it compares with the runs and
 * lines of the layout.
 */
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>Layout with the shipped fonts: what the window will draw.</summary>
[Collection(FontCollection.Name)]
public class FontLayoutTests
{
    private readonly FontStashTextMeasurer _measurer;

    public FontLayoutTests(FontFixture fonts) => _measurer = fonts.Measurer;

    [Fact]
    public void LatinAndCjkRunsShareTheBaseline()
    {
        var layout = TextLayout.Layout(_measurer, "Lv.5 武将", new TextLayoutSettings { FontSize = 22 });
        var line = Assert.Single(layout.Lines);
        Assert.True(layout.Runs.Count >= 2);
        Assert.Contains(layout.Runs, r => r.FontIndex == 1 && r.Text == "武将");
        // A run's Y is its top edge, so adding the ascent of its own font must land on the line's
        // one baseline. Fonts with different ascents therefore get different Y values.
        Assert.All(layout.Runs, r => Assert.Equal(line.Baseline, r.Y + _measurer.GetFontMetrics(r.FontIndex, 22).Ascent));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(333)]
    public void WrappedMixedTextKeepsEveryCharacterAndFits(float width)
    {
        const string text = "恭喜主公，获得<color=#FFCC00>1000</color>金币 and 3 generals: 关羽、张飞！ Longwordwithoutanyspaces here.";
        var layout = TextLayout.Layout(_measurer, text, new TextLayoutSettings { FontSize = 20, Width = width });

        string shown = string.Concat(layout.Runs.Select(r => r.Text));
        // Spaces at a wrap are dropped from the runs, so both sides are compared without spaces.
        Assert.Equal(RichText.ToPlainText(RichText.Parse(text)).Replace(" ", ""), shown.Replace(" ", ""));
        foreach (var line in layout.Lines)
        {
            // A single character cannot be split further and may stick out of a narrow box, so
            // only longer lines have to fit.
            if (line.Length > 1)
                Assert.True(line.Width <= width, $"line of width {line.Width} in {width}");
        }
    }

    [Fact]
    public void RunWidthsAreTheMeasuredWidthsOfTheirText()
    {
        var layout = TextLayout.Layout(_measurer, "Attack <color=red>攻击力 +25</color> AVA", new TextLayoutSettings { FontSize = 24 });
        Assert.All(layout.Runs, r => Assert.Equal(_measurer.MeasureWidth(r.Text, 24), r.Width));
        // Each run starts where the one before ends, within a thousandth of a pixel; a gap or
        // overlap at a colour or font change would show here.
        for (int i = 1; i < layout.Runs.Count; i++)
            Assert.Equal(layout.Runs[i - 1].X + layout.Runs[i - 1].Width, layout.Runs[i].X, 0.001f);
    }
}
