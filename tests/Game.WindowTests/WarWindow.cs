using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Settings;
using Game.GreatWar;
using TestServer;

namespace Game.WindowTests;

/// <summary>
/// A game window against a loopback test server with the repository's default keys, logged in as
/// the server's fixture account, with the great war's season of one layout current.
/// </summary>
internal sealed class WarWindow : IDisposable
{
    public WarWindow(string mapcode, int frameLimit = WindowSession.SafetyFrameLimit)
    {
        Server = OnlineWindowSession.StartServer();
        Server.UseDaZhanMap(mapcode);
        Session = new GameWindowSession(frameLimit);
        HttpController.Configure(GameBuildSettings.Defaults with { ServerHost = Server.ServerHost });
        YGlobalManager.instance.gUser = Server.State.FindById(Server.State.FixtureId);
    }

    public GameTestServer Server { get; }
    public GameWindowSession Session { get; }
    public World World => Session.World;

    /// <summary>The season entry panel over a bare canvas, as the hub's great-war button opens it.</summary>
    public void OpenEntryPanel()
    {
        World.Scenes.Register("WarEntry", w => Engine.UI.UIFactory.CreateCanvas(w));
        World.Scenes.Load("WarEntry");
        YGlobalManager.instance.gLastShiJiId = 0;
        YCommManager.AddPrefabForUI(YDZPaths.JieShaoPanel, World.FindRoot("GameCanvas")!);
    }

    /// <summary>Enters the war from the entry panel once it shows its season; then <paramref name="then"/> runs once the map has answered its first poll.</summary>
    public void EnterThen(Action<YDaZhanSceneManager>? then = null)
    {
        OpenEntryPanel();
        bool entered = false, done = false;
        Session.Host.AfterUpdate += _ =>
        {
            if (!entered && World.FindObjectOfType<YDZJieShaoPanelManager>(false) is { } panel && panel.textCityCount?.Text.Length > 0)
            {
                entered = true;
                panel.BtnJinRu();
            }
            if (!done && MapReady)
            {
                done = true;
                then?.Invoke(YDaZhanSceneManager.instance!);
            }
        };
    }

    /// <summary>The map scene is open and its first poll has been answered.</summary>
    public bool MapReady => YDaZhanSceneManager.instance is { } s && s.IsAlive && YGlobalManager.instance.gLastShiJiId > 0 && !s.poll.Pending;

    public void Dispose()
    {
        Session.Dispose();
        OnlineWindowSession.StopServer(Server);
    }
}
