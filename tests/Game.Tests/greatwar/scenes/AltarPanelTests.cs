/*
 * Checks the altar panel against a running war server: a test starts its own OnlineWar, enters the
 * war, opens the panel by its map button and compares the widgets with the server's state. The
 * war's setup has to come before Open, because the panel draws itself from the reply to the query
 * that opening sends. The server's state and the device's copy in OnlineWar.Global are separate,
 * so setup goes through war.Change and requests are checked by the data texts the server received.
 */
using Engine.UI;
using Game.Foundation.Tables;
using Game.GreatWar;
using Game.Tests.Foundation;
using Game.Tests.Foundation.FrontDoor;

namespace Game.Tests.GreatWar.Scenes;

/// <summary>The altar panel: both altars' views by holder, the confirmed donation and the attack.</summary>
public sealed class AltarPanelTests
{
    /// <summary>
    /// The panel appears a frame after the press, and Settle then waits out its query, so the
    /// widgets can be read on return.
    /// </summary>
    private static void Open(OnlineWar war)
    {
        war.Game.Press("BtnShowJiTan");
        war.Game.Host.RunFrames(1);
        war.Settle();
    }

    /// <summary>Sets the two altars' holders on the server.</summary>
    private static void Holders(OnlineWar war, int gong, int shou) => war.Change(s => (s.JiTan.gongshili, s.JiTan.shoushili) = (gong, shou));

    [Fact]
    public async Task An_own_altar_offers_the_donation_another_the_attack_and_one_held_by_nobody_says_so()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        var own = OnlineWar.Global.gDZUser!.shiliid;
        // Faction 0 means nobody. One opening thus covers both views: gongshili feeds the
        // objGongPanel widgets and shoushili the objFangPanel ones.
        Holders(war, own, 0);

        Open(war);

        // Assert.Single also proves that opening sends the query once, with the bare user id as
        // its data text.
        Assert.Equal(OnlineWar.Global.gDZUser.id.ToString(), Assert.Single(war.DataOf("GetJiTanInfo")));
        var faction = YDaZhanConfig.GetShiLiByCodeNameAndShiLiId("SanGuo", own)!;
        Assert.Equal("占领势力：" + faction.name, game.Text("objGongPanelShiLi"));
        Assert.Equal(faction.color, game.Host.Get<Image>("objGongPanelIcon").Color);
        Assert.True(game.Shown("objGongPanelJuanBing"));
        Assert.False(game.Shown("objGongPanelAttack"));
        Assert.Equal("占领势力：暂无", game.Text("objFangPanelShiLi"));
        Assert.Equal(Game.Foundation.Ui.YUiTheme.Text, game.Host.Get<Label>("objFangPanelShiLi").Color); // the template's colour
        Assert.True(game.Shown("objFangPanelAttack"));
        Assert.False(game.Shown("objFangPanelJuanBing"));
        var jitan = war.Read(s => s.JiTan);
        Assert.Equal(jitan.shoubingli.ToString(), game.Text("objFangPanelBingLi"));
        Assert.Equal(jitan.fangshoujiangzhanli.ToString(), game.Text("objFangPanelZhanLi"));
    }

    [Fact]
    public async Task Both_views_stay_hidden_after_a_refused_first_query()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        // Scripted before Open, since the refusal has to meet the very first query, when neither
        // view has been drawn yet.
        war.Server.Script("GetJiTanInfo", new TYResult { key = "error", res = "祭坛尚未开放！" });
        Open(war);
        Assert.Equal("祭坛尚未开放！", war.Game.TipText());
        Assert.False(war.Game.Shown("objGongPanel"));
        Assert.False(war.Game.Shown("objFangPanel"));
    }

    [Fact]
    public async Task A_donation_asks_first_no_sends_nothing_and_yes_sends_the_altar_of_the_button()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        var own = OnlineWar.Global.gDZUser!.shiliid;
        // With both altars in own hands, both could take a donation, so the ".fang" asserted below
        // can only come from the button pressed.
        Holders(war, own, own);
        Open(war);
        // Taken before the donation, as the server's own count grows with it; the panel must end
        // at this number plus 100.
        int troops = war.Read(s => s.JiTan.shoubingli);

        game.Press("objFangPanelJuanBing");
        game.Host.RunFrames(1);
        Assert.Equal("是否确定花1000钱币，为己方势力祭坛增兵100名吗？", game.Text("ContentText"));
        game.Press("BtnNo");
        // Settling gives a wrongly sent request time to arrive; without it the empty list below
        // would prove nothing.
        war.Settle();
        Assert.Empty(war.DataOf("JiTanJuanBing"));

        game.Press("objFangPanelJuanBing");
        game.Host.RunFrames(1);
        game.Press("BtnYes");
        war.Settle();
        Assert.Equal(OnlineWar.Global.gDZUser.id + ".fang", Assert.Single(war.DataOf("JiTanJuanBing")));
        Assert.Equal((troops + 100).ToString(), game.Text("objFangPanelBingLi"));
        Assert.Equal(0, game.TipCount());
    }

    [Fact]
    public async Task An_attack_goes_at_once_redraws_and_then_tips_the_servers_message_in_red()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        var me = OnlineWar.Global.gDZUser!;
        // Picks a faction that is not the player's: 2 for a player of faction 1, otherwise 1.
        Holders(war, me.shiliid == 1 ? 2 : 1, 0);
        // A large army, so that the server decides the attack as won. The top bar shows 0 at the
        // end, because the attack uses up these troops.
        war.Change(s => s.Players[me.id].bingli = 50000);
        Open(war);

        game.Press("objGongPanelAttack");
        war.Settle();

        Assert.Equal(me.id + ".gong", Assert.Single(war.DataOf("JiTanAttack")));
        Assert.Equal("攻占攻击祭坛成功！", game.TipText());
        Assert.Equal(YunConfig.Cred, game.World.FindObjectsOfType<Game.Foundation.Framework.YGameTipManager>(false)[^1].TextDialogContent!.Color);
        // The altar now belongs to the player's faction, so the redrawn view offers the donation
        // without the panel being opened again.
        Assert.True(game.Shown("objGongPanelJuanBing"));
        Assert.Equal("0", game.Text("textbingli"));
    }
}
