/*
 * Drives the great war's situation panel and last season's results in a WarWindow, and checks the
 * screenshots and the session's errors. Panels fill over several frames, so the tests poll: an
 * AfterUpdate callback clicks once the needed object is there, and the RunAndCaptureWhen condition
 * ends the run a few frames after the data shows. Flags and frame numbers captured by these
 * lambdas keep each step from happening twice. The last test uses an XdoScript instead, which
 * takes the same route with the mouse.
 */
using Engine;
using Engine.Events;
using Engine.UI;
using Game.Foundation.Framework;
using Game.GreatWar;

namespace Game.WindowTests;

/// <summary>The great war's situation panel, each of its tabs, and last season's results, in the window against the test server.</summary>
public sealed class SituationWindowTests : IClassFixture<DisplayReport>
{
    /// <summary>
    /// These are the names of the button objects to click, and TabShown needs a case for each.
    /// </summary>
    public static TheoryData<string> Tabs() => new() { "BtnGaiKuang", "BtnGongXian", "BtnZhanLi", "BtnShiYi", "BtnShiJi" };

    /// <summary>Clicks a button the way the event system would: selected first, then its handlers.</summary>
    private static void Click(World world, string name)
    {
        var button = CampaignPlayWindowTests.FindAnywhere(world, name);
        EventSystem.Of(world).SelectedObject = button;
        button.GetComponent<Button>()!.OnClick.Invoke();
    }

    /// <summary>
    /// True once a tab's panel exists and holds data. Two panels are judged by the parent of
    /// shiliItem: that item is itself a child, so a count of 1 means no rows yet. A missing panel
    /// gives null, which compares as false, and an unlisted name is false too.
    /// </summary>
    private static bool TabShown(World world, string tab) => tab switch
    {
        "BtnGaiKuang" => world.FindObjectOfType<YGaiKuangPanelManager>(false)?.itemlist.Count > 0,
        "BtnGongXian" => world.FindObjectOfType<YGongXianPaiHangPanelManager>(false) is { shiliItem.Parent.ChildCount: > 1 },
        "BtnZhanLi" => world.FindObjectOfType<YZhanLiPaiHangPanelManager>(false) is { shiliItem.Parent.ChildCount: > 1 },
        "BtnShiYi" => world.FindObjectOfType<YMapShiYiPanelManager>(false)?.btnShiLilistItem.Count > 0,
        "BtnShiJi" => world.FindObjectOfType<YDZShiJiPanelManager>(false)?.itemshijilist.Count > 0,
        _ => false,
    };

    [SkippableTheory]
    [MemberData(nameof(Tabs))]
    public void EachTabOfTheSituationPanelShowsTheSeasonsData(string tab)
    {
        Display.Require();
        using var war = new WarWindow("SanGuo");
        bool opened = false, clicked = false;
        war.EnterThen(scene => scene.BtnDaZhanJuShiPanel());
        war.Session.Host.AfterUpdate += _ =>
        {
            if (!opened && war.World.FindObjectOfType<YGaiKuangPanelManager>(false)?.itemlist.Count > 0)
                opened = true;
            // The tab is clicked only after the overview has filled, and once, as this callback
            // runs on each update.
            if (opened && !clicked)
            {
                clicked = true;
                Click(war.World, tab);
            }
        };

        int ready = -1;
        var shot = war.Session.RunAndCaptureWhen("greatwar-situation-" + tab, h =>
        {
            // Waiting for clicked matters for BtnGaiKuang, whose list is already filled before the
            // click.
            if (ready < 0 && clicked && TabShown(war.World, tab))
                ready = h.FrameCount;
            // Leaves some frames for the new tab to be drawn: if ready is 100, the condition first
            // holds at frame 105.
            return ready > 0 && h.FrameCount > ready + 4;
        });

        SceneWindowTests.AssertChineseTextRendered(war.Session, shot, tab);
        Assert.True(shot.DistinctColours() > 30, $"{shot.Path} looks blank");
        Assert.Empty(war.Session.Errors);
    }

