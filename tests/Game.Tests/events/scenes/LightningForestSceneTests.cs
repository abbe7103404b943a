/*
 * Drives the lightning forest scene: its wandering enemies, the two ways to enter the realm, and
 * the lightning strike. Open stores the ad points, loads the scene and lets it start; the tests
 * then press a start button and step past a two-second wait before the request leaves. A start
 * sends the account id followed by .0 for a plain entry or .1 for one paid with an ad point. Ad
 * points live in a file on the client, so AdPoints reads them back through DataManager, while
 * coins and entry counts come with the server's reply.
 */
using Engine;
using Game.Events;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Storage;
using Game.Tests.Foundation;
using TestServer.Protocol;

namespace Game.Tests.Events.Scenes;

public sealed class LightningForestSceneTests
{
    private static readonly DateTime Noon = new(2024, 6, 5, 12, 0, 0);

    /// <summary>
    /// The points are written before the scene loads, so the scene finds them from its first frame
    /// on.
    /// </summary>
    private static async Task<OnlineEvents> Open(int adPoints = 0)
    {
        var game = await OnlineEvents.StartAsync(Noon);
        game.StoreAdPoints(adPoints);
        game.Host.LoadScene(YMJSenLinSceneManager.SceneName);
        game.Host.RunFrames(2);
        return game;
    }

    private static YMJSenLinSceneManager Forest => YMJSenLinSceneManager.instance!;

    /// <summary>
    /// Gives -1 when there is no readable data, so a missing file cannot pass for a stored count of
    /// 0.
    /// </summary>
    private static int AdPoints() => DataManager.GetAdLiBaoSettingData()?.adlibaomodel?.adcount ?? -1;

    [Fact]
    public async Task Nine_enemies_wander_one_on_each_row_from_the_same_start()
    {
        await using var game = await Open();
        var enemies = Forest.enemylist.Select(e => e.GetComponent<YMJEnemyManager>()!).ToArray();
        // Ids run from -5 to 3, and each one is also the enemy's row: the last assertion compares
        // it with the Y position.
        Assert.Equal(Enumerable.Range(-5, 9), enemies.Select(e => e.id));
        Assert.All(enemies, e => Assert.InRange(e.bingzhong, 1, 5));
        Assert.All(enemies, e => Assert.Equal("YMJ0" + e.bingzhong + "(Clone)", e.Object.Name));
        // Compared to one decimal, which leaves room for a small step taken during the opening
        // frames.
        Assert.All(enemies, e => Assert.Equal(-9f, e.Walk!.Position.X, 1));
        // Thirty seconds of wandering, long enough to show that the enemies stay within their X
        // range and never leave their row.
        game.Host.RunFrames(60 * 30);
        Assert.All(Forest.enemylist, e => Assert.InRange(e.Position.X, -14f, -3f));
        Assert.All(Forest.enemylist, e => Assert.Equal(e.GetComponent<YMJEnemyManager>()!.id, e.Position.Y));
    }

    [Fact]
    public async Task A_plain_start_waits_two_seconds_then_shows_the_winnings()
    {
        await using var game = await Open(adPoints: 3);
        Assert.Equal("3", game.Text("TextMiJingCiShu"));
        game.Press("BtnStart");
        Assert.Equal("数据传输中", game.Text("YNetWaitPanel/Card/TextDes"));
        // The press itself runs one frame, so this stops at 111, short of the 120 frames that make
        // two seconds. The next 12 frames bring it to 123, just past the end of the wait.
        game.Host.RunFrames(110);
        Assert.Empty(game.Sent(YMJSenLinSceneManager.Method));
        Assert.NotNull(game.Host.Find("YNetWaitPanel"));
        game.Host.RunFrames(12);
        Assert.Null(game.Host.Find("YNetWaitPanel"));
        game.StepUntil(() => game.Shown("EndPanel"));
        Assert.Equal(new[] { game.Me + ".0" }, game.Sent(YMJSenLinSceneManager.Method));
        var user = game.Server.State.FindById(game.Me)!;
        // The server decides the winnings, so the expected text is worked out from its account:
        // the coins it holds now less the 88888 held at the start.
        Assert.Equal((user.qian - 88888).ToString(), game.Text("TextQian"));
        Assert.Equal("4", game.Text("TextMiJingCiShu"));
        // A plain entry leaves the three ad points alone, although the entry count rises from 3 to
        // 4.
        Assert.Equal(3, AdPoints());
    }

    [Fact]
    public async Task The_winnings_show_as_sent_and_a_short_reply_reads_zero_for_what_is_missing()
    {
        await using var game = await Open();
        // The reply's text holds coins, gems and action points separated by dots, so 150.2.3 fills
        // the three labels in that order.
        game.Server.Script(YMJSenLinSceneManager.Method, new TYResult { key = "ok", user = YJson.ToJson(game.Server.State.FindById(game.Me)!), res = "150.2.3" });
        game.Press("BtnStart");
        game.StepUntil(() => game.Shown("EndPanel"), 400);
        Assert.Equal(("150", "2", "3"), (game.Text("TextQian"), game.Text("TextBaoShi"), game.Text("TextXingDong")));
        game.Server.Script(YMJSenLinSceneManager.Method, new TYResult { key = "ok", res = "150" });
        game.Press("BtnStart");
        // The new start has to hide the old result at once; otherwise the wait below would end
        // immediately on the previous panel.
        Assert.False(game.Shown("EndPanel"));
        game.StepUntil(() => game.Shown("EndPanel"), 400);
        Assert.Equal(("150", "0", "0"), (game.Text("TextQian"), game.Text("TextBaoShi"), game.Text("TextXingDong")));
    }

