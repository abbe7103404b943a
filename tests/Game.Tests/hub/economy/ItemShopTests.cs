/*
 * Exercises buying and selling in the item shop through its panel, with the test server keeping
 * the real counts and balances. OpenAsync starts the hub and clicks the building, Choose selects
 * an item by id, and Sell walks through the question. The device checks a purchase or sale against
 * the game's copy of the data first, and the server checks again on its own copy. Tests therefore
 * change one copy at a time to reach the refusal they want. Successful trades are followed into
 * the item's label, the game's data and the top bar.
 */
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Hub.Economy;
using Game.Tests.Foundation;
using Game.Tests.Foundation.FrontDoor;
using TestServer.Economy;

namespace Game.Tests.Hub.Economy;

/// <summary>The item shop opened from its building, against the test server.</summary>
public sealed class ItemShopTests
{
    private static YTaiChangPanelManager Shop(OnlineHub hub) => hub.Game.World.FindObjectOfType<YTaiChangPanelManager>(false)!;

    /// <summary>
    /// The hub is settled after the click, so the item list is in place before a row is chosen.
    /// </summary>
    private static async Task<OnlineHub> OpenAsync()
    {
        var hub = await OnlineHub.StartAsync();
        Assert.True(hub.Game.Input.Click("Buildings/YTaiChangPanel"));
        hub.Settle();
        return hub;
    }

    /// <summary>
    /// Takes the item's id for its place in the list, so id 9 is row 8. This holds only while the
    /// list runs in id order from 1 without gaps.
    /// </summary>
    private static void Choose(OnlineHub hub, int itemId) =>
        hub.Game.ClickRow("DaoJuList", Shop(hub).objDaoJuList!.itemlist[itemId - 1]);

    /// <summary>
    /// Reads the server's count, not the game's. An item without an entry counts as 0.
    /// </summary>
    private static int Held(OnlineHub hub, int itemId) => hub.Server.State.Read(hub.Me, a => a.Items.GetValueOrDefault(itemId));

    private static void Sell(OnlineHub hub, bool confirm)
    {
        hub.Game.Press("btnSell");
        hub.Game.Host.RunFrames(1);
        // Checks the wording of the question on each sale, which also proves that the dialog is
        // open before it is answered.
        Assert.Equal(YTaiChangPanelManager.SellQuestion, hub.Game.Host.Get<Label>("ConfirmDialogPanel/Card/ContentText").Text);
        hub.Press(confirm ? "BtnYes" : "BtnNo");
    }

    [Fact]
    public async Task Buying_one_unit_raises_the_count_shown_and_the_top_bar_follows()
    {
        await using var hub = await OpenAsync();
        Assert.False(hub.Game.Shown("objXiangQingPanel"));
        // Taken from the server before the purchase, so the expected counts do not depend on how
        // many books a new account starts with.
        int books = Held(hub, 9);

        Choose(hub, 9);
        Assert.Equal(($"经验书 / 数量：{books}", "1000", "0", "价格"),
            (hub.Game.Text("textName"), hub.Game.Text("textQian"), hub.Game.Text("textBaoShi"), hub.Game.Text("textJiaGe")));
        Assert.True(hub.Game.Shown("btnBuy"));
        hub.Press("btnBuy");

        Assert.Equal(new[] { $"{hub.Me}.9" }, hub.Sent("BuyDaoJu"));
        Assert.Equal($"经验书 / 数量：{books + 1}", hub.Game.Text("textName"));
        Assert.Equal(books + 1, YGlobalManager.instance.yDaoJuList!.Single(d => d.id == 9).count);
        // One book costs 1000 coins and no gems: 88888 falls to 87888 and the 666 gems stay.
        Assert.Equal(("87888", "666"), (hub.Game.TopBar().QianBi, hub.Game.TopBar().BaoShi));
        Assert.Equal(0, hub.Game.TipCount());
        Assert.False(hub.Game.Shown("YNetWaitPanel"));
    }

    [Fact]
    public async Task The_fragment_is_not_for_sale_but_may_still_be_offered()
    {
        await using var hub = await OpenAsync();
        Choose(hub, 17);

        Assert.Equal(("非卖品", YunConfig.Cred), (hub.Game.Text("textJiaGe"), hub.Game.Host.Get<Label>("textJiaGe").Color));
        Assert.False(hub.Game.Shown("btnBuy"));
        Assert.True(hub.Game.Shown("btnSell"));

        // Choosing an ordinary item afterwards must bring back the price caption and the buy
        // button, because the same details area serves both items.
        Choose(hub, 9);
        Assert.Equal("价格", hub.Game.Text("textJiaGe"));
        Assert.True(hub.Game.Shown("btnBuy"));
    }

