/*
 * Plays the horse race and the chest realm from the hub's buttons to the result and back, using
 * mouse input in the real window. The test server records the calls it gets, and each test
 * compares that record with what the clicks should have caused. A fixed clock keeps the race open
 * whenever the tests are run. Scripts are queued first and run by RunIn, so panels and scene
 * managers are looked up inside lambdas at the moment a step needs them.
 */
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.WorldObjects;
using Game.Events;
using Game.Foundation.Framework;
using Game.Hub;

namespace Game.WindowTests;

/// <summary>The events and realms played from the hub in the real window with the mouse, through the X server, against the test server.</summary>
public sealed class EventsPlayWindowTests : IClassFixture<DisplayReport>
{
    private const int FrameLimit = 9000;

    // A Wednesday afternoon: the horse race is open.
    private static readonly DateTime Afternoon = new(2024, 6, 5, 15, 30, 0);

    /// <summary>
    /// Bets on horse 3, waits for the race to end and returns to the hub. Either outcome of the
    /// race is accepted.
    /// </summary>
    [SkippableFact]
    public void TheHorseRaceIsEnteredFromTheEventsListRunAndLeftForTheHub()
    {
        XdoScript.Require();
        using var online = OnlineWindowSession.Start(FrameLimit, new FixedClock(Afternoon));
        var session = online.Window;
        var world = session.World;
        online.OpenHubAsFixture();
        // Returns null while no active object of the type exists, so the waits can poll it before
        // a panel has opened.
        T? Find<T>() where T : class => world.FindObjectOfType<T>(includeInactive: false);

        // Each wait asks for exactly what the next step uses: more than one row before Rows[1] is
        // clicked, and both the betting panel and the race scene before a horse is picked. The
        // pick must have reached yanzhusaidao before start is clicked, or the race could begin
        // without it.
        var script = new XdoScript()
            .Until("the hub", () => YIndexSceneManager.instance is not null)
            .InstantClick("活动", () => Middle(world, "BtnHuoDong"))
            .Until("the events list", () => Find<YHuoDongPanelManager>() is { itemlist.Rows.Count: > 1 })
            .InstantClick("the horse race", () => CampaignPlayWindowTests.Middle(Find<YHuoDongPanelManager>()!.itemlist!.Rows[1]))
            .Until("its enter button", () => Find<YHuoDongPanelManager>()!.btnJinRu!.Object.ActiveInHierarchy)
            .InstantClick("进入", () => CampaignPlayWindowTests.Middle(Find<YHuoDongPanelManager>()!.btnJinRu!.Object))
            .Until("the betting panel", () => Find<YHDSaiMaYaZhuPanelManager>() is not null && YHDPaoMaSceneManager.instance is not null)
            .InstantClick("horse 3", () => Middle(world, "BtnSaiMa3"))
            .Until("the pick", () => YHDPaoMaSceneManager.instance!.yanzhusaidao == 3)
            .InstantClick("start", () => CampaignPlayWindowTests.Middle(Find<YHDSaiMaYaZhuPanelManager>()!.Object.Find("Card/BtnStart")!))
            .Until("the countdown", () => YHDPaoMaSceneManager.instance!.daojishipanel!.ActiveSelf)
            .Until("the result", () => Find<YHDSaiMaEndPanelManager>() is { itemlist.Count: 6 })
            .Then(() => session.Host.Screenshot(WindowSession.ScreenshotPath("events-play-race")))
            .InstantClick("back", () => CampaignPlayWindowTests.Middle(Find<YHDSaiMaEndPanelManager>()!.Object.Find("Card/BtnBack")!))
            .Until("the hub again", () => YIndexSceneManager.instance is not null);

        script.RunIn(session.Host);

        Assert.Empty(script.Failures);
        // The order of the calls matters: the start must come first, and whatever follows may only
        // be a win. Assert.All passes on an empty sequence, so a lost race with the single call
        // SaiMaKaiShi is as good as one followed by SaiMaWin.
        var methods = online.Server.Calls.Select(c => c.Method).ToArray();
        Assert.Equal("SaiMaKaiShi", methods[0]);
        Assert.All(methods.Skip(1), m => Assert.Equal("SaiMaWin", m));
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// Opens one of the three chests, confirms it, waits for the weapon's name and goes back to the
    /// hub.
    /// </summary>
    [SkippableFact]
    public void AChestIsOpenedInTheRealmsAndTheWayBackLeadsToTheHub()
    {
        XdoScript.Require();
        using var online = OnlineWindowSession.Start(FrameLimit, new FixedClock(Afternoon));
        var session = online.Window;
        var world = session.World;
        online.OpenHubAsFixture();
        T? Find<T>() where T : class => world.FindObjectOfType<T>(includeInactive: false);
        // Finds the chest by its leixing and turns its world position into a screen point through
        // the main camera, dropping Z. Single throws if no active chest or more than one has that
        // kind, so it may be used only once the chests are up.
        Vector2 Chest(int kind)
        {
            var at = world.FindObjectsOfType<YMJBaoXiangManager>(false).Single(c => c.leixing == kind).Object.Position;
            return Camera.Main(world)!.View.ToScreen(new Vector2(at.X, at.Y));
        }

        // The wait for the weapon asks for an active panel and a name that is not empty, so the
        // screenshot cannot be taken of a panel whose text is still to come.
        var script = new XdoScript()
            .Until("the hub", () => YIndexSceneManager.instance is not null)
            .InstantClick("秘境", () => Middle(world, "BtnMiJing"))
            .Until("the realms", () => Find<YMiJingPanelManager>() is { itemlist.Count: 2 })
            .InstantClick("the chest square", () => CampaignPlayWindowTests.Middle(Find<YMiJingPanelManager>()!.itemlist[1]))
            .Until("its enter button", () => Find<YMiJingPanelManager>()!.btnJinRu!.Object.ActiveInHierarchy)
            .InstantClick("进入秘境", () => CampaignPlayWindowTests.Middle(Find<YMiJingPanelManager>()!.btnJinRu!.Object))
            .Until("three chests", () => world.FindObjectsOfType<YMJBaoXiangManager>(false).Length == 3)
            .InstantClick("the 1000 chest", () => Chest(1))
            .Until("the confirmation", () => Find<YConfirmDialogManager>() is not null)
            .InstantClick("yes", () => Middle(world, "BtnYes"))
            .Until("its weapon", () => YMJBaoXiangSceneManager.instance?.jieguopanel1 is { Object.ActiveSelf: true } panel
                                       && panel.textwuqiName!.Text.Length > 0)
            .Then(() => session.Host.Screenshot(WindowSession.ScreenshotPath("events-play-chest")))
            .InstantClick("back", () => Middle(world, "BtnBack"))
            .Until("the hub again", () => YIndexSceneManager.instance is not null);

        script.RunIn(session.Host);

        Assert.Empty(script.Failures);
        // Exactly two calls are allowed, in this order: the chests are fetched, then one is
        // opened. A second opening from a repeated click would fail here.
        Assert.Equal(new[] { "GetBaoXiangMiJing", "KaiMJBaoXiang" }, online.Server.Calls.Select(c => c.Method));
        // The data is the account's id, a dot and the kind of chest clicked: for an id of 7 it
        // would be "7.1".
        Assert.Equal(online.Server.State.FixtureId + ".1", online.Server.Calls[1].Data);
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// For buttons known only by their name; those reached through a panel go straight to the
    /// shared Middle.
    /// </summary>
    private static Vector2 Middle(World world, string name) => CampaignPlayWindowTests.Middle(CampaignPlayWindowTests.FindAnywhere(world, name));
}
