/*
 * Checks the way into the great war: the entry panel's season view, the request that enters, and
 * the change to the map scene. Opening the panel only queries the season; the war state in
 * OnlineWar.Global is filled by the reply to JinRuDaZhan, and after that the map starts its polls.
 * Tests that stop at the panel call OpenEntryPanel, those that need the map go on through EnterWar
 * or press the buttons themselves.
 */
using Game.Foundation.Net;
using Game.GreatWar;
using Game.Tests.Foundation;
using Game.Tests.Foundation.FrontDoor;

namespace Game.Tests.GreatWar.Scenes;

/// <summary>The season entry panel: the season's view, the last-season button, entering the war and a refused entry.</summary>
public sealed class EntryPanelTests
{
    /// <summary>
    /// The map decides the season the server starts in: WuGuo is season 1, SiGuo 2 and SanGuo 3. In
    /// season 1 there is no earlier season to look back on, so the review button stays hidden.
    /// </summary>
    [Theory]
    [InlineData("WuGuo", "ziru(第1赛季)", "五国逐鹿", "5", "53", false)]
    [InlineData("SiGuo", "ziru(第2赛季)", "四国争霸", "4", "64", true)]
    [InlineData("SanGuo", "ziru(第3赛季)", "三国鼎立", "3", "74", true)]
    public async Task The_panel_shows_the_current_season_and_offers_the_review_from_season_2(string map, string title,
        string mapName, string factions, string cities, bool review)
    {
        await using var war = await OnlineWar.StartAsync(map);
        var game = war.Game;
        war.OpenEntryPanel();

        Assert.Equal(war.Server.State.FixtureId.ToString(), Assert.Single(war.DataOf("GetDaZhanSaiJiInfo")));
        Assert.Equal(title, game.Text("textTitle"));
        Assert.Equal((mapName, factions, cities), (game.Text("textMapName"), game.Text("textShiLiCount"), game.Text("textCityCount")));
        Assert.NotEqual("", game.Text("textGuanMing"));
        Assert.NotEqual("", game.Text("textJiangLing"));
        Assert.Equal(review, game.Shown("btnShangJiHuiGu"));
        Assert.Null(OnlineWar.Global.gDZSaiJi); // the query alone sets no season
    }

    [Fact]
    public async Task Entering_fills_the_war_state_and_opens_the_map_whose_first_poll_asks_from_event_0()
    {
        await using var war = await OnlineWar.StartAsync("SiGuo");
        var scene = war.EnterWar();

        var global = OnlineWar.Global;
        Assert.Equal(war.Server.State.FixtureId.ToString(), Assert.Single(war.DataOf("JinRuDaZhan")));
        Assert.Equal("SiGuo", global.gDZSaiJi!.mapcode);
        // The same 64 cities that the panel announces for this map.
        Assert.Equal(64, global.gDZCityList!.Count);
        Assert.Equal(war.ServerPlayer().id, global.gDZUser!.id);
        // A poll's data text is the player's id, a dot and the last event id known; 0 asks for the
        // whole chronicle.
        Assert.Equal(global.gDZUser.id + ".0", war.DataOf(YDaZhanSceneManager.PollMethod)[0]);
        Assert.NotNull(scene);
        // The coins of the reply's account record are shown.
        Assert.Equal(global.gUser!.qian.ToString(), war.Game.Text("textqian"));
    }

    [Fact]
    public async Task A_refused_entry_shows_the_servers_text_and_leaves_the_state_and_the_panel()
    {
        await using var war = await OnlineWar.StartAsync();
        war.Server.Script("JinRuDaZhan", new TYResult { key = "error", res = "赛季尚未开始！" });
        var game = war.Game;
        war.OpenEntryPanel();
        // Counted before the press: a refusal that comes from the server must not add an alert
        // sound.
        int alerts = game.Played("alert");

        game.Press("BtnJinRu");
        war.Settle();

        Assert.Equal(("提示", "赛季尚未开始！"), (game.TipTitle(), game.TipText()));
        Assert.Equal(alerts, game.Played("alert"));
        // A refused entry must leave no half-filled war state, and the player stays on the panel
        // with the button still there for another try.
        Assert.Null(OnlineWar.Global.gDZUser);
        Assert.True(game.Shown("BtnJinRu"));
        Assert.NotEqual(YDZPaths.SceneName, game.World.Scenes.ActiveScene);
    }

    [Fact]
    public async Task A_second_press_while_entering_sends_one_request()
    {
        await using var war = await OnlineWar.StartAsync();
        var game = war.Game;
        war.OpenEntryPanel();
        // The held reply keeps the entry pending while the button is pressed again.
        var gate = war.Server.Hold("JinRuDaZhan");

        game.Press("BtnJinRu");
        game.Host.RunFrames(2);
        game.Press("BtnJinRu");
        await gate.Arrived;
        gate.Release();
        // Entering ends with a scene change, so the test steps until the map is active and counts
        // the requests only then.
        war.StepUntil(() => game.World.Scenes.ActiveScene == YDZPaths.SceneName);

        Assert.Single(war.DataOf("JinRuDaZhan"));
    }

    [Fact]
    public async Task From_the_hub_the_great_war_button_leads_to_the_map_whose_back_button_leads_home()
    {
        await using var war = await OnlineWar.StartAsync("WuGuo");
        var game = war.Game;
        OnlineWar.Global.gLastShiJiId = 42; // left from an earlier visit
        game.Host.LoadScene(YDZPaths.HubSceneName);
        war.Settle();

        game.Press("BtnDaZhan");
        game.Host.RunFrames(1);
        war.Settle();
        Assert.Equal("ziru(第1赛季)", game.Text("textTitle"));
        game.Press("BtnJinRu");
        // The scene can be active before its first poll has reached the server; waiting for both
        // keeps the index 0 below from failing on an empty list.
        war.StepUntil(() => game.World.Scenes.ActiveScene == YDZPaths.SceneName && war.DataOf(YDaZhanSceneManager.PollMethod).Count > 0);

        // The leftover 42 must have been reset on entering. Otherwise the poll would ask for
        // events after 42 and miss the earlier ones of this season.
        Assert.Equal(OnlineWar.Global.gDZUser!.id + ".0", war.DataOf(YDaZhanSceneManager.PollMethod)[0]);
        war.Settle();
        game.Press("BtnBack");
        game.Host.RunFrames(2);
        Assert.Equal(YDZPaths.HubSceneName, game.World.Scenes.ActiveScene);
        // Leaving the map has to clear the static instance, or later code would reach a manager
        // whose scene is gone.
        Assert.Null(YDaZhanSceneManager.instance);
    }
}
