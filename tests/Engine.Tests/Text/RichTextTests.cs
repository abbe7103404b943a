/*
 * Checks how marked-up text is parsed into coloured spans and line breaks, and how those spans
 * turn back into plain text. Most tests go through Describe, which folds the span list into one
 * string, so a case shows span borders, colours and breaks at once. Escape is tested by parsing
 * its result, because what counts is the text shown and not the escaped form.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public class RichTextTests
{
    /// <summary>Spans as "colour:text" joined by "|", "-" for no colour, "/" for a line break.</summary>
    private static string Describe(IReadOnlyList<RichTextSpan> spans) =>
        string.Join("|", spans.Select(s => s.IsLineBreak ? "/" : $"{s.Color?.ToHex() ?? "-"}:{s.Text}"));

    /// <summary>
    /// Colours nest like a stack: in the fourth case the inner closer brings back red for "c" and
    /// the outer one brings back no colour for "d". CR LF is one break, a lone CR or LF is one
    /// each, and breaks at the end are kept without an empty text span after them. An unclosed
    /// colour lasts to the end of the text.
    /// </summary>
    [Theory]
    [InlineData("plain", "-:plain")]
    [InlineData("", "")]
    [InlineData("<color=red>a</color>b", "#FF0000FF:a|-:b")]
    [InlineData("<color=red>a<color=#00FF00>b</color>c</color>d", "#FF0000FF:a|#00FF00FF:b|#FF0000FF:c|-:d")]
    [InlineData("<color=#11223344>x", "#11223344:x")]
    [InlineData("<COLOR=Orange>o</Color>", "#FFA500FF:o")]
    [InlineData("<color=purple>p</color>", "#800080FF:p")]
    [InlineData("a<br>b", "-:a|/|-:b")]
    [InlineData("a<BR/>b", "-:a|/|-:b")]
    [InlineData("a\nb", "-:a|/|-:b")]
    [InlineData("a\r\nb\rc", "-:a|/|-:b|/|-:c")]
    [InlineData("<color=red>a\nb</color>", "#FF0000FF:a|/|#FF0000FF:b")]
    [InlineData("a\n\n", "-:a|/|/")]
    [InlineData("<color=red></color>", "")]
    public void TagsBecomeColouredSpansAndBreaks(string text, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(text)));

    /// <summary>
    /// A tag that cannot be read stays as text and opens no colour. In the last case the bad colour
    /// is literal, so the closer after "b" ends red and "c" has none. A closer with nothing open
    /// disappears, which is why the pink case loses its closing tag while the unsupported bold tags
    /// keep theirs.
    /// </summary>
    [Theory]
    [InlineData("<color=pink>x</color>", "-:<color=pink>x")]
    [InlineData("<color=#12345>x", "-:<color=#12345>x")]
    [InlineData("<color=#GG0000>x", "-:<color=#GG0000>x")]
    [InlineData("<color=# FFFFF>x", "-:<color=# FFFFF>x")]
    [InlineData("<color=>x", "-:<color=>x")]
    [InlineData("<color=red", "-:<color=red")]
    [InlineData("<b>bold</b>", "-:<b>bold</b>")]
    [InlineData("a < b > c", "-:a < b > c")]
    [InlineData("x<", "-:x<")]
    [InlineData("<<color=red>y", "-:<|#FF0000FF:y")]
    [InlineData("</color>x", "-:x")]
    [InlineData("<color=red>a</color></color>b", "#FF0000FF:a|-:b")]
    [InlineData("<color=red>a<color=bad>b</color>c", "#FF0000FF:a<color=bad>b|-:c")]
    public void MalformedTagsStayLiteralAndStrayClosersVanish(string text, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(text)));

    [Fact]
    public void PlainModeShowsTagsButStillBreaksLines()
    {
        // Tags lose their meaning when rich text is off, even the break tag, but a newline
        // character still splits the line.
        Assert.Equal("-:<color=red>a</color><br>|/|-:b", Describe(RichText.Parse("<color=red>a</color><br>\nb", richText: false)));
    }

    [Fact]
    public void BrokenSurrogatesBecomeReplacementCharacters()
    {
        var spans = RichText.Parse("a\uD800b\uDC00c\uD83D\uDE00");
        // Each lone half of a surrogate pair becomes one U+FFFD, so later positions do not shift;
        // the valid pair at the end is kept.
        Assert.Equal("a\uFFFDb\uFFFDc\uD83D\uDE00", spans.Single().Text);
    }

    [Theory]
    [InlineData("red", 255, 0, 0)]
    [InlineData("green", 0, 128, 0)]
    [InlineData("blue", 0, 0, 255)]
    [InlineData("purple", 128, 0, 128)]
    [InlineData("orange", 255, 165, 0)]
    [InlineData("white", 255, 255, 255)]
    [InlineData("black", 0, 0, 0)]
    [InlineData("yellow", 255, 255, 0)]
    [InlineData("grey", 128, 128, 128)]
    public void NamedColours(string name, int r, int g, int b)
    {
        // Names follow the CSS values, so green is 128 and not 255, and alpha is full.
        var color = RichText.Parse($"<color={name}>x").Single().Color!.Value;
        Assert.Equal((r, g, b, 255), (color.R8, color.G8, color.B8, color.A8));
    }

    /// <summary>
    /// Parsing escaped text must give back the input as one uncoloured span, including tags that
    /// would otherwise take effect and a stray closer that would otherwise vanish.
    /// </summary>
    [Theory]
    [InlineData("<color=red>x", "-:<color=red>x")]
    [InlineData("a</color>b<br>c", "-:a</color>b<br>c")]
    [InlineData("<lt>", "-:<lt>")]
    [InlineData("<<", "-:<<")]
    [InlineData("plain", "-:plain")]
    [InlineData("", "")]
    public void EscapedTextShowsAsWritten(string text, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(RichText.Escape(text))));

    [Fact]
    public void EscapedTextKeepsTheColourAroundIt() =>
        Assert.Equal("-:<b> |#008000FF:+15",
            Describe(RichText.Parse(RichText.Escape("<b>") + " <color=green>+15</color>")));

    [Fact]
    public void PlainTextJoinsSpansWithNewlines() =>
        Assert.Equal("a\nb", RichText.ToPlainText(RichText.Parse("<color=red>a</color><br>b")));
}
