/*
 * Checks that printable ASCII characters have distinct, non-empty glyph masks, with the space
 * blank, and that lower-case letters and characters outside the font reuse an existing glyph.
 */
using Engine.Resources;

namespace Engine.Tests.Resources;

public class PixelFontTests
{
    [Fact]
    public void EveryPrintableAsciiCharacterHasItsOwnGlyph()
    {
        var glyphs = new Dictionary<uint, char>();
        for (var c = '!'; c <= '~'; c++)
        {
            // Lower-case letters share the capitals' masks, so including them would report false
            // twins.
            if (c is >= 'a' and <= 'z')
                continue;
            var mask = PixelFont.MaskOf(c);
            Assert.NotEqual(0u, mask);
            Assert.False(glyphs.TryGetValue(mask, out var twin), $"'{c}' looks like '{twin}'");
            glyphs[mask] = c;
        }
        Assert.Equal(0u, PixelFont.MaskOf(' '));
    }

    [Theory]
    [InlineData('a', 'A')]
    [InlineData('z', 'Z')]
    [InlineData('中', '?')]
    [InlineData('\u0001', '?')]
    public void OtherCharactersBorrowAGlyph(char c, char shownAs) =>
        Assert.Equal(PixelFont.MaskOf(shownAs), PixelFont.MaskOf(c));
}
