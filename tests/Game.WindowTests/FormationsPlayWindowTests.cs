/*
 * Builds a formation with the mouse, saves it and opens it again, to show that what was dropped on
 * the board comes back from the saved data. The general's id, read from the server's state at the
 * start, ties the steps together: it names the card in the strip, identifies who stands on a cell
 * and appears in the saved text. The local functions look objects up anew each time, because the
 * editor is closed and reopened halfway through.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.WorldObjects;
using Game.Hub;
using Game.Hub.Formations;
using Game.Hub.Generals;
using TestServer.Formations;
using TestServer.Generals;

namespace Game.WindowTests;

/// <summary>A formation built in the real window by dragging with the mouse through the X server, saved, and seen again after reopening.</summary>
public sealed class FormationsPlayWindowTests : IClassFixture<DisplayReport>
{
    private const int FrameLimit = 6000;

    [SkippableFact]
    public void AGeneralDraggedFromTheStripOntoACellIsSavedAndShownAgainWhenReopened()
    {
        XdoScript.Require();
        using var online = OnlineWindowSession.Start(FrameLimit);
        var session = online.Window;
        var world = session.World;
        online.OpenHubAsFixture();
        // Single throws if the fixture account has no general of this name, or more than one.
        var guanyu = online.Server.State.Read(online.Server.State.FixtureId, a => a.Part<GeneralPart>().Generals.Single(g => g.name == "关羽").id);
        YZhenXingPanelManager? Panel() => YZhenXingPanelManager.instance;
        SceneObject Cell(int n) => Panel()!.allgezi.Single(c => c.Name == "GeZi-" + n);
        SceneObject Face() => Panel()!.topjlitemlist.Single(c => c.Name == "JiangLing" + guanyu).Children[1];
        // An inactive image counts as an empty cell, and an image without a general gives null,
        // which never equals the id.
        bool Stands(int n) => Cell(n).Find("Image") is { ActiveSelf: true } image && ZhenXingGeZi.GeneralOf(image)?.id == guanyu;
        Vector2 Building(string name)
        {
            var at = world.FindRoot("Town")!.Find("Buildings/" + name)!.Position;
            return Camera.Main(world)!.View.ToScreen(new Vector2(at.X, at.Y));
        }

        // With the button held, the pointer first goes 40 pixels down, out of the strip, before it
        // heads for the cell.
        var script = new XdoScript()
            .Until("the hub", () => YIndexSceneManager.instance is not null)
            .InstantClick("the roster's building", () => Building("YLiCaoPanel"))
            .Until("the roster", () => YLiCaoPanelManager.instance is { itemlist.Count: 12 })
            .InstantClick("阵型一", () => Middle(YLiCaoPanelManager.instance!.Object.Find("Card/BtnZhenXing1")!))
            .Until("the formation loaded", () => Panel() is { zxjson: not null, topjlitemlist.Count: 12 })
            .MoveTo("关羽's card", () => Middle(Face()))
            .Press()
            .MoveTo("down out of the strip", () => Middle(Face()) + new Vector2(0f, 40f));
        Vector2 start = default, target = default;
        // Both ends are read once, when this step runs, so the eight moves follow one straight
        // line even if the card moves with the pointer.
        script.Then(() => (start, target) = (Middle(Face()), Middle(Cell(3))));
        for (int i = 1; i <= 8; i++)
        {
            // Gives 0.125, 0.25 and so on up to 1, so the last move lands on the cell's middle.
            // From x = 100 to 500 the stops are 150, 200, ... 500. It is declared inside the loop
            // so that each queued lambda keeps its own value; a lambda using i would see 9 by the
            // time it runs.
            float t = i / 8f;
            script.MoveTo("towards cell 3", () => Vector2.Lerp(start, target, t));
        }
        // The first screenshot is taken before the release, while the card is still being dragged.
        // The save counts as answered when the server's text for formation 1 is no longer the
        // empty list "[]". After reopening, the general must stand on cell 3 again before it is
        // clicked.
        script
            .Then(() => session.Host.Screenshot(WindowSession.ScreenshotPath("formations-dragging")))
            .Release()
            .Until("关羽 on cell 3", () => Stands(3))
            .InstantClick("保存阵型", () => Middle(Panel()!.Object.Find("Card/BtnSave")!))
            .Until("the save answered", () => online.Server.State.Read(online.Server.State.FixtureId, a => a.Part<ZhenXingPart>().Texts[1]) != "[]")
            .InstantClick("OK", () => Middle(CampaignPlayWindowTests.FindAnywhere(world, "BtnOk")))
            .InstantClick("close", () => Middle(Panel()!.Object.Find("Card/BtnClose")!))
            .Until("the editor closed", () => Panel() is null)
            .InstantClick("阵型一 again", () => Middle(YLiCaoPanelManager.instance!.Object.Find("Card/BtnZhenXing1")!))
            .Until("the formation loaded again", () => Panel() is { zxjson: not null } && Stands(3))
            .InstantClick("cell 3", () => Middle(Cell(3)))
            .Until("关羽 chosen", () => Panel()!.JLDetailPanel!.ActiveSelf)
            .Then(() => session.Host.Screenshot(WindowSession.ScreenshotPath("formations-reopened")))
            .MoveTo("aside", () => new Vector2(1200f, 700f));

        script.RunIn(session.Host);

        Assert.Empty(script.Failures);
        // Single also proves that the formation was saved exactly once.
        var saved = online.Server.Calls.Single(c => c.Method == ZhenXingCalls.SaveZhenXing).Data;
        // The data holds the account id, formation 1 and a list whose entry starts with the cell
        // and the general's id. With ids 7 and 42 it would be 7.1.["3-42-0"].
        Assert.Equal(online.Server.State.FixtureId + ".1.[\"3-" + guanyu + "-0\"]", saved);
        Assert.Empty(session.Errors);
    }

    private static Vector2 Middle(SceneObject obj) => CampaignPlayWindowTests.Middle(obj);
}
