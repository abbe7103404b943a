/*
 * Plays the market panel against the test server: the list of goods on one side, the player's
 * warehouse on the other, each with its own detail area and slider. OpenAsync seeds the server
 * first and then opens the panel. A test chooses a row, moves a slider to set the units, presses
 * buy or sell, and compares the sent request, the tip, the coins and the refreshed rows. Previews
 * show unrounded purchase totals, while the amount charged is rounded, and several expected values
 * depend on that difference. MoveGood sets the price of a good where round numbers are needed.
 */
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Hub.Economy;
using Game.Tests.Foundation;
using Game.Tests.Foundation.FrontDoor;
using TestServer.Economy;

namespace Game.Tests.Hub.Economy;

/// <summary>The market and warehouse opened from its building, against the test server.</summary>
public sealed class MarketTests
{
    private static YShiChangPanelManager Panel(OnlineHub hub) => hub.Game.World.FindObjectOfType<YShiChangPanelManager>(false)!;

    /// <summary>
    /// The seed runs before the building is clicked, so prices and holdings changed there are the
    /// ones the panel loads.
    /// </summary>
    private static async Task<OnlineHub> OpenAsync(Action<OnlineHub>? seed = null)
    {
        var hub = await OnlineHub.StartAsync();
        seed?.Invoke(hub);
        Assert.True(hub.Game.Input.Click("Buildings/YShiChangPanel"));
        hub.Settle();
        hub.Settle(); // the warehouse is asked for once the goods have come
        return hub;
    }

    private static string Cell(SceneObjectRow row, string name) => row.Label(name).Text;

    private static SceneObjectRow Market(OnlineHub hub, int i) => new(Panel(hub).itemShiChanglist!.Rows[i]);

    private static SceneObjectRow Holding(OnlineHub hub, int i) => new(Panel(hub).itemRightlist!.Rows[i]);

    /// <summary>
    /// Goods are kept in the server's shared state and not in one account. Single throws if the id
    /// is missing or occurs twice, so a wrong id cannot pass unnoticed.
    /// </summary>
    private static void MoveGood(OnlineHub hub, int id, decimal price) =>
        hub.Server.State.Change(hub.Me, _ => hub.Server.State.Shared<MarketGoods>().Goods.Single(g => g.id == id).currjiage = price);

    private static void Choose(OnlineHub hub, string list, SceneObjectRow row) => hub.Game.ClickRow(list, row.Object);

    /// <summary>
    /// Sets the value directly instead of dragging, then runs a frame before the count label is
    /// read.
    /// </summary>
    private static void Slide(OnlineHub hub, string slider, float value)
    {
        hub.Game.Host.Get<Slider>(slider).Value = value;
        hub.Game.Host.RunFrames(1);
    }

    [Fact]
    public async Task Opening_lists_the_goods_with_their_prices_as_sent_and_the_warehouse()
    {
        await using var hub = await OpenAsync();

        // The goods request carries no argument, hence the one empty string. The warehouse request
        // names the player.
        Assert.Equal(new[] { "" }, hub.Sent("GetShiChangShangPinList"));
        Assert.Equal(new[] { $"{hub.Me}" }, hub.Sent("GetCangKuShangPinList"));
        var rows = Enumerable.Range(0, 5).Select(i => Market(hub, i)).ToArray();
        Assert.Equal(new[] { "粮草", "丝绸", "铁矿", "战马", "美酒" }, rows.Select(r => Cell(r, "TextMingCheng")));
        // Prices keep the digits the server sent, so 10.5 is not padded and 19.333 is not cut.
        // Warehouse prices, in contrast, are shown with two places.
        Assert.Equal(new[] { "10.5", "76.00", "8.10", "500", "19.333" }, rows.Select(r => Cell(r, "TextJiaGe")));
        Assert.Equal(new[] { "5.00%", "-5.00%", "1.25%", "0.00%", "-3.34%" }, rows.Select(r => Cell(r, "TextZhenFu")));
        // Red marks a rise and green a fall. No change at all, as for the fourth good, counts as
        // red.
        Assert.Equal(new[] { YunConfig.Cred, YunConfig.Cgreen, YunConfig.Cred, YunConfig.Cred, YunConfig.Cgreen },
            rows.Select(r => r.Label("TextZhenFu").Color));

        var grain = Holding(hub, 0);
        // 20 units at today's 10.5 are worth 210.00. Against the average of 8.00 the gain is 2.5 /
        // 8, or 31.25%.
        Assert.Equal(("粮草", "8.00", "20", "210.00", "31.25%"),
            (Cell(grain, "TextMingCheng"), Cell(grain, "TextJiaGe"), Cell(grain, "TextShuLiang"), Cell(grain, "TextZongJia"), Cell(grain, "TextYingKui")));
        Assert.Equal(YunConfig.Cred, grain.Label("TextYingKui").Color);
        Assert.False(hub.Game.Shown("shichangDetail"));
        Assert.False(hub.Game.Shown("rightDetail"));
    }

