/*
 * Captures one screenshot for each named screen, without mouse input: the code opens the screen
 * and presses its buttons by calling their methods. The name runs through the whole test: TimeOf
 * picks the clock, Seed the server's data, Open the scene or panel, Act the moves on it, and Ready
 * the moment to capture. A new screen needs an entry in Screens, Open and Ready at least, and in
 * the others if it depends on a date, stored data or a button press.
 */
using Engine;
using Engine.Platform;
using Game.Events;
using Game.Foundation.Framework;
using Game.Hub;
using TestServer.Events;

namespace Game.WindowTests;

/// <summary>Each timed event and secret realm in the window against the test server, at its hours: a screenshot each.</summary>
public sealed class EventsWindowTests : IClassFixture<DisplayReport>
{
    // 2024-06-03 is a Monday, 06-04 a Tuesday, 06-05 a Wednesday.
    public static TheoryData<string> Screens() => new()
    {
        "race", "race-result", "guess", "gems", "boss", "realms", "chests", "forest",
    };

    /// <summary>
    /// The server's data is seeded before the hub opens, and the update handler is attached before
    /// RunAndCaptureWhen starts the frames, so nothing is missed.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Screens))]
    public void ScreenShowsWithItsChineseText(string screen)
    {
        Display.Require();
        using var online = OnlineWindowSession.Start(clock: new FixedClock(TimeOf(screen)));
        var session = online.Window;
        var world = session.World;
        Seed(online, screen);
        online.OpenHubAsFixture();
        session.Host.AfterUpdate += host =>
        {
            // Equality makes this happen once; a "greater than" would open the screen again on
            // every later update.
            if (host.UpdateCount == 3)
                Open(world, screen);
            // Runs on every update, including those before the screen is open, so the cases in Act
            // must do nothing until their panel or scene is there.
            Act(world, screen);
        };

        // The earliest capture is at frame count 13, and only if Ready agrees by then.
        var shot = session.RunAndCaptureWhen("events-" + screen, host => host.FrameCount > 12 && Ready(world, screen));

        SceneWindowTests.AssertChineseTextRendered(session, shot, screen);
        Assert.True(shot.DistinctColours() > 30);
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// These dates must agree with those in Seed: the gem pool is stored for 3 June and the chest
    /// record for 5 June. If only one side is changed, the seeded data belongs to another day.
    /// </summary>
    private static DateTime TimeOf(string screen) => screen switch
    {
        "gems" => new DateTime(2024, 6, 3, 21, 10, 0),
        "boss" => new DateTime(2024, 6, 4, 21, 10, 0),
        _ => new DateTime(2024, 6, 5, 15, 30, 0),
    };

    private static void Seed(OnlineWindowSession online, string screen)
    {
        var state = online.Server.State;
        switch (screen)
        {
            // Puts the fixture account into that day's pool, so the gems panel opens for a player
            // who has joined.
            case "gems":
                var pool = state.Shared<KuaiLeBaoShiPools>().Of(new DateOnly(2024, 6, 3));
                state.Change(state.FixtureId, a => pool.Join(a));
                break;
            case "chests":
                // Only bx2 is filled, so the second chest counts as opened. That is why Ready
                // expects jieguopanel2 to be showing and 3 - 1 = 2 chests to remain.
                state.Change(state.FixtureId, a => a.Part<BaoXiangPart>().Days[new DateOnly(2024, 6, 5)] =
                    new YTMJBaoXiang { bx1 = "", bx2 = "A.12", bx3 = "" });
                break;
        }
    }

    /// <summary>
    /// Needs the hub to be up, as its instance is used without a check. Races, chests and forest
    /// are scenes of their own, guess, gems and boss are panels placed under the hub, and realms
    /// goes through the hub's button method.
    /// </summary>
    private static void Open(World world, string screen)
    {
        var hub = YIndexSceneManager.instance!;
        switch (screen)
        {
            case "race" or "race-result": world.Scenes.Load(YHDPaoMaSceneManager.SceneName); break;
            case "guess": YCommManager.AddPrefabForUI(YHDCaiShuZiPanelManager.TemplatePath, hub.Object); break;
            case "gems": YCommManager.AddPrefabForUI(YHDKuaiLeBaoShiPanelManager.TemplatePath, hub.Object); break;
            case "boss": YCommManager.AddPrefabForUI(YHDMaoMiPanelManager.TemplatePath, hub.Object); break;
            case "realms": hub.BtnMiJing(); break;
            case "chests": world.Scenes.Load(YMJBaoXiangSceneManager.SceneName); break;
            case "forest": world.Scenes.Load(YMJSenLinSceneManager.SceneName); break;
        }
    }

    /// <summary>Once the screen is up, does what its screenshot shows: a race started, a pick, an attack, a start.</summary>
    private static void Act(World world, string screen)
    {
        // Each case is guarded by a state that its own action is meant to end, which keeps it from
        // being repeated on every update. Once a horse is picked, the first case no longer matches
        // and "race-result" can fall through to the second.
        switch (screen)
        {
            case "race" or "race-result" when world.FindObjectOfType<YHDSaiMaYaZhuPanelManager>(false) is { } bet
                                            && YHDPaoMaSceneManager.instance is { yanzhusaidao: 0 } race:
                race.yanzhusaidao = 3;
                // The pick is set before the start, and being 3 instead of 0 it also stops this
                // case from matching again.
                bet.BtnStart();
                break;
            case "race-result" when YHDPaoMaSceneManager.instance is { } race && !race.race.IsFinished && !race.race.candaojishi:
                // Hurry the horses home for the result shot.
                world.Time.TimeScale = 8f;
                break;
            case "realms" when world.FindObjectOfType<YMiJingPanelManager>(false) is { rightPanel.ActiveSelf: false } realms:
                realms.HuoDongChoose(YMiJingConfig.GetDefauleMiJingList()[1]);
                break;
            // The wait panel is checked because the attack text stays empty until the answer
            // arrives; without that check another attack could be sent while the first is pending.
            case "boss" when world.FindObjectOfType<YHDMaoMiPanelManager>(false) is { attackbanner.ActiveSelf: true } boss
                             && boss.textattack!.Text.Length == 0 && world.FindObjectOfType<YNetWaitPanelManager>(false) is null:
                boss.BtnAttack(1);
                break;
            // Starts only when nothing is scheduled, no request is waiting and no text has been
            // shown yet, so a run in progress is not started again.
            case "forest" when YMJSenLinSceneManager.instance is { endpanel.ActiveSelf: false } forest && !forest.IsInvoking()
                               && world.FindObjectOfType<YNetWaitPanelManager>(false) is null && forest.textqian!.Text.Length == 0:
                forest.BtnStart(0);
                break;
        }
    }

    /// <summary>
    /// Tells whether the screen shows what its shot is for; an unknown name is never ready. "race"
    /// waits until all six horses are past X = -8. In "race-result" the assignment puts the speed
    /// back from 8 to 1 and its comparison is always true; it is reached only after the end panel
    /// has its six entries.
    /// </summary>
    private static bool Ready(World world, string screen) => screen switch
    {
        "race" => YHDPaoMaSceneManager.instance is { } race && race.saimalist.Count == 6 && !race.race.candaojishi
                  && race.race.Horses.All(h => h.Position.X > -8f),
        "race-result" => world.FindObjectOfType<YHDSaiMaEndPanelManager>(false) is { itemlist.Count: 6 }
                         && (world.Time.TimeScale = 1f) > 0f,
        "guess" => world.FindObjectOfType<YHDCaiShuZiPanelManager>(false) is { caicepanel.ActiveSelf: true },
        "gems" => world.FindObjectOfType<YHDKuaiLeBaoShiPanelManager>(false) is { rightpanel.ActiveSelf: true },
        "boss" => world.FindObjectOfType<YHDMaoMiPanelManager>(false) is { } boss && boss.textattack!.Text.Length > 0,
        "realms" => world.FindObjectOfType<YMiJingPanelManager>(false) is { rightPanel.ActiveSelf: true },
        "chests" => YMJBaoXiangSceneManager.instance is { jieguopanel2.Object.ActiveSelf: true }
                    && world.FindObjectsOfType<YMJBaoXiangManager>(false).Length == 2,
        "forest" => YMJSenLinSceneManager.instance is { endpanel.ActiveSelf: true },
        _ => false,
    };
}