    /// <summary>
    /// Item 11 costs 2000 coins and 5 gems. Having exactly that much is enough, one less of either
    /// is refused. With 1999 coins and 0 gems both fall short and the coin message wins. A null
    /// figure skips its own check.
    /// </summary>
    [Theory]
    [InlineData(1999, 100, YTaiChangPanelManager.NoCoinsText)]
    [InlineData(1999, 0, YTaiChangPanelManager.NoCoinsText)]
    [InlineData(2000, 4, YTaiChangPanelManager.NoGemsText)]
    [InlineData(null, 4, YTaiChangPanelManager.NoGemsText)]
    [InlineData(2000, 5, null)]
    [InlineData(null, null, null)]
    public async Task Coins_are_tested_before_gems_and_an_absent_figure_is_not_tested(int? coins, int? gems, string? refusal)
    {
        await using var hub = await OpenAsync();
        Choose(hub, 11);
        // Only the game's figures are changed, after the choice, so the refusals in these rows
        // come from the device.
        YGlobalManager.instance.gUser!.qian = coins;
        YGlobalManager.instance.gUser!.baoshi = gems;
        int alerts = hub.Game.Played("alert");

        hub.Press("btnBuy");

        Assert.Equal(refusal is null ? 1 : 0, hub.Sent("BuyDaoJu").Length);
        if (refusal is not null)
        {
            Assert.Equal(("游戏提示", refusal, YunConfig.Cred), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
            Assert.Equal(alerts + 1, hub.Game.Played("alert"));
        }
    }

    [Fact]
    public async Task A_refused_purchase_shows_the_server_text_without_the_alert()
    {
        await using var hub = await OpenAsync();
        Choose(hub, 11);
        // The server's gems drop to 0 while the game still believes it has enough, so the device
        // lets the purchase go and the server refuses it.
        hub.Seed(a => a.User.baoshi = 0);
        int alerts = hub.Game.Played("alert");

        hub.Press("btnBuy");

        Assert.Equal(("提示", ItemShopMethods.NoGems, YunConfig.Cred), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
        // A refused purchase is silent, whereas a refused sale does play the alert.
        Assert.Equal(alerts, hub.Game.Played("alert"));
    }

    [Fact]
    public async Task Selling_asks_first_runs_under_the_wait_panel_and_refreshes_counts_and_coins()
    {
        await using var hub = await OpenAsync();
        int books = Held(hub, 9);
        Choose(hub, 9);

        Sell(hub, confirm: false);
        Assert.Empty(hub.Sent("SellDaoJu"));

        // From here the sale is stepped by hand with its reply held back, because the wait panel
        // is up only while the reply is outstanding.
        var gate = hub.Server.Hold("SellDaoJu");
        hub.Game.Press("btnSell");
        hub.Game.Host.RunFrames(1);
        hub.Game.Press("BtnYes");
        hub.Game.Host.RunFrames(2);
        Assert.True(hub.Game.Shown("YNetWaitPanel"));
        // Makes sure the request has reached the server before the gate is opened.
        await gate.Arrived;
        gate.Release();
        hub.Settle();

        Assert.Equal(new[] { $"{hub.Me}.9" }, hub.Sent("SellDaoJu"));
        Assert.False(hub.Game.Shown("YNetWaitPanel"));
        Assert.Equal($"经验书 / 数量：{books - 1}", hub.Game.Text("textName"));
        Assert.Equal("88898", hub.Game.TopBar().QianBi);
    }

    [Fact]
    public async Task Selling_none_held_is_refused_on_the_device_and_a_refused_sale_plays_the_alert()
    {
        await using var hub = await OpenAsync();
        // Relies on the account having at least one item with a count of 0; First throws
        // otherwise.
        var none = YGlobalManager.instance.yDaoJuList!.First(d => d.count == 0).id;
        Choose(hub, none);
        Sell(hub, confirm: true);
        Assert.Equal(("游戏提示", YTaiChangPanelManager.NoneHeldText), (hub.Game.TipTitle(), hub.Game.TipText()));
        Assert.Empty(hub.Sent("SellDaoJu"));
        hub.Game.CloseTips();

        Choose(hub, 9);
        // The server's books are set to 0 while the game still shows some, so the sale passes the
        // device and the server refuses it.
        hub.Seed(a => a.Items[9] = 0);
        int alerts = hub.Game.Played("alert");
        Sell(hub, confirm: true);

        Assert.Equal(("提示", ItemShopMethods.NoneHeld), (hub.Game.TipTitle(), hub.Game.TipText()));
        Assert.Equal(alerts + 2, hub.Game.Played("alert")); // the question, then the refusal
        Assert.False(hub.Game.Shown("YNetWaitPanel"));
    }
}
