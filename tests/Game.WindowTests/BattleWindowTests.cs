using Engine;
using Engine.UI;
using Game.Battle;
using Game.Foundation.Framework;
using Game.Foundation.Settings;
using TestServer;
using TestServer.Battle;

namespace Game.WindowTests;

/// <summary>Battle replays in the real window, fetched from the loopback test server: the field in play, both end panels, and every fixture played with the mouse.</summary>
public sealed class BattleWindowTests : IClassFixture<DisplayReport>, IDisposable
{
    private const int FrameLimit = 20000;

    /// <summary>The keys this window and the test server share.</summary>
    private static readonly GameBuildSettings Keys = new()
    {
        KeyStart = "WinKeyA",
        KeyEnd = "WK5678",
        YunXorKey = "WindowXorKey",
        AdLiBaoXorKey = "WindowKey12345",
        ProtocolVersion = 9,
    };

    private readonly GameTestServer _server;

    // Started and stopped on the thread pool, away from the test runner's context: MonoGame wants every
    // window of the process made on the one thread the tests run on.
    public BattleWindowTests() => _server = Task.Run(() => GameTestServer.StartAsync(Keys)).GetAwaiter().GetResult();

    public void Dispose() => Task.Run(() => _server.DisposeAsync().AsTask()).GetAwaiter().GetResult();

    private GameWindowSession Session(int frameLimit = WindowSession.SafetyFrameLimit) =>
        new(frameLimit, Keys with { ServerHost = _server.ServerHost });

    /// <summary>Opens the replay scene as a mode scene does: the replay id in the global state, then the scene by name.</summary>
    private static void OpenReplay(GameWindowSession session, int id)
    {
        YGlobalManager.instance.yLuXiangId = id;
        session.World.Scenes.Load(YBattelSceneManager.SceneName);
    }

    private static YBattelSceneManager? Player(GameWindowSession session) => YBattelSceneManager.Of(session.World);

    [SkippableFact]
    public void MidBattleShowsTheFieldWithEffectsInFlight()
    {
        Display.Require();
        using var session = Session(FrameLimit);
        OpenReplay(session, LuXiangFixtures.AllSkills);

        // The chain of skill 6 on its way, with a mark of its earlier strike and its name tip over the left side.
        var shot = session.RunAndCaptureWhen("battle-mid-effects", _ =>
            session.World.FindObjectOfType<YSkill006Manager>(false) is { lxIndex: 1 }
            && session.World.FindObjectOfType<YShouJiManager>(false) is { textJianShao.Text.Length: > 0 });

        SceneWindowTests.AssertChineseTextRendered(session, shot, "battle");
        Assert.True(shot.DistinctColours() > 40);
        Assert.Empty(session.Errors);
    }

    [SkippableFact]
    public void AVolleyAndAnAmbushTroopInFlight()
    {
        Display.Require();
        using var session = Session(FrameLimit);
        OpenReplay(session, LuXiangFixtures.AllSkills);

        var shot = session.RunAndCaptureWhen("battle-volley", _ =>
            session.World.FindObjectOfType<YSkill015Manager>(false) is { currentPointPath: >= 6 });

        Assert.True(shot.DistinctColours() > 40);
        Assert.Empty(session.Errors);
    }

    public static TheoryData<string, int> EndPanels() => new()
    {
        { "battle-end-ranked", LuXiangFixtures.AllSkills },
        { "battle-end-wave", LuXiangFixtures.Wave },
    };

    [SkippableTheory]
    [MemberData(nameof(EndPanels))]
    public void TheEndPanelsShowTheResult(string name, int fixture)
    {
        Display.Require();
        using var session = Session(FrameLimit);
        OpenReplay(session, fixture);
        session.Host.AfterUpdate += _ =>
        {
            if (Player(session) is { playback: { isend: false, battlejishi: > 20 } } player)
                player.BtnGetJieGuo();
        };

        var shot = session.RunAndCaptureWhen(name, _ =>
            session.World.FindObjectOfType<YBattleEndInfoPanelManager>(false) is { leftitemlist.Count: > 0 }
            || session.World.FindObjectOfType<YBattleEndInfoForWavePanelManager>(false) is { itemlist.Count: > 0 });

        SceneWindowTests.AssertChineseTextRendered(session, shot, name);
        Assert.Empty(session.Errors);
    }

    [SkippableFact]
    public void EveryFixtureReplayPlaysToItsEndPanelWithTheMouseAndLeadsBackToTheHub()
    {
        XdoScript.Require();
        using var session = Session(FrameLimit);
        var script = new XdoScript();
        foreach (var id in LuXiangFixtures.PlayableIds)
        {
            var fixture = id;
            script
                .Then(() => OpenReplay(session, fixture))
                .Until($"replay {fixture} playing", () => Player(session)?.playback is not null);
            if (fixture == LuXiangFixtures.AllSkills)
            {
                // The long battle is watched at x5.
                for (int i = 0; i < 4; i++)
                    script.InstantClick("the speed button", () => Middle(session, "BtnBeiShu"));
                script.Until("speed x5", () => Player(session)?.playsudu == 5);
            }
            if (LuXiangFixtures.Record(fixture)!.leixing == YTLuXiangWave)
            {
                // A wave's panel leads to the wave scene, which is not part of this program yet.
                script.Until($"replay {fixture}'s wave panel", () =>
                    session.World.FindObjectOfType<YBattleEndInfoForWavePanelManager>(false) is { luxiang: not null });
                continue;
            }
            script
                .Until($"replay {fixture}'s end panel", () =>
                    session.World.FindObjectOfType<YBattleEndInfoPanelManager>(false) is { leftitemlist.Count: > 0 })
                .InstantClick("back", () => Middle(session, "BtnOver"))
                .Until("the hub", () => session.World.Scenes.ActiveScene == YBattelSceneManager.HubScene);
        }

        script.RunIn(session.Host);

        Assert.Empty(script.Failures);
        Assert.Equal(1f, session.World.Time.TimeScale);
        Assert.Empty(session.Errors);
    }

    private const int YTLuXiangWave = Game.Battle.Rules.YTLuXiang.LeiXingWave;

    private static System.Numerics.Vector2 Middle(GameWindowSession session, string name) =>
        CampaignPlayWindowTests.Middle(CampaignPlayWindowTests.FindAnywhere(session.World, name));
}
