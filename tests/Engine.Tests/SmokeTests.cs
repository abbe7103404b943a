/*
 * Checks that Color.TryParseHex reads six digits with alpha 255 or eight with their own alpha, and
 * refuses empty text, a missing #, five digits and non-hex letters.
 */
namespace Engine.Tests;

public class ColorTests
{
    [Theory]
    [InlineData("#3E99E5", 62, 153, 229, 255)]
    [InlineData("#FFFFFF80", 255, 255, 255, 128)]
    public void HexColoursParse(string hex, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHex(hex, out var c));
        Assert.Equal((r, g, b, a), (c.R8, c.G8, c.B8, c.A8));
    }

    [Theory]
    [InlineData("")]
    [InlineData("3E99E5")]
    [InlineData("#3E99E")]
    [InlineData("#GG99E5")]
    public void BadHexIsRefused(string hex) => Assert.False(Color.TryParseHex(hex, out _));
}