    [Fact]
    public async Task A_loss_is_green_and_a_holding_without_its_good_or_bought_at_zero_shows_dashes()
    {
        await using var hub = await OpenAsync(h => h.Seed(a =>
        {
            var w = a.Part<WarehousePart>();
            // Bought at 95 and now at 76, this holding is down 19 / 95, which gives the -20.00%
            // expected below.
            w.Add(a, spid: 2, junjia: 95m, count: 1);
            // No good has id 99, so name, worth and gain cannot be worked out.
            w.Add(a, spid: 99, junjia: 5m, count: 3);
            // The worth still follows from the current price, 4 times 8.10 being 32.40, but a gain
            // on an average of zero does not exist.
            w.Add(a, spid: 3, junjia: 0m, count: 4);
        }));

        Assert.Equal(("-20.00%", YunConfig.Cgreen), (Cell(Holding(hub, 1), "TextYingKui"), Holding(hub, 1).Label("TextYingKui").Color));
        Assert.Equal(("", "--", "--"), (Cell(Holding(hub, 2), "TextMingCheng"), Cell(Holding(hub, 2), "TextZongJia"), Cell(Holding(hub, 2), "TextYingKui")));
        Assert.Equal(("32.40", "--"), (Cell(Holding(hub, 3), "TextZongJia"), Cell(Holding(hub, 3), "TextYingKui")));

        // A holding whose good is unknown can be chosen, but pressing sell must send nothing.
        Choose(hub, "CangKuList", Holding(hub, 2));
        hub.Press("BtnChuShou");
        Assert.Empty(hub.Sent("SellShangPin"));
    }

