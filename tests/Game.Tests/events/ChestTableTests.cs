/*
 * Checks the chest table and the reader of chest results as plain calls, with no scene or server.
 * Kinds 1 to 3 map to a price, a place and texts, a day's record gives each kind its result
 * string, and a string such as "S.5" splits into a quality and the id of a built-in weapon. The
 * tests share no state.
 */
using System.Numerics;
using Game.Events;

namespace Game.Tests.Events;

public class ChestTableTests
{
    [Theory]
    [InlineData(1, 1000, -10f, "1000开宝箱")]
    [InlineData(2, 5000, 0f, "5000开宝箱")]
    [InlineData(3, 10000, 10f, "10000开宝箱")]
    public void Each_kind_has_its_price_place_and_label(int kind, int price, float x, string label)
    {
        Assert.Equal(price, BaoXiangKind.Price(kind));
        Assert.Equal(new Vector3(x, -1f, 0f), BaoXiangKind.Position(kind));
        Assert.Equal(label, BaoXiangKind.Label(kind));
    }

    [Fact]
    public void The_confirmation_names_the_price() =>
        Assert.Equal("是否确定要花费5000钱币开此宝箱？", BaoXiangKind.ConfirmText(2));

    [Fact]
    public void A_record_gives_each_kind_its_result()
    {
        var bx = new YTMJBaoXiang { bx1 = "", bx2 = "A.12", bx3 = null };
        // Null and the empty string both count as closed, so of the three kinds just 2, with
        // "A.12", is open.
        Assert.Equal(new[] { true, false, true }, BaoXiangKind.All.Select(k => BaoXiangKind.IsClosed(BaoXiangKind.Result(bx, k))));
        // An unknown kind and a missing record give null instead of throwing.
        Assert.Null(BaoXiangKind.Result(bx, 4));
        Assert.Null(BaoXiangKind.Result(null, 1));
    }

    [Fact]
    public void A_result_names_its_quality_and_a_built_in_weapon_with_six_bonuses_in_order()
    {
        var result = BaoXiangResult.Read("S.5");
        Assert.NotNull(result);
        Assert.Equal("S", result.PinZhi);
        Assert.Equal(5, result.WuQi.id);
        Assert.Equal(new[] { "统帅", "速度", "武力", "智力", "体力", "防御" }, result.JiaCheng().Select(r => r.name));
        Assert.Equal(new[] { result.WuQi.tongshuai, result.WuQi.sudu, result.WuQi.wuli, result.WuQi.zhili, result.WuQi.tili, result.WuQi.fangyu },
            result.JiaCheng().Select(r => r.add));
    }

    /// <summary>
    /// Both parts are needed: "S" has no dot, "S." no id, "S.x" no number, and -1 and 9999 match no
    /// weapon.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("S")]
    [InlineData("S.")]
    [InlineData("S.x")]
    [InlineData("S.-1")]
    [InlineData("S.9999")]
    public void A_malformed_result_or_an_unknown_weapon_reads_as_none(string? text) =>
        Assert.Null(BaoXiangResult.Read(text));
}
