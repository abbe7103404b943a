/*
 * Checks the colour and text helpers of YCommMethod, with one file-reading case. The helpers are
 * called with plain values and need no game world. The rows cover the edges: channels outside 0 to
 * 1, lengths of zero or below, and null text.
 */
using Engine;
using Game.Foundation.Framework;

namespace Game.Tests.Foundation;

public class TextAndColourTests
{
    /// <summary>
    /// Channels are scaled to 255 and rounded: 0.5 gives 127.5 and so 80 in hex, and 0.25 gives
    /// 63.75 and so 40. Values outside 0 to 1 are held to FF and 00.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, "#FF0000")]
    [InlineData(1f, 0f, 0f, 0.2f, "#FF0000")]
    [InlineData(0.5f, 0.25f, 1f, 1f, "#8040FF")]
    [InlineData(1.5f, -0.5f, 0f, 1f, "#FF0000")]
    public void Hex_text_ignores_alpha(float r, float g, float b, float a, string expected) =>
        Assert.Equal(expected, YCommMethod.ColorToHexManual(new Color(r, g, b, a)));

    [Fact]
    public void Hex_text_of_palette_colours()
    {
        Assert.Equal("#D7573A", YCommMethod.ColorToHexManual(Game.Foundation.Tables.YunConfig.Cred));
        Assert.Equal("#FFFFFF", YCommMethod.ColorToHexManual(Game.Foundation.Tables.YunConfig.Cbantouming));
    }

    [Fact]
    public void Alpha_helpers()
    {
        var c = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), YCommMethod.GetColorHuiFuByColor(c));
        Assert.Equal(50f / 255f, YCommMethod.GetColorPressByColor(c).A, 6);
        Assert.Equal(0.1f, YCommMethod.GetColorPressByColor(c).R);
    }

    /// <summary>
    /// Both channels fall in a straight line over 0 to 100: red from 1 to 0.6, green from 0.5 to 0.
    /// At 50 that gives 0.8 and 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.5f)]
    [InlineData(100f, 0.6f, 0f)]
    [InlineData(50f, 0.8f, 0.25f)]
    public void Difficulty_colour_runs_from_orange_to_dark_red(float nandu, float r, float g)
    {
        var c = YCommMethod.GetColorByNanDuXiShu(nandu);
        Assert.Equal(r, c.R, 5);
        Assert.Equal(g, c.G, 5);
        Assert.Equal((0f, 1f), (c.B, c.A));
    }

    /// <summary>
    /// A length beyond the end returns the whole text, where a plain Substring would throw.
    /// </summary>
    [Theory]
    [InlineData("三国演义", 2, "三国")]
    [InlineData("三国", 2, "三国")]
    [InlineData("三国", 5, "三国")]
    [InlineData("三国", 0, "")]
    [InlineData("三国", -1, "")]
    [InlineData(null, 3, "")]
    public void Text_cut_to_a_length(string? text, int length, string expected) =>
        Assert.Equal(expected, YCommMethod.SubStringByLength(text, length));

    /// <summary>
    /// The new Guid names a folder that does not exist, so the missing folder must give null as
    /// well and not an exception.
    /// </summary>
    [Fact]
    public void File_bytes_of_a_missing_file_are_null() =>
        Assert.Null(YCommMethod.GetFileBytes(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "none.bin")));
}
