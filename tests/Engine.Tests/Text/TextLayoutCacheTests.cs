/*
 * Checks when a label's layout cache does its work again, read from its counters for layouts and
 * parses. A cache holds the latest text and settings: an equal request returns the stored result,
 * changed settings lay out again, and only a new text or a switch of rich text also parses again.
 * The last class repeats this with real fonts and many labels.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public class TextLayoutCacheTests
{
    private static readonly TextLayoutSettings Settings = new() { FontSize = 20, Width = 200 };

    [Fact]
    public void UnchangedTextIsNotLaidOutAgain()
    {
        var cache = new TextLayoutCache(new MonospaceTextMeasurer());
        var first = cache.Layout("主公 hello", Settings);
        // The copied string and settings are new objects with equal content, so the cache has to
        // compare by value; comparing references would lay out on each frame.
        for (int frame = 0; frame < 10; frame++)
            Assert.Same(first, cache.Layout(new string("主公 hello".AsSpan()), Settings with { }));
        Assert.Equal(1, cache.LayoutCount);
    }

    [Fact]
    public void ANewTextOrNewSettingsLayOutAgain()
    {
        var cache = new TextLayoutCache(new MonospaceTextMeasurer());
        cache.Layout("a b c", Settings);

        cache.Layout("a b c d", Settings);
        Assert.Equal((2, 2), (cache.LayoutCount, cache.ParseCount));

        // At 10 pixels a character, "a b" needs 30 and the width is 25, so each of the four
        // letters gets its own line. The parsed spans are reused, so the parse count stays at 2.
        var narrow = cache.Layout("a b c d", Settings with { Width = 25 });
        Assert.Equal((3, 2), (cache.LayoutCount, cache.ParseCount));
        Assert.Equal(4, narrow.Lines.Count);

        // The default colour is applied during layout and not during parsing, so changing it costs
        // a layout only.
        var red = cache.Layout("a b c d", Settings with { Width = 25, Color = Color.Red });
        Assert.Equal(Color.Red, red.Runs[0].Color);
        cache.Layout("a b c d", Settings with { Width = 25, Color = Color.Red, HorizontalAlignment = HorizontalAlignment.Right });
        Assert.Equal(5, cache.LayoutCount);

        // Rich text decides what the tags mean, so this setting makes the stored spans useless and
        // forces a parse.
        cache.Layout("a b c d", Settings with { Width = 25, Color = Color.Red, HorizontalAlignment = HorizontalAlignment.Right, RichText = false });
        Assert.Equal((6, 3), (cache.LayoutCount, cache.ParseCount));
    }

    [Fact]
    public void InvalidateForcesTheNextLayout()
    {
        var cache = new TextLayoutCache(new MonospaceTextMeasurer());
        cache.Layout("x", Settings);
        cache.Invalidate();
        cache.Layout("x", Settings);
        Assert.Equal(2, cache.LayoutCount);
    }
}

[Collection(FontCollection.Name)]
public class ManyLabelsTests
{
    private readonly FontStashTextMeasurer _measurer;

    public ManyLabelsTests(FontFixture fonts) => _measurer = fonts.Measurer;

    [Fact]
    public void ThreeHundredLabelsLayOutOnceAndThenComeFromTheirCaches()
    {
        // One cache per label, because a single shared one would be overwritten by each next text.
        var labels = Enumerable.Range(0, 300).Select(_ => new TextLayoutCache(_measurer)).ToArray();
        string Text(int i) => $"第{i}回 <color=orange>Lv.{i % 60}</color> 主公获得了 {i * 37} 金币 and some words";
        var settings = new TextLayoutSettings { FontSize = 18, Width = 180, HorizontalAlignment = HorizontalAlignment.Center };

        for (int frame = 0; frame < 3; frame++)
        {
            // Text builds a new string on every call, as a game might do each frame, yet only the
            // first of the three frames may lay out.
            for (int i = 0; i < labels.Length; i++)
                labels[i].Layout(Text(i), settings);
        }

        Assert.All(labels, l => Assert.Equal(1, l.LayoutCount));
        Assert.All(labels, l => Assert.True(l.Current!.Lines.Count >= 2));
    }
}
