/*
 * Takes screenshots of the campaign's screens and checks that their Chinese text and colours were
 * really drawn. Each test loads a scene and hooks the host's updates to act at fixed update
 * counts, leaving the scene time to build first and the result time to appear before the capture.
 * The hook calls the managers directly, without a mouse. SendTroops is shared with the label test
 * of CampaignPlayWindowTests.
 */
using Game.Campaign;
using Game.Campaign.Rules;
using Game.Foundation.Framework;

namespace Game.WindowTests;

/// <summary>The local campaign in the window: the selection with a preview, a running conquest, its panels and the victory panel.</summary>
public sealed class CampaignWindowTests : IClassFixture<DisplayReport>
{
    [SkippableFact]
    public void SelectionShowsTheChosenScenarioPreview()
    {
        Display.Require();
        using var session = new GameWindowSession();
        session.World.Scenes.Load(LSelectMapScene.SceneName);
        session.Host.AfterUpdate += host =>
        {
            // The hook runs on every update, so the count picks the one on which the choice is
            // made. The capture at 14 frames leaves the preview several frames to appear.
            if (host.UpdateCount != 3)
                return;
            var manager = session.World.FindObjectOfType<LSelectMapSceneManager>(false)!;
            var map = LGameConfig.GetJuBenMapList().Single(m => m.code == "004");
            manager.ChoooseMap(manager.jubenListItem.First(r => r.IsAlive), map);
        };

        var shot = session.RunAndCapture("campaign-selection-preview", frames: 14);

        SceneWindowTests.AssertChineseTextRendered(session, shot, "selection");
        Assert.True(shot.DistinctColours() > 40);
        Assert.Empty(session.Errors);
    }

    public static TheoryData<string> ConquestViews() => new() { "running", "dispatch", "situation", "victory" };

    [SkippableTheory]
    [MemberData(nameof(ConquestViews))]
    public void ConquestShowsItsMapTroopsAndPanels(string view)
    {
        Display.Require();
        using var session = new GameWindowSession();
        var state = LGlobalManager.instance;
        var map = LGameConfig.GetJuBenMapList().Single(m => m.code == "004");
        var factions = LGameConfig.GetShiLiListByJuBenCode("004");
        state.state.StartGame(map, factions.First(f => f.id != 0), 1);
        session.World.Scenes.Load(LGameScene.SceneName);

        session.Host.AfterUpdate += host =>
        {
            var driver = LGameSceneManager.instance;
            if (driver?.sim is not { } sim)
                return;
            // Sent once and early, so that troops are on the road in all four views when the
            // picture is taken.
            if (host.UpdateCount == 3)
                SendTroops(sim);
            // The panels open long after the troops have left and well before the capture at 70
            // frames. The "running" view has no case below, because it shows the bare map.
            if (host.UpdateCount != 40)
                return;
            var own = sim.cityList.First(c => sim.IsPlayer(c.shili));
            switch (view)
            {
                case "dispatch":
                    driver.ShowCityDetailPanel(own);
                    break;
                case "situation":
                    driver.BtnShowJuShiPanel();
                    break;
                case "victory":
                    // The victory panel is put on the canvas directly, so no conquest has to be
                    // won for its picture.
                    YCommManager.AddPrefabForUI(LPanelPaths.EndWin, session.World.FindRoot("GameCanvas")!);
                    break;
            }
        };

        // The running view waits until troops march and the towers' arrows are in flight.
        var shot = view == "running"
            ? session.RunAndCaptureWhen("campaign-running", host =>
                host.FrameCount > 36 && LGameSceneManager.instance?.sim is { } sim
                && sim.buduiList.Count > 0 && sim.gongjianList.Count(a => a.IsAlive && a.moveSpeed > 0f) >= 2)
            : session.RunAndCapture("campaign-" + view, frames: 70);

        SceneWindowTests.AssertChineseTextRendered(session, shot, view);
        Assert.True(shot.DistinctColours() > 40);
        Assert.Empty(session.Errors);
    }

    /// <summary>Every city of the player sends half its troops down each of its roads to a city of another owner, whose towers hold arrows.</summary>
    internal static void SendTroops(LConquestSimulation sim)
    {
        // The player's cities are gathered into a list first, so the loop goes over a fixed set
        // while troops are being added.
        foreach (var city in sim.cityList.Where(c => sim.IsPlayer(c.shili)).ToList())
        {
            foreach (var link in city.linkList)
            {
                var target = sim.FindCity(link);
                // A link may lead to no city or to one of the same owner, and both are passed
                // over. With bingli of at least 4, half of it is never less than 2, so no empty
                // troop is sent. The value is read afresh for each link.
                if (target is null || target.shili == city.shili || city.bingli < 4)
                    continue;
                // Towers start without arrows; these ones have been stocked, so arrows fly at the troops.
                target.nongye = 40;
                target.shangye = 10;
                sim.AddBuDui(city, city.bingli / 2, target);
            }
        }
    }
}
