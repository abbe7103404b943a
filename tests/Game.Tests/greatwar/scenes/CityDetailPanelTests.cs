/*
 * Checks the city detail panel from opening to the effect of its buttons on the map and the top
 * bar. Open shows a city through the scene manager and waits for the city query, so the war must
 * have been entered before. EnemyNeighbour and OwnOther find a city that suits the action under
 * test from the device's current city list, which keeps the tests free of fixed city ids. Actions
 * are then judged by the requests received, the tip shown and the changed widgets.
 */
using Engine.UI;
using Game.GreatWar;
using Game.Tests.Foundation;
using Game.Tests.Foundation.FrontDoor;
using TestServer.GreatWar;

namespace Game.Tests.GreatWar.Scenes;

/// <summary>The city detail panel: own and other cities' views, the coin checks, the actions and what they change on the map.</summary>
public sealed class CityDetailPanelTests
{
    /// <summary>
    /// The labels that show "*" instead of a number while a city's strength is hidden from the
    /// player.
    /// </summary>
    private static readonly string[] Numbers = ["textAllBingLi", "textNpcBingLi", "textJiangLing", "textChengFang", "textMaxZhanLi", "textMaxZhiLi"];

    /// <summary>Opens the panel of <paramref name="cityid"/> with the map's own opener and waits for the city query.</summary>
    private static YDZCityDetialPanelManager Open(OnlineWar war, int cityid)
    {
        var scene = YDaZhanSceneManager.instance!;
        scene.ShowCityDetailPanel(YDaZhanConfig.GetCityByCodeNameAndCityId(OnlineWar.Global.gDZSaiJi!.mapcode, cityid)!);
        war.Game.Host.RunFrames(1);
        war.Settle();
        return war.Game.World.FindObjectOfType<YDZCityDetialPanelManager>(false)!;
    }

    private static List<string> NumberTexts(OnlineWar war) => Numbers.Select(n => war.Game.Text(n)).ToList();

    /// <summary>
    /// Puts the player (on the server and on the device) in an own city at the front and gives a
    /// city of another faction (not nobody) linked to it.
    /// </summary>
    private static int EnemyNeighbour(OnlineWar war)
    {
        var global = OnlineWar.Global;
        var me = global.gDZUser!;
        // Ownership comes from the device's city list, since it changes in play, while the map's
        // configuration gives only the cities and their links. An owner of 0 is nobody.
        int OwnerOf(int id) => global.gDZCityList!.Single(c => c.cityid == id).shiliid;
        // First throws when the player's faction has no such border city, so an unsuitable map
        // stops the test here and not in a later assertion.
        var front = YDaZhanConfig.GetCityListByCodeName(global.gDZSaiJi!.mapcode)
            .First(c => OwnerOf(c.id) == me.shiliid && c.linkList.Any(l => OwnerOf(l) is var s && s != me.shiliid && s != 0));
        // The server and the device each hold a record of the player. Both must name the same
        // city, or the panel would offer actions for one place while the server judges them from
        // another.
        war.Change(s => s.Players[me.id].cityid = front.id);
        me.cityid = front.id;
        // The same condition chose the front city, so a matching link is sure to exist.
        return front.linkList.First(l => OwnerOf(l) is var s && s != me.shiliid && s != 0);
    }

    /// <summary>A city of the player's faction other than the one the player stands in.</summary>
    private static int OwnOther(OnlineWar war)
    {
        var global = OnlineWar.Global;
        // The player's own city is left out because the panel shows btnhere there and no button to
        // move.
        return global.gDZCityList!.First(c => c.shiliid == global.gDZUser!.shiliid && c.cityid != global.gDZUser.cityid).cityid;
    }

    [Fact]
    public async Task An_own_city_shows_its_numbers_and_another_factions_city_hides_them_until_scouted()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        var global = OnlineWar.Global;
        var id = global.gDZUser!.id;
        var here = global.gDZCityList!.Single(c => c.cityid == global.gDZUser.cityid);

        Open(war, here.cityid);
        // The last entry is taken because it is the query that this opening sent; its data text is
        // the player's id, a dot and the city's id.
        Assert.Equal(id + "." + here.cityid, war.DataOf("GetDZCityInfo")[^1]);
        Assert.Equal(here.isducheng == 1 ? "[都城]" : "", game.Text("textIsDuCheng"));
        Assert.Equal(here.cname, game.Text("textCityName"));
        Assert.Equal(here.allbingli.ToString(), game.Text("textAllBingLi"));
        Assert.True(game.Shown("selfPanel"));
        Assert.True(game.Shown("btnhere"));
        Assert.False(game.Shown("btnmoveto"));
        Assert.False(game.Shown("enemyPanel"));
        game.Press("BtnClose");
        game.Host.RunFrames(1);

