/*
 * Plays the chest square scene against a test server, with noon on 5 June 2024 as the fixed time.
 * Open prepares the coins and the day's record, loads the scene and waits for the first reply,
 * which decides for each kind whether its chest or its result panel is shown. A click on a chest
 * checks the coins and asks for confirmation; Yes sends the opening, and a good reply replaces the
 * chest with its weapon. Results are compared both on screen and with the server's state.
 */
using Engine.UI;
using Game.Events;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.Tests.Foundation;
using TestServer.Events;

namespace Game.Tests.Events.Scenes;

public sealed class ChestSquareSceneTests
{
    private static readonly DateTime Noon = new(2024, 6, 5, 12, 0, 0);

    private static async Task<OnlineEvents> Open(YTMJBaoXiang? record = null, int? coins = 88888)
    {
        var game = await OnlineEvents.StartAsync(Noon);
        // Null coins leave the client without a count while the server still holds 88888, so the
        // two sides can be tested apart.
        game.SetCoins(coins, onServer: coins ?? 88888);
        // The record is stored under the date of the fixed clock; under another date the scene
        // would not take it as today's.
        if (record is not null)
            game.Server.State.Change(game.Me, a => a.Part<BaoXiangPart>().Days[DateOnly.FromDateTime(Noon)] = record);
        game.Host.LoadScene(YMJBaoXiangSceneManager.SceneName);
        game.Settle();
        return game;
    }

    /// <summary>
    /// Chests that are already destroyed are left out, and sorting by kind makes the result
    /// independent of the order in which the world finds them.
    /// </summary>
    private static YMJBaoXiangManager[] Chests(OnlineEvents game) =>
        game.World.FindObjectsOfType<YMJBaoXiangManager>(false).Where(c => c.IsAlive && c.Object.IsAlive).OrderBy(c => c.leixing).ToArray();

    private static YMJBaoXiangManager Chest(OnlineEvents game, int kind) => Chests(game).Single(c => c.leixing == kind);

    /// <summary>
    /// The click goes through the input at the chest's place in the world, as a player's would, and
    /// the frame after it lets the scene react.
    /// </summary>
    private static void ClickChest(OnlineEvents game, int kind)
    {
        game.Game.Input.ClickWorld(Chest(game, kind).Object.Position);
        game.Host.RunFrames(1);
    }

    [Fact]
    public async Task A_first_visit_shows_three_chests_with_their_prices()
    {
        await using var game = await Open();
        Assert.Equal(new[] { game.Me.ToString() }, game.Sent("GetBaoXiangMiJing"));
        var chests = Chests(game);
        Assert.Equal(new[] { "1000开宝箱", "5000开宝箱", "10000开宝箱" }, chests.Select(c => c.textTip!.Text));
        Assert.Equal(new[] { -10f, 0f, 10f }, chests.Select(c => c.Object.Position.X));
        Assert.All(chests, c => Assert.Equal(-1f, c.Object.Position.Y));
        Assert.Equal("88888", game.Text("TextQian"));
        Assert.False(game.Shown("JieGuoPanel1"));
    }

    [Fact]
    public async Task An_open_chest_of_the_day_shows_its_result_panel_in_its_place()
    {
        // Null and the empty string leave chests 1 and 3 closed. "A.12" opens kind 2 with quality
        // A and weapon 12, so that chest is absent and its panel stands in.
        await using var game = await Open(new YTMJBaoXiang { bx1 = "", bx2 = "A.12", bx3 = null });
        Assert.Equal(new[] { 1, 3 }, Chests(game).Select(c => c.leixing));
        Assert.True(game.Shown("JieGuoPanel2"));
        var weapon = YunConfig.GetDefaultWuQiList().Single(w => w.id == 12);
        Assert.Equal("名称：" + weapon.name, game.Text("JieGuoPanel2/TextWuQiName"));
        Assert.Equal("品质：<color=orange>A</color>", game.Text("JieGuoPanel2/TextWuQiPinZhi"));
    }

    /// <summary>
    /// Exactly 5000 coins are enough for chest 2 and 4999 are not. An unknown count still gets the
    /// confirmation, and the alert sound goes with the refusal alone.
    /// </summary>
    [Theory]
    [InlineData(5000, true)]
    [InlineData(4999, false)]
    [InlineData(null, true)]
    public async Task A_chest_needs_its_price_in_coins_before_the_confirmation(int? coins, bool confirm)
    {
        await using var game = await Open(coins: coins);
        ClickChest(game, 2);
        Assert.Equal(confirm, game.Host.Find("ConfirmDialogPanel") is not null);
        if (confirm)
            Assert.Equal("是否确定要花费5000钱币开此宝箱？", game.Host.Get<YConfirmDialogManager>("ConfirmDialogPanel").TextDialogContent!.Text);
        else
            Assert.Equal("钱币不足！", game.TipText());
        Assert.Equal(confirm ? 0 : 1, game.Played("alert"));
    }

    [Fact]
    public async Task No_in_the_confirmation_sends_nothing_and_keeps_the_chest()
    {
        await using var game = await Open();
        ClickChest(game, 1);
        game.Press("BtnNo");
        game.Settle();
        Assert.Empty(game.Sent("KaiMJBaoXiang"));
        Assert.Equal(3, Chests(game).Length);
    }

