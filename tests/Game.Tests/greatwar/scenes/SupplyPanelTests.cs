/*
 * Drives the harvest and conscription panels of the war map through a simulated client and a test
 * server. A test starts an OnlineWar, enters the map, prepares state, opens a panel by its button
 * and then compares what was sent with what the client shows. Ad points live in a settings file on
 * the device, while grain and troops are also held by the server, so a test may have to prepare or
 * check both sides. Where timing matters, Hold keeps a server reply back until Release, and Settle
 * then lets the client finish handling it.
 */
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Storage;
using Game.GreatWar;
using Game.Tests.Foundation;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Foundation.Net;

namespace Game.Tests.GreatWar.Scenes;

/// <summary>The grain harvest (with the ad-point file before and after) and conscription.</summary>
public sealed class SupplyPanelTests
{
    private static void SetAdPoints(int count)
    {
        // Loads the whole record, changes the count and saves it back, so the other settings keep
        // their values. The file must be readable here: a null result would throw on the next
        // line.
        var data = DataManager.GetAdLiBaoSettingData()!;
        data.adlibaomodel.adcount = count;
        DataManager.SaveAdLiBaoSettingData(data);
    }

    /// <summary>
    /// Reads the saved data at the moment of the call, so an assertion sees what the client has
    /// stored by then. Gives null if no data can be loaded, which equals none of the expected
    /// counts.
    /// </summary>
    private static int? AdPoints() => DataManager.GetAdLiBaoSettingData()?.adlibaomodel.adcount;

    private static void OpenPanel(OnlineWar war, string button)
    {
        // The frame lets the press take effect before Settle waits for whatever the opened panel
        // has started.
        war.Game.Press(button);
        war.Game.Host.RunFrames(1);
        war.Settle();
    }

    /// <summary>Sets the player's last harvest on both sides.</summary>
    private static void LastHarvest(OnlineWar war, int count, DateTime when)
    {
        // The server's player and the client's global user are separate objects. Changing one
        // alone would leave the two sides disagreeing about how many harvests were made and when.
        war.Change(s =>
        {
            var p = s.Players[OnlineWar.Global.gDZUser!.id];
            (p.liangcount, p.liangcaotime) = (count, when);
        });
        (OnlineWar.Global.gDZUser!.liangcount, OnlineWar.Global.gDZUser.liangcaotime) = (count, when);
    }

    /// <summary>
    /// Noon minus one day plus three hours is 15:00 on the day before, hence "04-30 15:00". The
    /// stored count of 5 belongs to that day, so the panel must show 0 while still showing the old
    /// time.
    /// </summary>
    [Fact]
    public async Task The_harvest_panel_shows_todays_count_the_last_harvest_the_base_yield_and_the_factions_share()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        LastHarvest(war, 5, NetTestScope.Noon.AddDays(-1).AddHours(3));
        OpenPanel(war, "BtnShowShouGe");

