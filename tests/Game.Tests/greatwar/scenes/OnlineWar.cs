using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.GreatWar;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Support;
using TestServer;
using TestServer.GreatWar;

namespace Game.Tests.GreatWar.Scenes;

/// <summary>
/// A headless game against the test server, logged in as the server's fixture account, with the
/// great war's season of one layout current: it opens the season entry panel as the hub does and
/// enters the war as a player would.
/// </summary>
internal sealed class OnlineWar : IAsyncDisposable
{
    private readonly OnlineFrontDoor _online;

    private OnlineWar(OnlineFrontDoor online) => _online = online;

    public GameHeadlessHost Game => _online.Game;
    public GameTestServer Server => _online.Server;
    public static YGlobalManager Global => YGlobalManager.instance;

    public static async Task<OnlineWar> StartAsync(string mapcode = "SanGuo")
    {
        var online = await OnlineFrontDoor.StartAsync();
        Assert.True(online.Server.UseDaZhanMap(mapcode));
        var war = new OnlineWar(online);
        Global.gUser = online.Server.State.FindById(online.Server.State.FixtureId);
        return war;
    }

    /// <summary>The season entry panel over a bare canvas, as the hub's great-war button opens it (last event id cleared).</summary>
    public SceneObject OpenEntryPanel()
    {
        var canvas = Game.OpenCanvas();
        Global.gLastShiJiId = 0;
        var panel = YCommManager.AddPrefabForUI(YDZPaths.JieShaoPanel, canvas)!;
        Game.Host.RunFrames(1); // the panel comes alive and asks for the season
        Settle();
        return panel;
    }

    /// <summary>Opens the entry panel, presses enter and waits until the map scene has answered its first poll.</summary>
    public YDaZhanSceneManager EnterWar()
    {
        OpenEntryPanel();
        Game.Press("BtnJinRu");
        StepUntil(() => Game.World.Scenes.ActiveScene == YDZPaths.SceneName && YDaZhanSceneManager.instance is { } s
                        && DataOf(YDaZhanSceneManager.PollMethod).Count > 0 && !s.poll.Pending);
        Settle();
        return YDaZhanSceneManager.instance!;
    }

    public void StepUntil(Func<bool> condition, int maxFrames = 300) => _online.StepUntil(condition, maxFrames);

    public void Settle(int frames = 5) => _online.Settle(frames);

    /// <summary>Steps <paramref name="seconds"/> of game time, letting every reply in flight arrive before each frame.</summary>
    public void Play(float seconds)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
            Settle(1);
    }

    /// <summary>The data texts the server received for <paramref name="method"/>, in order.</summary>
    public List<string> DataOf(string method) => Server.Calls.Where(c => c.Method == method).Select(c => c.Data).ToList();

    /// <summary>The server's war record of the player.</summary>
    public YTDZUser ServerPlayer() => Read(s => s.Players[Global.gDZUser!.id]);

    /// <summary>Reads from the current season under the server's lock.</summary>
    public T Read<T>(Func<DaZhanSeason, T> read)
    {
        var part = Server.State.Shared<DaZhanPart>();
        lock (Server.State.SyncRoot)
            return read(part.Season);
    }

    /// <summary>Changes the current season under the server's lock.</summary>
    public void Change(Action<DaZhanSeason> change) => Read(s =>
    {
        change(s);
        return 0;
    });

    /// <summary>Scripts a success of <paramref name="method"/>: the records as the client holds them, this <c>res</c> and <c>bak</c>.</summary>
    public void ScriptOk(string method, string res, string? bak = null)
    {
        var global = Global;
        Server.Script(method, new TYResult
        {
            key = "ok",
            user = YJson.ToJson(global.gUser!),
            dzuser = YJson.ToJson(global.gDZUser!),
            dzcitylist = YJson.ToJson(global.gDZCityList!),
            res = res,
            bak = bak,
        });
    }

    /// <summary>Opens the situation panel with the map's button and lets its first tab answer.</summary>
    public void OpenJuShi()
    {
        Game.Press("BtnShowJuShi");
        Game.Host.RunFrames(1);
        Settle();
    }

    /// <summary>Clicks a tab of an open tabbed panel and lets the new tab answer.</summary>
    public void Tab(string button)
    {
        Game.Press(button);
        Game.Host.RunFrames(1);
        Settle();
    }

    public ValueTask DisposeAsync() => _online.DisposeAsync();
}
