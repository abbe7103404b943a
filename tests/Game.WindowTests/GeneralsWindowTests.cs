/*
 * Plays the roster through real mouse input against a loopback server and then compares the
 * server's state with what the clicks should have done. The test logs in as the fixture account,
 * and Play first queues the script's steps and then runs them inside the window's host. Clicks and
 * waits alternate because replies and panels arrive some frames after the click that asks for
 * them. The screenshots taken on the way are loaded at the end to see that none is blank.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Hub;
using Game.Hub.Generals;
using TestServer;
using TestServer.Generals;

using static Game.WindowTests.HubWindowScript;

namespace Game.WindowTests;

/// <summary>
/// The roster played in the window with the mouse against the loopback test server, logged in as
/// its fixture account: the building opens the roster, a row opens the general, an experience book
/// is used on him and a free weapon is put on; each screen is captured on the way.
/// </summary>
public sealed class GeneralsWindowTests : IClassFixture<DisplayReport>
{
    /// <summary>
    /// An upper bound on drawn frames, so a step that never comes true cannot keep the window open
    /// for ever.
    /// </summary>
    private const int FrameLimit = 6000;

    [SkippableFact]
    public void APlayerOpensTheRosterAGeneralUsesABookAndEquipsAWeapon()
    {
        XdoScript.Require();
        using var online = OnlineWindowSession.Start(FrameLimit);
        online.OpenHubAsFixture();
        Play(online.Window, online.Server);
    }

    private static void Play(GameWindowSession session, GameTestServer server)
    {
        var me = server.State.FixtureId;
        // Read before the script runs, so the later check is relative to the fixture's stock and
        // not to a fixed number.
        int books = server.State.Read(me, a => a.Items[9]);
        // These helpers look the panels up on each call, since neither panel exists yet while the
        // script is being put together.
        YLiCaoPanelManager? Roster() => YLiCaoPanelManager.instance;
        YRenCaiDetailPanelManager? Detail() => session.World.FindObjectOfType<YRenCaiDetailPanelManager>(false);
        SceneObject Find(string path) => session.World.FindRoot("GameCanvas")!.Find(path)
                                         ?? throw new InvalidOperationException("nothing at " + path);
        const string card = "YRenCaiDetailPanel(Clone)/Card/";
        const string content = card + "ContentPanel/";
        // Filled in by a wait step during the run and read by the assertions after it.
        YTWuQi? chosen = null;

        // The calls below only queue steps; their lambdas are evaluated once RunIn drives the
        // host, so each position is measured on the screen of that moment.
        var script = new XdoScript()
            .Until("the hub", () => YIndexSceneManager.instance is not null);
        Click(script, "the roster's building", () => WorldPoint(session.World, "Buildings/YLiCaoPanel"));
        script.Until("the roster's rows", () => Roster() is { itemlist.Count: 12 });
        Click(script, "the martial header", () => Middle(Find("YLiCaoPanel(Clone)/Card/Header/TextWuLi")));
        script.Until("sorted by martial", () => Roster()!.paixuTitle == "TextWuLi");
        Shot(script, session, "generals-roster");
        // The row is found by name because the sort just made has reordered the list.
        Click(script, "关羽's detail button", () => Middle(Row(Roster()!, "关羽").Find("Info/BtnDetail")!));
        script.Until("the detail panel's bars", () => Detail() is { } d && d.JLShuXing!.textZongHe!.Text.Length > 0);
        Shot(script, session, "generals-detail-base");

        Click(script, "the item tab", () => Middle(Find(card + "TabPanel/DaoJu")));
        script.Until("the item picker", () => Detail()!.objDaoJuList!.itemlist.Count == 18);
        // Row 8 of the picker is the book; the server counts the same item under id 9, so the two
        // numbers are not interchangeable.
        Click(script, "the experience book", () => Middle(Detail()!.objDaoJuList!.itemlist[8]));
        script.Until("the book's detail", () => Detail()!.DaoJuUsePanel!.ActiveSelf);
        Shot(script, session, "generals-item-picker");
        Click(script, "use", () => Middle(Find(content + "DaoJuPanel/DaoJuUsePanel/BtnUserDaoJu")));
        script.Until("the success tip", () => TipText(session.World) is { Length: > 0 });
        Shot(script, session, "generals-item-used");
        Click(script, "the tip's OK", () => Middle(Tip(session.World)!.Object.Find("Card/BtnOk")!));
        script.Until("the tip gone", () => Tip(session.World) is null);

        Click(script, "the weapon tab", () => Middle(Find(card + "TabPanel/WuQi")));
        script.Until("the free weapons", () => Detail()!.objWuQiList!.itemlist.Count > 0);
        Click(script, "the first free weapon", () => Middle(Detail()!.objWuQiList!.itemlist[0]));
        // The condition also stores the picked weapon, because the server check needs its id after
        // the picker has moved on.
        script.Until("its detail", () => (chosen = Detail()!.objWuQiList!.chooseWuQi) is not null && Detail()!.WuQiUsePanel!.ActiveSelf);
        Shot(script, session, "generals-weapon-picker");
        Click(script, "equip", () => Middle(Find(content + "WuQiPanel/WuQiUsePanel/BtnWuQiAnZhuang")));
        script.Until("the equip tip", () => TipText(session.World) == YRenCaiDetailPanelManager.EquippedText);
        Shot(script, session, "generals-weapon-equipped");

        script.RunIn(session.Host);

        // Checked first, since a step that failed explains any wrong state found below.
        Assert.Empty(script.Failures);
        var guanyu = server.State.Read(me, a => a.Part<GeneralPart>().Generals.Single(g => g.name == "关羽"));
        Assert.Equal(books - 1, server.State.Read(me, a => a.Items[9]));
        Assert.Equal((2, 0), (guanyu.dengji, guanyu.jingyan)); // 200 points fill level 1
        // The weapon's jianglingid must now be the general's id, which proves that the server, and
        // not just the panel, has put it on.
        Assert.Equal(guanyu.id, server.State.Read(me, a => a.Weapons.Single(w => w.id == chosen!.id).jianglingid));
        foreach (var name in new[] { "generals-roster", "generals-detail-base", "generals-item-picker", "generals-item-used",
                     "generals-weapon-picker", "generals-weapon-equipped" })
        {
            var shot = ScreenImage.Load(WindowSession.ScreenshotPath(name));
            Assert.True(shot.DistinctColours() > 50, $"{name} looks blank");
        }
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// Relies on itemlist and jianglinglist having the same order. An unknown name gives index -1,
    /// and the lookup then throws.
    /// </summary>
    private static SceneObject Row(YLiCaoPanelManager roster, string name) =>
        roster.itemlist[roster.jianglinglist.FindIndex(g => g.name == name)];

    /// <summary>
    /// Takes the last of the active tips, or null when there is none, which is how the script sees
    /// that a tip has closed.
    /// </summary>
    private static YGameTipManager? Tip(World world) => world.FindObjectsOfType<YGameTipManager>(false).LastOrDefault();

    private static string? TipText(World world) => Tip(world)?.TextDialogContent?.Text;
}