        var global = OnlineWar.Global;
        int own = global.gDZCityList!.Count(c => c.shiliid == global.gDZUser!.shiliid);
        Assert.Equal("0", game.Text("textShouGeCount")); // a new day
        Assert.Equal("04-30 15:00", game.Text("textShouGeTime"));
        Assert.Equal("1800", game.Text("textJiChuShouYi"));
        // The expected share is worked out in float and cut, not rounded: with 10 of the 74
        // cities, 10 / 74 * 2500 is about 337.8 and the text would be 337. Keep the float steps,
        // since integer division would give 0 for fewer than 74 cities.
        Assert.Equal(((int)((float)own / 74f * 2500f)).ToString(), game.Text("textShiLiShouYi"));
    }

    [Fact]
    public async Task A_paid_harvest_spends_one_ad_point_after_the_reply_and_the_panel_closes_with_a_blue_tip_under_the_map()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        SetAdPoints(1);
        int grain = war.ServerPlayer().liangcao;
        OpenPanel(war, "BtnShowShouGe");

        // Holding the reply opens a gap between sending and answering, in which the count must
        // still be 1. The hold has to be in place before the press, or the answer could arrive
        // first.
        var reply = war.Server.Hold(YDZShouGePanelManager.Method);
        game.Press("BtnShouGeAd");
        game.Host.RunFrames(1);
        Assert.Equal(1, AdPoints()); // not spent before the reply
        reply.Release();
        war.Settle();

        Assert.Equal(OnlineWar.Global.gDZUser!.id + ".ad", Assert.Single(war.DataOf(YDZShouGePanelManager.Method)));
        Assert.Equal(0, AdPoints());
        Assert.Null(game.World.FindObjectOfType<YDZShouGePanelManager>(false));
        Assert.StartsWith("收割成功", game.TipText());
        // Takes the last tip found and checks its parent as well: it hangs under the map's scene
        // object, not under the harvest panel, which is gone by now.
        var tip = game.World.FindObjectsOfType<YGameTipManager>(false)[^1];
        Assert.Equal(Game.Foundation.Tables.YunConfig.Cblue, tip.TextDialogContent!.Color);
        Assert.Same(YDaZhanSceneManager.instance!.Object, tip.Object.Parent);
        Assert.True(war.ServerPlayer().liangcao > grain);
        Assert.Equal(war.ServerPlayer().liangcao.ToString(), game.Text("textliang"));
    }

    /// <summary>
    /// With 0 points the paid button is stopped before any request leaves, which the empty server
    /// log proves. The plain harvest then goes out with its own suffix after the player id and
    /// leaves the count at 0.
    /// </summary>
    [Fact]
    public async Task A_paid_harvest_without_ad_points_is_refused_on_the_device_and_a_plain_one_is_sent()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        SetAdPoints(0);
        OpenPanel(war, "BtnShowShouGe");

        game.Press("BtnShouGeAd");
        war.Settle();
        Assert.Equal(YDZShouGeRules.MsgNoAdPoint, game.TipText());
        Assert.Empty(war.DataOf(YDZShouGePanelManager.Method));

        game.CloseTips();
        game.Press("BtnShouGe");
        war.Settle();
        Assert.Equal(OnlineWar.Global.gDZUser!.id + "." + YDZShouGeRules.Plain, Assert.Single(war.DataOf(YDZShouGePanelManager.Method)));
        Assert.Equal(0, AdPoints());
    }

    /// <summary>
    /// The scripted reply has the key "error", so the point must not be spent (2 stays 2) and the
    /// panel stays open, in contrast to a successful harvest, which closes it.
    /// </summary>
    [Fact]
    public async Task A_refused_paid_harvest_leaves_the_ad_points_and_the_panel()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        SetAdPoints(2);
        war.Server.Script(YDZShouGePanelManager.Method, new TYResult { key = "error", res = "粮仓已满！" });
        OpenPanel(war, "BtnShowShouGe");

        game.Press("BtnShouGeAd");
        war.Settle();

        Assert.Equal("粮仓已满！", game.TipText());
        Assert.Equal(2, AdPoints());
        Assert.NotNull(game.World.FindObjectOfType<YDZShouGePanelManager>(false));
    }

    /// <summary>
    /// The held reply keeps the first request pending while the button is pressed again. One
    /// request and a count going from 3 to 2 show that the second press had no effect.
    /// </summary>
    [Fact]
    public async Task A_double_press_of_the_paid_harvest_sends_once_and_spends_once()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        SetAdPoints(3);
        OpenPanel(war, "BtnShowShouGe");
        var gate = war.Server.Hold(YDZShouGePanelManager.Method);

        game.Press("BtnShouGeAd");
        game.Host.RunFrames(1);
        game.Press("BtnShouGeAd");
        await gate.Arrived;
        gate.Release();
        war.Settle();

        Assert.Single(war.DataOf(YDZShouGePanelManager.Method));
        Assert.Equal(2, AdPoints());
    }

    /// <summary>
    /// The press is accepted with 1 point, but the file holds 0 by the time the reply is handled.
    /// Spending must then stop at 0 instead of saving -1.
    /// </summary>
    [Fact]
    public async Task The_point_spent_by_a_paid_harvest_is_read_again_at_the_reply_and_never_goes_below_0()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        SetAdPoints(1);
        OpenPanel(war, "BtnShowShouGe");
        var gate = war.Server.Hold(YDZShouGePanelManager.Method);

        game.Press("BtnShouGeAd");
        await gate.Arrived;
        // Must come after the request has arrived and before the release; set any earlier, the
        // press itself would be refused for lack of points.
        SetAdPoints(0); // spent elsewhere meanwhile
        gate.Release();
        war.Settle();

        Assert.Equal(0, AdPoints());
    }

    [Fact]
    public async Task A_damaged_ad_point_file_refuses_the_paid_harvest_and_stays_as_it_is()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        SetAdPoints(4);
        var file = game.Host.Paths.PersistentDataPath + "/t" + DataManager.adlibaosettingdataname + ".kx";
        // Puts an extra 0 in front of the stored key's value and leaves the rest of the text
        // alone. If the file's format changes and nothing is replaced, the 4 points stay usable
        // and the test fails on the tip.
        var damaged = File.ReadAllText(file).Replace("\"key\":\"", "\"key\":\"0", StringComparison.Ordinal);
        File.WriteAllText(file, damaged);
        OpenPanel(war, "BtnShowShouGe");

        game.Press("BtnShouGeAd");
        war.Settle();

        Assert.Equal(YDZShouGePanelManager.MsgDamagedAdFile, game.TipText());
        Assert.Empty(war.DataOf(YDZShouGePanelManager.Method));
        // The text must be unchanged to the last character: refusing the harvest may not replace
        // the damaged file with fresh or default data.
        Assert.Equal(damaged, File.ReadAllText(file));
    }

    /// <summary>
    /// A soldier costs 5 grain and the remainder is ignored: 4 pays for 0, 9 for 1 and 12 for 2.
    /// The notice appears when not even one can be paid for.
    /// </summary>
    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(9, 1, false)]
    [InlineData(12, 2, false)]
    public async Task The_conscription_slider_ends_at_what_the_grain_pays_for(int grain, int max, bool notice)
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        // Only the client's copy is changed. That is enough here, because the slider's end comes
        // from it and no conscription is sent.
        OnlineWar.Global.gDZUser!.liangcao = grain;
        OpenPanel(war, "BtnShowZhengBing");

        Assert.Equal(max, war.Game.Host.Get<Slider>("sliderBingLi").MaxValue);
        Assert.Equal(notice, war.Game.Shown("objNoTip"));
        // Presses three times more than the slider has steps, so the value must stop at the end.
        // For 12 grain that is five presses, a value of 2 and the text "2 / 10" (soldiers /
        // grain).
        for (int i = 0; i < max + 3; i++)
            war.Game.Press("BtnAdd");
        Assert.Equal(max, war.Game.Host.Get<Slider>("sliderBingLi").Value);
        Assert.Equal(max + " / " + max * 5, war.Game.Text("textCount"));
    }

    /// <summary>
    /// The slider starts at 0, so the first press is refused without a request. Four steps up and
    /// one down then give 3 soldiers for 15 grain, and the same 3 must appear in the request, the
    /// server's troops, the top bar and the tip.
    /// </summary>
    [Fact]
    public async Task Conscripting_0_is_refused_and_3_soldiers_are_sent_and_the_top_bar_follows()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        OpenPanel(war, "BtnShowZhengBing");

        game.Press("BtnZhengBing");
        war.Settle();
        Assert.Equal("征兵数量不正确！", game.TipText());
        Assert.Empty(war.DataOf("ZhengBing"));
        game.CloseTips();

        for (int i = 0; i < 4; i++)
            game.Press("BtnAdd");
        game.Press("BtnMinus");
        Assert.Equal("3 / 15", game.Text("textCount"));
        int troops = war.ServerPlayer().bingli;
        game.Press("BtnZhengBing");
        war.Settle();

        Assert.Equal(OnlineWar.Global.gDZUser!.id + ".3", Assert.Single(war.DataOf("ZhengBing")));
        Assert.Equal(troops + 3, war.ServerPlayer().bingli);
        Assert.Equal((troops + 3).ToString(), game.Text("textbingli"));
        Assert.Null(game.World.FindObjectOfType<YDZZhengBingPanelManager>(false));
        Assert.Equal("征兵成功，兵力+3！", game.TipText());
    }
}