    [Fact]
    public async Task An_ad_start_without_points_gives_the_tip_and_sends_nothing()
    {
        await using var game = await Open(adPoints: 0);
        game.Press("BtnStartAd");
        Assert.Equal(SenLinAdPoints.NotEnough, game.TipText());
        Assert.Null(game.Host.Find("YNetWaitPanel"));
        // Runs well past the two-second wait, so a request that was merely delayed would show up
        // too.
        game.Host.RunFrames(180);
        Assert.Empty(game.Sent(YMJSenLinSceneManager.Method));
        Assert.Equal(0, game.Played("alert"));
    }

    /// <summary>
    /// Every case starts with 3 points. Columns are a transport fault, whether the server refuses
    /// the entry, and the points left: 2 after success, 3 after a refusal or an HTTP 500.
    /// </summary>
    public static TheoryData<ReplyFault?, bool, int> AdCases => new()
    {
        { null, false, 2 },
        { null, true, 3 },
        { ReplyFault.Http500, false, 3 },
    };

    [Theory]
    [MemberData(nameof(AdCases))]
    public async Task An_ad_point_is_spent_only_after_a_successful_entry(ReplyFault? fault, bool refused, int after)
    {
        await using var game = await Open(adPoints: 3);
        if (fault is { } f)
            game.Server.Fail(YMJSenLinSceneManager.Method, f);
        if (refused)
            game.Server.Script(YMJSenLinSceneManager.Method, new TYResult { key = "error", res = "本周进入秘境的次数已经用完！" });
        game.Press("BtnStartAd");
        game.Host.RunFrames(125);
        game.Settle(10);
        // The request goes out in all three cases, so the point has to be taken after the reply
        // and not when sending.
        Assert.Equal(new[] { game.Me + ".1" }, game.Sent(YMJSenLinSceneManager.Method));
        Assert.Equal(after, AdPoints());
        Assert.Equal(fault is null && !refused, game.Shown("EndPanel"));
    }

    [Fact]
    public async Task A_damaged_ad_point_file_counts_as_no_points()
    {
        await using var game = await Open(adPoints: 5);
        var path = Path.Combine(game.Host.DataDirectory, "t" + DataManager.adlibaosettingdataname + ".kx");
        // Puts a 0 in front of the stored key, which keeps the file well-formed but makes its
        // content fail to count. If the replacement matched nothing, the 5 points would still be
        // valid and the start would go through, failing the test.
        var damaged = File.ReadAllText(path).Replace("\"key\":\"", "\"key\":\"0", StringComparison.Ordinal);
        File.WriteAllText(path, damaged);
        game.Press("BtnStartAd");
        Assert.Equal(SenLinAdPoints.NotEnough, game.TipText());
        game.Host.RunFrames(180);
        Assert.Empty(game.Sent(YMJSenLinSceneManager.Method));
        // The start must not repair or overwrite the damaged file.
        Assert.Equal(damaged, File.ReadAllText(path));
    }

    [Fact]
    public async Task A_second_start_while_one_is_under_way_is_ignored()
    {
        await using var game = await Open(adPoints: 3);
        // Holding the reply allows both phases to be tested: the second call falls within the
        // two-second wait, the third comes while the request is in flight. One request and one
        // spent point (3 to 2) must be the result.
        var gate = game.Server.Hold(YMJSenLinSceneManager.Method);
        Forest.BtnStart(1);
        Forest.BtnStart(1);
        game.Host.RunFrames(125);
        Forest.BtnStart(1);
        game.Host.RunFrames(125);
        gate.Release();
        game.Settle(10);
        Assert.Single(game.Sent(YMJSenLinSceneManager.Method));
        Assert.Equal(2, AdPoints());
    }

    [Fact]
    public async Task The_entry_count_is_empty_without_a_value()
    {
        var game = await OnlineEvents.StartAsync(Noon);
        await using (game)
        {
            // Has to be cleared before the scene loads, which is why this test does not use Open.
            game.User.mijingcishu = null;
            game.Host.LoadScene(YMJSenLinSceneManager.SceneName);
            game.Host.RunFrames(2);
            Assert.Equal("", game.Text("TextMiJingCiShu"));
        }
    }

    [Fact]
    public async Task A_lightning_strike_removes_its_enemy()
    {
        await using var game = await Open();
        // Spawned by hand, so its row and its place in the scene's list, which the scene's own
        // enemies already have, must be set here. The strike is then expected to take it out of
        // that list.
        var struck = YCommManager.AddPrefabForObject(YMJSenLinSceneManager.EnemyPath(4), 0f, 0f, 0f)!;
        struck.GetComponent<YMJEnemyManager>()!.id = 2;
        Forest.enemylist.Add(struck);
        var bolt = struck.Find("ShanDian")!;
        Assert.Same(struck, bolt.GetComponent<YMiJiShanDianManager>()!.enemy);
        // The enemy must survive 12 seconds and be gone by the 13th, together with the bolt that
        // is its child.
        game.Host.RunFrames(60 * 12);
        Assert.True(struck.IsAlive);
        game.Host.RunFrames(60);
        Assert.False(struck.IsAlive);
        Assert.False(bolt.IsAlive);
        Assert.DoesNotContain(struck, Forest.enemylist);
    }

    [Fact]
    public async Task Back_returns_to_the_hub()
    {
        await using var game = await Open();
        game.Press("TopBar/BtnBack");
        game.Host.RunFrames(1);
        Assert.Equal(global::Game.Hub.YIndexSceneManager.SceneName, game.World.Scenes.ActiveScene);
    }
}