    [Fact]
    public async Task An_opened_chest_gives_way_to_its_weapon_with_six_bonus_rows()
    {
        await using var game = await Open();
        ClickChest(game, 3);
        game.Press("BtnYes");
        game.Settle();
        Assert.Equal(new[] { game.Me + ".3" }, game.Sent("KaiMJBaoXiang"));
        Assert.Equal(new[] { 1, 2 }, Chests(game).Select(c => c.leixing));
        Assert.True(game.Shown("JieGuoPanel3"));
        // 88888 less the price of 10000.
        Assert.Equal("78888", game.Text("TextQian"));
        // The server picks the weapon, so the expected name and bonuses are read from its stored
        // result and not written as fixed values.
        var result = game.Server.State.Read(game.Me, a => a.Part<BaoXiangPart>().Days[DateOnly.FromDateTime(Noon)].bx3)!;
        var weapon = BaoXiangResult.Read(result)!.WuQi;
        Assert.Equal("名称：" + weapon.name, game.Text("JieGuoPanel3/TextWuQiName"));
        var rows = game.World.FindObjectsOfType<YBaoXiangPanelManager>(false).Single(p => p.Object.Name == "JieGuoPanel3").wuqiadditemlist;
        Assert.Equal(new[] { "统帅", "速度", "武力", "智力", "体力", "防御" }, rows.Select(r => r.Find("TextTip")!.GetComponent<Label>()!.Text));
        var values = new[] { weapon.tongshuai, weapon.sudu, weapon.wuli, weapon.zhili, weapon.tili, weapon.fangyu };
        Assert.Equal(values.Select(v => "+" + v), rows.Select(r => r.Find("TextValue")!.GetComponent<Label>()!.Text));
        // A bonus of at least 1 is green; a zero is still listed as "+0" but in another colour.
        Assert.Equal(values.Select(v => v >= 1), rows.Select(r => r.Find("TextValue")!.GetComponent<Label>()!.Color == YunConfig.Cgreen));
        Assert.Equal(4, YGlobalManager.instance.yWuQiList!.Count);
    }

    /// <summary>
    /// An unknown quality X falls back to a white W and still shows weapon 5. "S" has no id and
    /// 9999 no weapon, so the panel appears with an empty name and the chest stays replaced. A null
    /// quality means the case does not check that text.
    /// </summary>
    [Theory]
    [InlineData("X.5", "品质：<color=white>W</color>", true)]
    [InlineData("S", null, false)]
    [InlineData("S.9999", null, false)]
    public async Task Results_with_an_odd_quality_or_no_weapon_are_read_safely(string result, string? quality, bool filled)
    {
        await using var game = await Open(new YTMJBaoXiang { bx1 = result, bx2 = "", bx3 = "" });
        Assert.True(game.Shown("JieGuoPanel1"));
        Assert.Equal(filled ? "名称：" + YunConfig.GetDefaultWuQiList().Single(w => w.id == 5).name : "", game.Text("JieGuoPanel1/TextWuQiName"));
        if (quality is not null)
            Assert.Equal(quality, game.Text("JieGuoPanel1/TextWuQiPinZhi"));
    }

    [Fact]
    public async Task A_click_that_lands_on_the_ui_opens_nothing()
    {
        await using var game = await Open();
        // The tip lies over the scene, so the click meant for the middle chest meets the UI first
        // and must not reach the chest behind it.
        var tip = YCommManager.AddPrefabGameTipPanel(game.World.FindRoot("GameCanvas")!, "提示", "遮挡", YunConfig.Cred)!;
        game.Host.RunFrames(1);
        ClickChest(game, 2);
        Assert.Null(game.Host.Find("ConfirmDialogPanel"));
        Assert.True(tip.IsAlive);
    }

    [Fact]
    public async Task A_refused_opening_keeps_the_chest_and_shows_the_server_text()
    {
        await using var game = await Open();
        // The scripted error stands in for a chest opened elsewhere. The server's text is shown as
        // it came, without the alert sound of a local refusal.
        game.Server.Script("KaiMJBaoXiang", new TYResult { key = "error", res = BaoXiangMethods.AlreadyOpen });
        ClickChest(game, 1);
        game.Press("BtnYes");
        game.Settle();
        Assert.Equal(BaoXiangMethods.AlreadyOpen, game.TipText());
        Assert.Equal(0, game.Played("alert"));
        Assert.Equal(3, Chests(game).Length);
    }

    [Fact]
    public async Task A_second_opening_while_the_first_is_out_sends_nothing_more()
    {
        await using var game = await Open();
        // The first reply is held back so that the second click and Yes fall while the call is
        // still out. After the release one call has been made and the price is taken once: 88888 -
        // 5000 = 83888.
        var gate = game.Server.Hold("KaiMJBaoXiang");
        ClickChest(game, 2);
        game.Press("BtnYes");
        ClickChest(game, 2);
        game.Press("BtnYes");
        game.Host.RunFrames(3);
        gate.Release();
        game.Settle();
        Assert.Single(game.Sent("KaiMJBaoXiang"));
        Assert.Equal("83888", game.Text("TextQian"));
        Assert.True(game.Shown("JieGuoPanel2"));
    }
}
