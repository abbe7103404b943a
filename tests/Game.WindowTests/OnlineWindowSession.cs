using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Settings;
using TestServer;

namespace Game.WindowTests;

/// <summary>
/// A game window pointed at a loopback test server of its own (the build's default keys on both
/// sides), as a player trying the online screens by hand runs them.
/// </summary>
internal sealed class OnlineWindowSession : IDisposable
{
    private OnlineWindowSession(GameWindowSession window, GameTestServer server)
    {
        Window = window;
        Server = server;
    }

    public GameWindowSession Window { get; }
    public GameTestServer Server { get; }

    /// <summary>
    /// Starts the server, then opens the window, all on the calling thread: the window must be
    /// made and run on one thread, so the tests that use it do not await.
    /// </summary>
    /// <param name="clock">The clock of both sides (the machine's when absent), for screens that open at set hours.</param>
    public static OnlineWindowSession Start(int frameLimit = WindowSession.SafetyFrameLimit, Engine.Platform.IClock? clock = null)
    {
        var server = StartServer(clock);
        var window = new GameWindowSession(frameLimit);
        if (clock is not null)
            YGameState.Of(window.World).Clock = clock;
        HttpController.Configure(GameBuildSettings.Defaults with { ServerHost = server.ServerHost });
        return new OnlineWindowSession(window, server);
    }

    /// <summary>Logs the fixture account in (as the server holds it) and opens the hub.</summary>
    public void OpenHubAsFixture()
    {
        YGlobalManager.instance.gUser = Server.State.FindById(Server.State.FixtureId);
        Window.World.Scenes.Load("YIndexScene");
    }

    public void Dispose()
    {
        Window.Dispose();
        HttpController.Configure(GameBuildSettings.Defaults);
        StopServer(Server);
    }

    /// <summary>
    /// A test server with the build's default keys, started off the test runner's threads: a
    /// continuation posted back to them could land the next test on another thread, and MonoGame
    /// keeps to the thread it first ran on.
    /// </summary>
    public static GameTestServer StartServer(Engine.Platform.IClock? clock = null) =>
        Task.Run(() => GameTestServer.StartAsync(GameBuildSettings.Defaults, clock)).GetAwaiter().GetResult();

    /// <summary>Stops a server of <see cref="StartServer"/> the same way.</summary>
    public static void StopServer(GameTestServer server) =>
        Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
}
