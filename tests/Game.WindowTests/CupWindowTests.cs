/*
 * Plays the cup with the mouse in a window connected to a local test server. Open puts the
 * server's season into one view and brings the account to the hub, EnterCup starts a script that
 * leads into the cup scene, and each test adds its own steps. Play then runs the script and checks
 * failures, screenshots and logged errors. Nothing is clicked until Play is called, so values that
 * depend on the clicks are read inside steps or after it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Battle;
using Game.Battle.Cup;
using Game.Foundation.Framework;
using Game.Hub;
using TestServer.Cup;

using static Game.WindowTests.HubWindowScript;

namespace Game.WindowTests;

/// <summary>
/// The cup played in the window with the mouse against the loopback test server, from the hub's
/// cup button: the bracket with its history and a match's replay, and the sign-up view with the
/// sign-up panel and a sign-up.
/// </summary>
public sealed class CupWindowTests : IClassFixture<DisplayReport>
{
    private const int FrameLimit = 9000;

    /// <summary>
    /// The path starts below the root named GameCanvas of whichever scene is loaded, and a missing
    /// part throws. Use it inside a step, after a wait for the right scene.
    /// </summary>
    private static Vector2 OnCanvas(World world, string path) => Middle(world.FindRoot("GameCanvas")!.Find(path)!);

    /// <summary>The window and its server with the cup's season in <paramref name="view"/>, the fixture account in the hub.</summary>
    private static OnlineWindowSession Open(BeiSaiView view)
    {
        // Comes first, so that a test that can't run here stops before a server and a window have
        // been started.
        XdoScript.Require();
        var online = OnlineWindowSession.Start(FrameLimit);
        // The view is set before the hub opens, so the client never sees the season in another
        // state. The caller owns the returned session and disposes of it.
        BeiSaiPart.Change(online.Server.State, cup => cup.View = view);
        online.OpenHubAsFixture();
        return online;
    }

    /// <summary>A script that enters the cup from the hub with its button.</summary>
    private static XdoScript EnterCup(GameWindowSession session)
    {
        var script = new XdoScript();
        script.Until("the hub", () => YIndexSceneManager.instance is not null);
        Click(script, "the cup button", () => OnCanvas(session.World, "ModeBar/ModeButtons/BtnBeiSai"));
        // Waits for the sign-up button to be active as well as for the manager, so that later
        // steps find a scene that has been set up.
        script.Until("the cup scene", () => YBeiSaiSceneManager.instance is { btnBaoMing.Object.ActiveSelf: true });
        return script;
    }

    /// <summary>Plays the script to its end and checks that it ran, that the shots show something and that nothing was logged as an error.</summary>
    private static void Play(XdoScript script, GameWindowSession session, params string[] shots)
    {
        script.RunIn(session.Host);
        // Checked before the screenshots are loaded: a script that stopped early may not have
        // taken them, and its failed step says more than a missing file.
        Assert.Empty(script.Failures);
        foreach (var name in shots)
            Assert.True(ScreenImage.Load(WindowSession.ScreenshotPath(name)).DistinctColours() > 40, $"{name} looks blank");
        Assert.Empty(session.Errors);
    }

    [SkippableFact]
    public void APlayerOpensTheBracketReadsTheHistoryAndWatchesAMatch()
    {
        using var online = Open(BeiSaiView.DuiZhen);
        var session = online.Window;
        YBeiSaiSceneManager Cup() => YBeiSaiSceneManager.instance!;
        // Null means that the panel is closed, which the script also uses as a condition after
        // clicking close.
        YBSLiShiPanelManager? History() => session.World.FindObjectOfType<YBSLiShiPanelManager>(false);

        var script = EnterCup(session);
        script.Until("the bracket", () => Cup().duizhenitemlist.Count == 63 && Cup().duizhenPanel!.ActiveInHierarchy);
        Shot(script, session, "cup-bracket");
        script.Drag(640f, 640f, 640f, 200f);
        // Proves that the drag scrolled the bracket, since the last column's row has to come above
        // 600 on the screen.
        script.Until("the final in view", () => Cup().itemduizhen6!.Rows[0].GetComponent<RectTransform>()!.ScreenRect.Y < 600f);
        Shot(script, session, "cup-bracket-scrolled");
        // The two drags pull down 1000 px against the 440 px pulled up before, so the first rows
        // are back in view for the replay click.
        script.Drag(640f, 200f, 640f, 700f).Drag(640f, 200f, 640f, 700f);
        Click(script, "the history button", () => OnCanvas(session.World, "TopBar/BtnLiShi"));
        script.Until("the past seasons", () => History() is { saijiItemlist.Count: 3 });
        Shot(script, session, "cup-history");
        Click(script, "close", () => Middle(History()!.Object.Find("Card/BtnClose")!));
        // The bracket's replay button is clicked next, so the panel lying over it has to be gone.
        script.Until("the history closed", () => History() is null);
        Click(script, "the first winner's replay", () => Middle(Cup().Columns[1]!.Rows[0].Children[1]));
        // Waits until the replay has run for a while, so that the picture shows a battle in
        // progress and not its opening.
        script.Until("the replay playing", () => YBattelSceneManager.Of(session.World)?.playback is { battlejishi: > 30 });
        Shot(script, session, "cup-replay");

        Play(script, session, "cup-bracket", "cup-bracket-scrolled", "cup-history", "cup-replay");

        // The id left in the global state shows that the click opened the first match's replay and
        // not just any.
        Assert.Equal(BeiSaiPart.ReplayIds[0], YGlobalManager.instance.yLuXiangId);
    }

    [SkippableFact]
    public void APlayerSeesTheEntrantsOfASeasonAboutToStart()
    {
        using var online = Open(BeiSaiView.CanSai);
        var session = online.Window;

        var script = EnterCup(session);
        script.Until("the entrants", () => YBeiSaiSceneManager.instance!.itemxuanshoulist.Count == 32);
        Shot(script, session, "cup-entrants");

        Play(script, session, "cup-entrants");

        // Looks only below the entrants' panel, so the same name elsewhere on the canvas can't
        // satisfy the check.
        Assert.Equal("liubei(3450)", session.Host.World.FindRoot("GameCanvas")!.Find("DengFenZuPanel")!
            .GetComponentsInChildren<Label>().First(l => l.Text.StartsWith("liubei", StringComparison.Ordinal)).Text);
    }

    [SkippableFact]
    public void APlayerSeesTheSignUpViewAndSignsUpWithAFee()
    {
        using var online = Open(BeiSaiView.BaoMing);
        var session = online.Window;
        YBSBaoMingPanelManager? Panel() => session.World.FindObjectOfType<YBSBaoMingPanelManager>(false);
        // Read before the script runs, because signing up lowers it.
        int coins = YGlobalManager.instance.gUser!.qian!.Value;
        int fee = 0;

        var script = EnterCup(session);
        script.Until("the sign-up view", () => YBeiSaiSceneManager.instance!.baomingPanel!.ActiveInHierarchy);
        Shot(script, session, "cup-signup-view");
        Click(script, "the sign-up button", () => OnCanvas(session.World, "TopBar/btnBaoMing"));
        script.Until("the fee form", () => Panel() is { baomingPanel.ActiveInHierarchy: true, itemxuanshoulist.Count: 4 });
        Click(script, "a third along the slider", () =>
        {
            // The rectangle is measured when the click is due, as the panel isn't open while the
            // script is being written. The point lies 0.3 of the way along and halfway down.
            var rect = Panel()!.sliderBaoMingFei!.Object.GetComponent<RectTransform>()!.ScreenRect;
            return new Vector2(rect.X + rect.Width * 0.3f, rect.Y + rect.Height / 2f);
        });
        Click(script, "plus", () => Middle(Panel()!.baomingPanel!.Find("BtnAdd")!));
        // The label ends with the coins the player owns, which shows that the form offers the real
        // balance.
        script.Until("a fee chosen", () => Panel()!.textsliderqian!.Text.EndsWith(" / " + coins, StringComparison.Ordinal));
        // Has to be a step of its own: the slider gets its value only from the clicks before it,
        // and the form is replaced once the sign-up succeeds.
        script.Then(() => fee = (int)Panel()!.sliderBaoMingFei!.Value);
        Shot(script, session, "cup-signup-panel");
        Click(script, "sign up", () => Middle(Panel()!.baomingPanel!.Find("BtnBaoMing")!));
        script.Until("the question", () => session.World.FindObjectOfType<YConfirmDialogManager>(false) is not null);
        Shot(script, session, "cup-signup-confirm");
        Click(script, "yes", () => Middle(session.World.FindObjectOfType<YConfirmDialogManager>(false)!.Object.Find("Card/BtnYes")!));
        script.Until("signed up", () => Panel()!.yijingbaomingPanel!.ActiveInHierarchy);
        Shot(script, session, "cup-signed-up");

        Play(script, session, "cup-signup-view", "cup-signup-panel", "cup-signup-confirm", "cup-signed-up");

        // A range, because the exact fee depends on the pixel the click falls on. The balance
        // below is checked exactly, against the fee that was read: with 3000 chosen, the account
        // must hold 3000 less.
        Assert.InRange(fee, 2000, 4000);
        Assert.Equal(coins - fee, YGlobalManager.instance.gUser!.qian);
        // The scene's own label must follow the account, so a balance updated only in memory would
        // fail here.
        Assert.Equal((coins - fee).ToString(), YBeiSaiSceneManager.instance!.textqianbi!.Text);
    }
}
