/*
 * Pins the values of YunConfig that other code depends on: service addresses, protocol version,
 * formation positions, colours and game limits. Most are compared with literals, so changing a
 * constant means changing the test deliberately. ServerHost is the one value changed here, and it
 * is static, so its test restores it.
 */
using System.Numerics;
using Engine;
using Game.Foundation.Tables;

namespace Game.Tests.Foundation;

public class OnlineConstantsTests
{
    [Fact]
    public void Endpoints_are_the_settable_host_and_their_fixed_paths()
    {
        try
        {
            // The default is checked before the host is replaced, since later lines see the new
            // one.
            Assert.Equal("https://game.example.invalid/YBase.aspx", YunConfig.baseurl);
            YunConfig.ServerHost = "https://127.0.0.1:5001/";
            // The host was given with a trailing slash, yet the address has a single slash before
            // the page name.
            Assert.Equal("https://127.0.0.1:5001/YBase.aspx", YunConfig.baseurl);
            Assert.Equal("https://127.0.0.1:5001/YHuoDong.aspx", YunConfig.huodongurl);
            Assert.Equal("https://127.0.0.1:5001/YMiJing.aspx", YunConfig.mijingurl);
            Assert.Equal("https://127.0.0.1:5001/YDaZhan.aspx", YunConfig.dazhanurl);
            Assert.Equal("https://127.0.0.1:5001/YHuDong.aspx", YunConfig.hudongurl);
            Assert.Equal("https://127.0.0.1:5001/YBeiSai.aspx", YunConfig.beisaiurl);
        }
        finally
        {
            // Runs even when an assertion fails, so the local host does not leak into other tests.
            YunConfig.ServerHost = YunConfig.DefaultServerHost;
        }
    }

    [Fact]
    public void Protocol_version_is_sent_as_nine() =>
        Assert.Equal("9", YunConfig.BanBane.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Cells count from 1 and entries from 0, so cell 5 is entry 4. In the cells checked, x goes
    /// from -4 to -13 across four cells, and y drops by 4 from cell 1 to 5 and again to 9.
    /// </summary>
    [Theory]
    [InlineData(1, -4, 2)]
    [InlineData(4, -13, 2)]
    [InlineData(5, -4, -2)]
    [InlineData(9, -4, -6)]
    [InlineData(12, -13, -6)]
    public void Formation_cell_n_is_entry_n_minus_one(int cell, float x, float y) =>
        Assert.Equal(new Vector2(x, y), YunConfig.ZhenXingWeiZhiList[cell - 1]);

    [Fact]
    public void Formation_cells_are_twelve_and_cannot_be_changed()
    {
        Assert.Equal(12, YunConfig.ZhenXingWeiZhiList.Count);
        // Casting to IList must not open a way to write, because the list is shared through a
        // static member.
        var asList = Assert.IsAssignableFrom<IList<Vector2>>(YunConfig.ZhenXingWeiZhiList);
        Assert.True(asList.IsReadOnly);
    }

    /// <summary>
    /// Case matters: "Taohong" finds its colour, but "TaoHong" falls back to yellow, as do unknown,
    /// empty and null names.
    /// </summary>
    public static TheoryData<string?, Color> ColourNames => new()
    {
        { "Mi", YunConfig.Cmise },
        { "He", YunConfig.Che },
        { "Qing", YunConfig.Cqingse },
        { "ShenZi", YunConfig.Cshenzi },
        { "Taohong", YunConfig.Ctaohong },
        { "Yellow", YunConfig.Cyellow },
        { "TaoHong", YunConfig.Cyellow },
        { "grey", YunConfig.Cyellow },
        { "", YunConfig.Cyellow },
        { null, YunConfig.Cyellow },
    };

    [Theory]
    [MemberData(nameof(ColourNames))]
    public void Colour_names_are_matched_exactly_with_yellow_as_fallback(string? name, Color expected) =>
        Assert.Equal(expected, YunConfig.GetColorByString(name));

    /// <summary>
    /// Values are grouped in tuples by kind; the strings are compared in order, so swapping two of
    /// them fails too.
    /// </summary>
    [Fact]
    public void Limits_and_keys_hold_their_values()
    {
        Assert.Equal((1, 2, 3, 4), (YunConfig.WQHead, YunConfig.WQLeft, YunConfig.WQRight, YunConfig.WQCenter));
        Assert.Equal((10, 5, 21, 15), (YunConfig.MaxWuQiLevel, YunConfig.ZhengBingJiaGe, YunConfig.MaxJiangLingCount, YunConfig.MaxJiangLingLevel));
        Assert.Equal((150, 200, 3000, 200, 120, 100),
            (YunConfig.MaxTongShuai, YunConfig.MaxWuLi, YunConfig.MaxTiLi, YunConfig.MaxZhiLi, YunConfig.MaxSuDu, YunConfig.MaxFangYu));
        Assert.Equal(new[] { "TongShuai", "WuLi", "ZhiLi", "TiLi", "SuDu", "Z", "C" },
            new[] { YunConfig.FTongShuai, YunConfig.FWuLi, YunConfig.FZhiLi, YunConfig.FTiLi, YunConfig.FSuDu, YunConfig.BZhuJiang, YunConfig.BCanMou });
    }
}