    [SkippableFact]
    public void LastSeasonsResultsShowTheirStandingsAndBestPlayers()
    {
        Display.Require();
        using var war = new WarWindow("SanGuo");
        war.OpenEntryPanel();
        bool asked = false;
        war.Session.Host.AfterUpdate += _ =>
        {
            // The button may be missing or inactive at first; comparing with true covers both, as
            // a null chain is not equal to true.
            if (!asked && war.World.FindObjectOfType<YDZJieShaoPanelManager>(false)?.btnShangJiHuiGu?.ActiveSelf == true)
            {
                asked = true;
                Click(war.World, "btnShangJiHuiGu");
            }
        };
        // The standings are shot first, then the best players' tab is chosen and shot.
        var standingsPath = WindowSession.ScreenshotPath("greatwar-lastseason-standings");
        // Without this, a picture left by an earlier run could satisfy the check on the standings.
        if (File.Exists(standingsPath))
            File.Delete(standingsPath);
        int ready = -1, mvp = -1;
        var best = war.Session.RunAndCaptureWhen("greatwar-lastseason-mvp", h =>
        {
            if (ready < 0 && war.World.FindObjectOfType<YShangJiJieGuoPanelManager>(false)?.itemlist.Count > 0)
                ready = h.FrameCount;
            // The standings must be shot before the click replaces them. If they are ready at
            // frame 50, the shot and the click come at 55 and the run ends at 61.
            if (mvp < 0 && ready > 0 && h.FrameCount > ready + 4)
            {
                h.Screenshot(standingsPath);
                Click(war.World, "BtnMvp");
                mvp = h.FrameCount;
            }
            return mvp > 0 && h.FrameCount > mvp + 5;
        });
        // Loading also proves that the file was written, since reading a missing file throws.
        Assert.True(ScreenImage.Load(standingsPath).DistinctColours() > 30, $"{standingsPath} looks blank");
        SceneWindowTests.AssertChineseTextRendered(war.Session, best, "best players");
        Assert.NotNull(war.World.FindObjectOfType<YShangJiMvpPanelManager>(false));
        Assert.Empty(war.Session.Errors);
    }

    /// <summary>A player opens the situation panel with the mouse, reads the overview, switches to the contribution ranking and closes the panel.</summary>
    [SkippableFact]
    public void APlayerOpensTheSituationPanelAndSwitchesTabsWithTheMouse()
    {
        XdoScript.Require();
        using var war = new WarWindow("SanGuo", frameLimit: 6000);
        war.EnterThen();
        var world = war.World;
        // Positions and conditions are passed as lambdas because the buttons and panels they look
        // up do not exist while the script is being built.
        var script = new XdoScript()
            .Until("the map", () => war.MapReady)
            .InstantClick("situation", () => CampaignPlayWindowTests.Middle(CampaignPlayWindowTests.FindAnywhere(world, "BtnShowJuShi")))
            .Until("the overview", () => world.FindObjectOfType<YGaiKuangPanelManager>(false)?.itemlist.Count == 3)
            .InstantClick("contribution", () => CampaignPlayWindowTests.Middle(CampaignPlayWindowTests.FindAnywhere(world, "BtnGongXian")))
            .Until("the ranking", () => TabShown(world, "BtnGongXian"))
            .InstantClick("close", () => CampaignPlayWindowTests.Middle(CampaignPlayWindowTests.FindAnywhere(world, "BtnClose")))
            .Until("closed", () => world.FindObjectOfType<YDZJuShiPanelManager>(false) is null);

        script.RunIn(war.Session.Host);

        Assert.Empty(script.Failures);
        // Shows that the click led to a request for the contribution ranking, and not just to a
        // panel opening.
        Assert.Contains(war.Server.Calls, c => c.Method == YDZPaiHangPanel.Method && c.Data.EndsWith(".gongxian", StringComparison.Ordinal));
        Assert.Empty(war.Session.Errors);
    }
}