        // This moves the player to another city, so it has to come after the checks on the city
        // where the player stood at first.
        var enemy = EnemyNeighbour(war);
        Open(war, enemy);
        Assert.All(NumberTexts(war), t => Assert.Equal("*", t));
        Assert.True(game.Shown("enemyPanel"));
        game.Press("btnzhencha");
        war.Settle();
        Assert.Equal(id + "." + enemy, war.DataOf("ZhenChaCity")[^1]);
        Assert.False(game.Shown("btnzhencha"));
        // The stars must be gone from all six labels, not only from the wall value compared next.
        Assert.DoesNotContain("*", NumberTexts(war));
        Assert.Equal(global.gDZCityList!.Single(c => c.cityid == enemy).chengfang.ToString(), game.Text("textChengFang"));
    }

    [Fact]
    public async Task A_city_nobody_holds_is_hidden_too()
    {
        await using var war = await OnlineWar.StartAsync("SiGuo");
        war.EnterWar();
        int nobody = EnemyNeighbour(war);
        // Only the server's state is changed, so the panel can know of the missing owner only
        // through the query that Open waits for.
        war.Change(s => s.City(nobody)!.shiliid = 0);
        Open(war, nobody);
        Assert.All(NumberTexts(war), t => Assert.Equal("*", t));
        Assert.Equal("无人", war.Game.Text("textShiLiName"));
    }

    /// <summary>
    /// Each row gives a button, a coin count that is too low for it, and whether the refusal plays
    /// the alert sound. The 9 for a move is one below the 10 that passes in the threshold test.
    /// </summary>
    public static TheoryData<string, int, bool> CoinRefusals() => new()
    {
        { "btnmoveto", 9, true },
        { "btnzhencha", 19, true },
        { "BtnChengFangPoHuai", 99, true },
        { "BtnHuoShaoZhiJi", 299, false },
        { "BtnAttackCity", 19, false },
    };

    [Theory]
    [MemberData(nameof(CoinRefusals))]
    public async Task Too_few_coins_refuse_on_the_device_without_a_request(string button, int coins, bool alert)
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        game.EnableSounds();
        // A move needs an own city where the player does not stand; the other buttons belong to
        // the view of an enemy city.
        Open(war, button == "btnmoveto" ? OwnOther(war) : EnemyNeighbour(war));
        // Only the device's copy is lowered, because the refusal under test is made there, before
        // a request goes out.
        OnlineWar.Global.gUser!.qian = coins;
        // Entering and opening have already sent requests, so the counts are taken just before the
        // press and compared as differences.
        int calls = war.Server.Calls.Count, alerts = game.Played("alert");

        game.Press(button);
        war.Settle();

        Assert.Equal(("提示", "钱币不足！"), (game.TipTitle(), game.TipText()));
        Assert.Equal(calls, war.Server.Calls.Count);
        Assert.Equal(alerts + (alert ? 1 : 0), game.Played("alert"));
    }

    [Fact]
    public async Task Coins_at_the_threshold_pass_and_building_walls_needs_none_on_the_device()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        Open(war, OwnOther(war));
        // Exactly 10 coins must be enough: the check refuses a count below the price, not one
        // equal to it.
        OnlineWar.Global.gUser!.qian = 10;
        game.Press("btnmoveto");
        war.Settle();
        Assert.Single(war.DataOf("MoveToCity"));

        // The move left a tip of its own, which would otherwise stand in the way of reading the
        // refusal below.
        game.CloseTips();
        // The account is emptied on both sides: the device's 0 shows that this button has no check
        // there, and the server's 0 makes the server refuse.
        war.Server.State.Change(war.Server.State.FixtureId, a => a.User.qian = 0);
        OnlineWar.Global.gUser!.qian = 0;
        game.Press("BtnChengFangJianShe");
        war.Settle();
        Assert.Single(war.DataOf("JianSheChengFang"));
        Assert.Equal(DaZhanCall.NoQian, game.TipText()); // the server's refusal, as it has the last word
    }

    [Fact]
    public async Task A_move_takes_the_player_there_on_the_panel_the_map_and_the_top_bar()
    {
        await using var war = await OnlineWar.StartAsync();
        var scene = war.EnterWar();
        var game = war.Game;
        int target = OwnOther(war);
        Open(war, target);

        game.Press("btnmoveto");
        war.Settle();

        Assert.Equal("已经移动完毕！", game.TipText());
        Assert.Equal(target, OnlineWar.Global.gDZUser!.cityid);
        Assert.True(game.Shown("btnhere"));
        Assert.False(game.Shown("btnmoveto"));
        // The first child of a city object marks the player's place. Comparing the whole list
        // proves that the target is marked and that the mark on the former city is gone.
        Assert.Equal([target], scene.cityObjects.Where(o => o.GetChild(0).ActiveSelf).Select(o => o.GetComponent<YCityManager>()!.cityModel!.id));
        Assert.EndsWith("：" + YDaZhanConfig.GetCityByCodeNameAndCityId("SanGuo", target)!.name, game.Text("textsuozai"));
        Assert.Equal(war.ServerPlayer().cityid, target);
    }

    [Fact]
    public async Task A_won_attack_recolours_the_city_on_the_map_and_tips_the_servers_text_in_blue()
    {
        await using var war = await OnlineWar.StartAsync();
        var scene = war.EnterWar();
        var game = war.Game;
        int target = EnemyNeighbour(war);
        // Such an army on the server makes the attack a victory; the device learns the outcome
        // from the reply.
        war.Change(s => s.Players[OnlineWar.Global.gDZUser!.id].bingli = 100000);
        Open(war, target);

        game.Press("BtnAttackCity");
        war.Settle();

        var own = OnlineWar.Global.gDZUser!.shiliid;
        Assert.StartsWith("攻城大捷！", game.TipText());
        Assert.Equal(Game.Foundation.Tables.YunConfig.Cblue, game.World.FindObjectsOfType<Game.Foundation.Framework.YGameTipManager>(false)[^1].TextDialogContent!.Color);
        var view = scene.cityObjects.Select(o => o.GetComponent<YCityManager>()!).Single(v => v.cityModel!.id == target);
        var faction = YDaZhanConfig.GetShiLiByCodeNameAndShiLiId("SanGuo", own)!;
        Assert.Equal(faction.color, view.cityTitleBg!.Color);
        // The map title begins with the first character of the holder's faction name in brackets.
        Assert.StartsWith("[" + faction.name[0] + "]", view.textName!.Text);
        Assert.DoesNotContain("*", NumberTexts(war));
        Assert.True(game.Shown("selfPanel")); // it is the player's own city now
    }

    /// <summary>
    /// The keys "ok" and "shibai" each have a text of their own. A key the panel does not know
    /// gives no tip, but the numbers are still revealed.
    /// </summary>
    [Theory]
    [InlineData("ok", "已经成功破坏敌方城防，为己方做出贡献！")]
    [InlineData("shibai", "很遗憾未能成功破坏城防，但感谢你为己方势力做出的努力！")]
    [InlineData("weizhi", null)]
    public async Task Sabotage_tips_by_the_replys_key_and_shows_the_numbers(string key, string? tip)
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        Open(war, EnemyNeighbour(war));
        var global = OnlineWar.Global;
        // The reply repeats the device's own records, so nothing but the key differs between the
        // cases. The city list travels in res.
        war.Server.Script("PoHuaiChengFang", new TYResult
        {
            key = key,
            user = YJson.ToJson(global.gUser!),
            dzuser = YJson.ToJson(global.gDZUser!),
            res = YJson.ToJson(global.gDZCityList!),
        });

        game.Press("BtnChengFangPoHuai");
        war.Settle();

        Assert.Equal(tip, game.TipText());
        Assert.DoesNotContain("*", NumberTexts(war));
    }

    [Fact]
    public async Task A_second_press_while_an_action_is_pending_sends_nothing()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        Open(war, EnemyNeighbour(war));
        // Holding the reply keeps the action pending, so that the second press surely falls into
        // that time.
        var gate = war.Server.Hold("ZhenChaCity");

        game.Press("btnzhencha");
        game.Host.RunFrames(2);
        game.Press("btnzhencha");
        // The gate may be released only once the first request has reached the server; the frames
        // after it give a wrong second request its chance to go out.
        await gate.Arrived;
        game.Host.RunFrames(2);
        gate.Release();
        war.Settle();

        Assert.Single(war.DataOf("ZhenChaCity"));
        // Equal coins on both sides show that the device did not charge for the second press.
        var qian = war.Server.State.FindById(war.Server.State.FixtureId)!.qian;
        Assert.Equal(OnlineWar.Global.gUser!.qian, qian);
    }
}
