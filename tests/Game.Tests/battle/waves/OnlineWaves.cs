using Engine;
using Engine.UI;
using Game.Battle.Waves;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Hub;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Hub;
using Game.Tests.Support;
using TestServer;
using TestServer.Formations;
using TestServer.Generals;
using TestServer.State;

namespace Game.Tests.Battle.Waves;

/// <summary>
/// The chapter waves against the test server: the fixture account logged in with both formations
/// saved (unless a test seeds otherwise), the hub open and the wave scene entered with its button;
/// then chapters, stages and enemy cells are clicked as a player does.
/// </summary>
internal sealed class OnlineWaves : IAsyncDisposable
{
    private readonly OnlineFrontDoor _online;

    private OnlineWaves(OnlineFrontDoor online) => _online = online;

    public GameTestServer Server => _online.Server;
    public GameHeadlessHost Game => _online.Game;
    public World World => Game.World;
    public int Me => Server.State.FixtureId;
    public static YGlobalManager Global => YGlobalManager.instance;

    public YWaveSceneManager Scene => World.FindObjectOfType<YWaveSceneManager>(false) ?? throw new InvalidOperationException("no wave scene open");

    /// <summary>
    /// Starts the server, saves both formations (or what <paramref name="seed"/> makes of the account
    /// after that), logs in and enters the waves from the hub.
    /// </summary>
    public static async Task<OnlineWaves> StartAsync(Action<AccountWorld>? seed = null, Action<GameTestServer>? script = null)
    {
        var waves = new OnlineWaves(await OnlineFrontDoor.StartAsync());
        waves.Seed(a =>
        {
            var generals = a.Part<GeneralPart>().Generals;
            a.Part<ZhenXingPart>().Texts[1] = Formation(generals[0].id, generals[1].id);
            a.Part<ZhenXingPart>().Texts[2] = Formation(generals[2].id);
        });
        if (seed is not null)
            waves.Seed(seed);
        script?.Invoke(waves.Server);
        waves.Game.OpenHub(waves.Server.State.FindById(waves.Me));
        waves.Game.Press("BtnWave");
        waves._online.StepUntil(() => waves.World.Scenes.ActiveScene == YWaveSceneManager.SceneName);
        waves.Settle();
        return waves;
    }

    /// <summary>A formation text placing the generals with these record ids on cells 1, 2, ...</summary>
    public static string Formation(params int[] ids) => YJson.ToJson(ids.Select((id, i) => (i + 1) + "-" + id + "-0").ToList());

    /// <summary>Changes the fixture account's world on the server.</summary>
    public void Seed(Action<AccountWorld> change) => Assert.True(Server.State.Change(Me, change));

    /// <summary>The fixture account as the server holds it now.</summary>
    public YTUser ServerUser => Server.State.FindById(Me)!;

    /// <summary>Clicks the row of chapter <paramref name="zhang"/>.</summary>
    public void ChooseChapter(int zhang) => Game.ClickRow("ZhangList", Row(Scene.zhangitemlist, "ZhangItem" + zhang));

    /// <summary>Clicks the row of wave <paramref name="waveid"/> and lets its line-up arrive.</summary>
    public void ChooseStage(int waveid)
    {
        Game.ClickRow("JieList", Row(Scene.jieitemlist, "JieItem" + waveid));
        Settle();
    }

    /// <summary>Chooses the chapter of a wave of the server's table, then the wave.</summary>
    public void ChooseWave(int waveid)
    {
        ChooseChapter((waveid - 1) / TestServer.Waves.WaveTable.StagesPerChapter + 1);
        ChooseStage(waveid);
    }

    /// <summary>Clicks an enemy cell.</summary>
    public void ClickCell(int number)
    {
        Game.Press("GeZi-" + number);
        Game.Host.RunFrames(1);
    }

    /// <summary>Presses a button and lets its reply arrive.</summary>
    public void Press(string button)
    {
        Game.Press(button);
        Settle();
    }

    /// <summary>The names of the rows shown, top to bottom.</summary>
    public static List<string> Names(List<SceneObject> rows) => rows.Where(r => r.IsAlive).Select(r => r.Name).ToList();

    /// <summary>A text of a stage row: "TextName", "TextZhanLi" or "JiangLi".</summary>
    public string StageText(int waveid, string label) =>
        Row(Scene.jieitemlist, "JieItem" + waveid).Find("Info/" + label)!.GetComponent<Label>()!.Text;

    /// <summary>The chapter whose row has the chosen colour, or null.</summary>
    public int? ChosenChapter() =>
        Scene.zhangitemlist.Where(r => r.GetComponent<Image>()!.Color == global::Game.Foundation.Tables.YunConfig.CTabChoose)
            .Select(r => (int?)int.Parse(r.Name["ZhangItem".Length..], System.Globalization.CultureInfo.InvariantCulture))
            .SingleOrDefault();

    /// <summary>The cells whose portrait shows, by number.</summary>
    public List<int> FilledCells() => Scene.allgezi.Where(c => c.Find("Image") is { ActiveSelf: true })
        .Select(c => WaveRules.CellNumber(c.Name) ?? 0).ToList();

    /// <summary>The cells whose selection mark shows, by number.</summary>
    public List<int> MarkedCells() => Scene.allgezi.Where(c => c.Children[0].ActiveSelf)
        .Select(c => WaveRules.CellNumber(c.Name) ?? 0).ToList();

    /// <summary>The data texts the server received for <paramref name="method"/>, in order.</summary>
    public List<string> Sent(string method) => Server.Calls.Where(c => c.Method == method).Select(c => c.Data).ToList();

    /// <summary>Steps a frame, lets every reply in flight arrive, then steps a few frames.</summary>
    public void Settle(int frames = 5)
    {
        Game.Host.RunFrames(1);
        _online.Settle(frames);
    }

    public void StepUntil(Func<bool> condition, int maxFrames = 300) => _online.StepUntil(condition, maxFrames);

    /// <summary>A reply envelope accepted as "ok" with <paramref name="res"/>.</summary>
    public static TYResult Ok(string res) => new() { key = "ok", res = res };

    private static SceneObject Row(List<SceneObject> rows, string name) =>
        rows.SingleOrDefault(r => r.IsAlive && r.Name == name) ?? throw new InvalidOperationException($"no row {name}");

    public ValueTask DisposeAsync() => _online.DisposeAsync();
}