    [Fact]
    public async Task Buying_sends_the_units_and_the_top_bar_and_warehouse_follow()
    {
        await using var hub = await OpenAsync();
        Choose(hub, "ShiChangList", Market(hub, 2));
        Assert.True(hub.Game.Shown("shichangDetail"));
        Assert.Equal("0 / 0", hub.Game.Text("shichangDetailCount"));

        Slide(hub, "sliderShiChang", 7f);
        // The label shows the units and their exact total, 7 times 8.10, in green because the
        // coins cover it.
        Assert.Equal(("7 / 56.7", YunConfig.Cgreen), (hub.Game.Text("shichangDetailCount"), hub.Game.Host.Get<Label>("shichangDetailCount").Color));
        // Two steps up and one down take the slider from 7 to 8, so both buttons are covered.
        hub.Press("BtnGouMaiAdd");
        hub.Press("BtnGouMaiAdd");
        hub.Press("BtnGouMaiMinus");
        Assert.Equal("8 / 64.8", hub.Game.Text("shichangDetailCount"));
        hub.Press("BtnGouMai");

        // The arguments are the player, the id of the good, which is 3 for the third row, and the
        // units.
        Assert.Equal(new[] { $"{hub.Me}.3.8" }, hub.Sent("BuyShangPin"));
        Assert.Equal(("游戏提示", "交易成功！", YunConfig.Cred), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
        // The total of 64.8 is rounded to 65 before it is charged.
        Assert.Equal(88888 - 65, YGlobalManager.instance.gUser!.qian);
        Assert.Equal((88888 - 65).ToString(System.Globalization.CultureInfo.InvariantCulture), hub.Game.TopBar().QianBi);
        Assert.Equal(("铁矿", "8", "8.10"), (Cell(Holding(hub, 1), "TextMingCheng"), Cell(Holding(hub, 1), "TextShuLiang"), Cell(Holding(hub, 1), "TextJiaGe")));
        // After a purchase the good stays chosen and the slider stays at 8, whereas a sale hides
        // its detail area.
        Assert.True(hub.Game.Shown("shichangDetail"));
        Assert.Equal(8f, hub.Game.Host.Get<Slider>("sliderShiChang").Value);
    }

    /// <summary>
    /// With 100 coins, 100.4 and 100.5 both round to 100 and may be bought. 101.5 rounds to the
    /// even 102, which 101 coins do not cover. Without a coin figure the check is skipped.
    /// </summary>
    [Theory]
    [InlineData(100, 100.4, 1, true)]
    [InlineData(100, 100.5, 1, true)]
    [InlineData(101, 101.5, 1, false)]
    [InlineData(null, 10000, 5, true)]
    public async Task The_coin_check_uses_the_rounded_cost(int? coins, double price, int units, bool sent)
    {
        await using var hub = await OpenAsync(h => MoveGood(h, 4, (decimal)price));
        YGlobalManager.instance.gUser!.qian = coins;
        Choose(hub, "ShiChangList", Market(hub, 3));
        Slide(hub, "sliderShiChang", units);
        // The colour is read before buying, since the purchase may redraw the label.
        var preview = hub.Game.Host.Get<Label>("shichangDetailCount").Color;

        hub.Game.Press("BtnGouMai");
        hub.Game.Host.RunFrames(1);

        // The preview compares the unrounded total: 100.4 against 100 coins shows red although the
        // purchase goes through.
        Assert.Equal(coins is { } c && (decimal)price * units > c ? YunConfig.Cred : YunConfig.Cgreen, preview);
        Assert.Equal(sent, hub.Game.TipText() != YShiChangPanelManager.NoCoinsText);
        if (!sent)
            Assert.Empty(hub.Sent("BuyShangPin"));
    }

    /// <summary>
    /// The limit counts what is held plus what is bought: 999 and 1 make exactly 1000 and pass, 999
    /// and 2 are refused without a request.
    /// </summary>
    [Theory]
    [InlineData(999, 1, true)]
    [InlineData(999, 2, false)]
    public async Task A_holding_may_reach_but_not_pass_a_thousand_units(int held, int units, bool sent)
    {
        // The first holding is the same good as the first market row, so the purchase below adds
        // to it.
        await using var hub = await OpenAsync(h => h.Seed(a => a.Part<WarehousePart>().Holdings[0].count = held));
        Choose(hub, "ShiChangList", Market(hub, 0));
        Slide(hub, "sliderShiChang", units);

        hub.Press("BtnGouMai");

        Assert.Equal(sent ? 1 : 0, hub.Sent("BuyShangPin").Length);
        Assert.Equal(sent ? "交易成功！" : YShiChangPanelManager.LimitText, hub.Game.TipText());
    }

    [Fact]
    public async Task Selling_previews_the_proceeds_sends_the_holding_and_hides_the_sell_area()
    {
        // A price of 10 keeps the sum easy: 3 units are worth 30, less one per cent 29.7, rounded
        // back to 30.
        await using var hub = await OpenAsync(h => MoveGood(h, 1, 10m));
        Choose(hub, "CangKuList", Holding(hub, 0));
        // The sell slider ends at the number held, so no more than 20 units can be picked.
        Assert.Equal(20f, hub.Game.Host.Get<Slider>("sliderRight").MaxValue);

        Slide(hub, "sliderRight", 3f);
        Assert.Equal("3 / 30", hub.Game.Text("rightDetailCount"));
        // Read before the sale, while the list still describes what was chosen. The request names
        // the holding by its own id, not by the id of its good.
        var holding = Panel(hub).currentcangkulist[0].id;
        hub.Press("BtnChuShou");

        Assert.Equal(new[] { $"{hub.Me}.{holding}.3" }, hub.Sent("SellShangPin"));
        Assert.Equal(("游戏提示", "成功售卖商品！", YunConfig.Cred), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
        Assert.Equal("88918", hub.Game.TopBar().QianBi);
        Assert.Equal("17", Cell(Holding(hub, 0), "TextShuLiang"));
        Assert.False(hub.Game.Shown("rightDetail"));
    }

    [Fact]
    public async Task A_refusal_shows_the_server_text_and_keeps_the_lists_and_a_second_press_while_pending_sends_nothing()
    {
        await using var hub = await OpenAsync();
        Choose(hub, "ShiChangList", Market(hub, 0));
        // The slider has not been moved, so this asks for zero units. The device sends it all the
        // same and the server refuses.
        hub.Press("BtnGouMai");

        Assert.Equal(("提示", MarketMethods.BadUnits, YunConfig.Cred), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
        Assert.Equal(0, hub.Game.Played("alert"));
        Assert.Single(Panel(hub).itemRightlist!.Rows);

        hub.Game.CloseTips();
        Slide(hub, "sliderShiChang", 1f);
        var gate = hub.Server.Hold("BuyShangPin");
        hub.Game.Press("BtnGouMai");
        // Waiting for the request to arrive makes sure the second press really falls while the
        // first is pending.
        await gate.Arrived;
        hub.Game.Press("BtnGouMai");
        gate.Release();
        hub.Settle();

        // The two requests are the refused one for zero units and the held one; the repeated press
        // added none.
        Assert.Equal(2, hub.Sent("BuyShangPin").Length);
        // One unit on top of the 20 held, so the purchase took effect once.
        Assert.Equal("21", Cell(Holding(hub, 0), "TextShuLiang"));
    }

    /// <summary>A row of a list: its labels under child 1.</summary>
    private sealed record SceneObjectRow(Engine.SceneObject Object)
    {
        /// <summary>
        /// Both the child and the label are taken for granted, so a row built differently fails
        /// here with a null reference.
        /// </summary>
        public Label Label(string name) => Object.GetChild(1).Find(name)!.GetComponent<Label>()!;
    }
}
