/*
 * Plays one path through the wave screens with real mouse input: hub, chapter 2, stage 12, an
 * enemy's card, then the fight's replay. The steps are only queued while the script is built;
 * RunIn plays them inside the window's frame loop. Each click is followed by a wait for the state
 * it should cause, so the next target exists before it is looked up. Afterwards the test checks
 * the server's recorded call, the active scene, the screenshots and the error log.
 */
using System.Numerics;
using Engine;
using Game.Battle;
using Game.Battle.Waves;
using Game.Foundation.Framework;
using Game.Hub;
using TestServer.Formations;
using TestServer.Generals;

using static Game.WindowTests.HubWindowScript;

namespace Game.WindowTests;

/// <summary>The chapter waves played in the window with the mouse against the loopback test server, from the hub to the replay of a fight.</summary>
public sealed class WaveWindowTests : IClassFixture<DisplayReport>
{
    private const int FrameLimit = 6000;

    [SkippableFact]
    public void APlayerOpensTheWavesPicksAStageLooksAtAnEnemyAndFights()
    {
        XdoScript.Require();
        using var online = OnlineWindowSession.Start(FrameLimit);
        var state = online.Server.State;
        state.Change(state.FixtureId, a =>
        {
            var generals = a.Part<GeneralPart>().Generals;
            a.Part<ZhenXingPart>().Texts[1] = "[\"1-" + generals[0].id + "-Z\",\"5-" + generals[1].id + "-0\"]";
        });
        online.OpenHubAsFixture();
        var session = online.Window;
        var world = session.World;
        // Looked up anew on each call, because the scene manager does not exist yet when the steps
        // are queued.
        YWaveSceneManager? Waves() => world.FindObjectOfType<YWaveSceneManager>(false);
        // Single throws unless exactly one living row has the name; the IsAlive test leaves out
        // destroyed rows.
        SceneObject Row(List<SceneObject> rows, string name) => rows.Single(r => r.IsAlive && r.Name == name);
        SceneObject Cell(int n) => Waves()!.allgezi.Single(c => c.Name == "GeZi-" + n);

        var script = new XdoScript()
            .Until("the hub", () => YIndexSceneManager.instance is not null);
        Click(script, "关卡", () => Middle(YIndexSceneManager.instance!.Object.Find("ModeBar/ModeButtons/BtnWave")!));
        script.Until("the chapters", () => Waves() is { zhangitemlist.Count: 3, jieitemlist.Count: 6, zhenxinglist.Count: 1 });
        Click(script, "chapter 2", () => Middle(Row(Waves()!.zhangitemlist, "ZhangItem2")));
        // With six stages to a chapter, chapter 2 starts at (2 - 1) * 6 + 1 = 7 and ends at 12, so
        // a first row named JieItem7 shows that the list has changed over.
        script.Until("the stages of chapter 2", () => Waves()!.jieitemlist.FirstOrDefault()?.Name == "JieItem7");
        Click(script, "stage 12", () => Middle(Row(Waves()!.jieitemlist, "JieItem12")));
        script.Until("the enemy line-up", () => Waves()!.zhenXingPanel!.ActiveSelf && Cell(1).Find("Image")!.ActiveSelf);
        Click(script, "the enemy on cell 5", () => Middle(Cell(5)));
        script.Until("the enemy's card", () => Waves()!.jiangLingInfoPanel!.ActiveSelf && Cell(5).Children[0].ActiveSelf);
        Shot(script, session, "waves-enemy");
        Click(script, "阵型一出战", () => Middle(Waves()!.btnZhen1ChuZhan!.Object));
        script.Until("the replay playing", () => YBattelSceneManager.Of(world)?.playback is not null);
        Shot(script, session, "waves-replay");

        script.RunIn(session.Host);

        // Checked first, so a stalled step is reported by its name before the checks that depend
        // on it.
        Assert.Empty(script.Failures);
        // Single also fails if the fight was requested twice.
        Assert.Equal(state.FixtureId + ".12.1", online.Server.Calls.Single(c => c.Method == WaveCalls.CreateWaveLuXiang).Data);
        Assert.Equal(YSceneNames.Battle, world.Scenes.ActiveScene);
        foreach (var name in new[] { "waves-enemy", "waves-replay" })
            Assert.True(ScreenImage.Load(WindowSession.ScreenshotPath(name)).DistinctColours() > 50, $"{name} looks blank");
        Assert.Empty(session.Errors);
    }
}
