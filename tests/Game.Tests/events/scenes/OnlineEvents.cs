using Engine;
using Engine.Platform;
using Engine.Testing;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Events;
using Game.Foundation.Storage;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Support;
using TestServer;
using TestServer.State;

namespace Game.Tests.Events.Scenes;

/// <summary>
/// A headless game logged in as the test server's fixture account, with the client's and the
/// server's clock at a chosen time and sounds on; the events' scenes and panels are opened from here.
/// </summary>
internal sealed class OnlineEvents : IAsyncDisposable
{
    private readonly OnlineFrontDoor _online;
    private OnlineEvents(OnlineFrontDoor online)
    {
        _online = online;
        // The game's world made current here, so that the seeded draws are the world's own.
        _ = online.Game;
        YCommMethod.Random = new SeededRandom(20240603);
    }

    public GameTestServer Server => _online.Server;
    public GameHeadlessHost Game => _online.Game;
    public HeadlessHost Host => _online.Host;
    public World World => Host.World;
    public int Me => Server.State.FixtureId;

    /// <summary>The clock the client and the server share.</summary>
    public FixedClock Clock => (FixedClock)YGameState.Of(World).Clock;

    /// <summary>The account the client holds.</summary>
    public YTUser User => YGlobalManager.instance.gUser!;

    public static async Task<OnlineEvents> StartAsync(DateTime now, bool login = true)
    {
        var online = await OnlineFrontDoor.StartAsync();
        var events = new OnlineEvents(online);
        events.Clock.Now = now;
        events.Game.EnableSounds();
        if (login)
            events.Login();
        return events;
    }

    /// <summary>Holds the fixture account as the login would leave it.</summary>
    public void Login() => YGlobalManager.instance.gUser = Server.State.FindById(Me);

    /// <summary>Changes the fixture account on the server and in the client alike.</summary>
    public void SetCoins(int? qian, int? onServer = null)
    {
        Server.State.Change(Me, a => a.User.qian = onServer ?? qian);
        YGlobalManager.instance.gUser!.qian = qian;
    }

    /// <summary>The hub scene, or an empty stand-in while the game has none, so that a way back can be followed.</summary>
    public void EnsureHub()
    {
        if (!World.Scenes.Names.Contains(YHDPaoMaSceneManager.HubSceneName))
            World.Scenes.Register(YHDPaoMaSceneManager.HubSceneName, _ => { });
    }

    /// <summary>The data texts the server received for a method, in order.</summary>
    public string[] Sent(string method) => Server.Calls.Where(c => c.Method == method).Select(c => c.Data).ToArray();

    /// <summary>Opens the hub and, over it, the panel at <paramref name="path"/> as the events list or the realm button would.</summary>
    public SceneObject OpenOverHub(string path)
    {
        Host.LoadScene(global::Game.Hub.YIndexSceneManager.SceneName);
        Host.RunFrames(1);
        var panel = YCommManager.AddPrefabForUI(path, global::Game.Hub.YIndexSceneManager.instance!.Object)!;
        Host.RunFrames(1);
        return panel;
    }

    /// <summary>The hub top bar's coins.</summary>
    public string HubCoins => Text("TextQianBi");

    public void Press(string button)
    {
        Game.Press(button);
        Host.RunFrames(1);
    }

    public void StepUntil(Func<bool> condition, int maxFrames = 300) => _online.StepUntil(condition, maxFrames);

    /// <summary>Steps a frame (so that what starts sends its request), lets every reply in flight arrive, then steps a few frames.</summary>
    public void Settle(int frames = 5)
    {
        Host.RunFrames(1);
        _online.Settle(frames);
    }

    public string? TipText() => Game.TipText();

    public int TipCount() => Game.TipCount();

    public string Text(string label) => Game.Text(label);

    public bool Shown(string name) => Game.Shown(name);

    public int Played(string sound) => Game.Played(sound);

    /// <summary>Writes the ad-point file with this many points.</summary>
    public void StoreAdPoints(int points)
    {
        var data = DataManager.GetAdLiBaoSettingData()!;
        data.adlibaomodel!.adcount = points;
        Assert.True(DataManager.SaveAdLiBaoSettingData(data));
    }

    public ValueTask DisposeAsync() => _online.DisposeAsync();
}
