using Game.Foundation.Framework;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Support;
using TestServer;
using TestServer.State;

namespace Game.Tests.Hub;

/// <summary>
/// The hub against the test server over loopback: the fixture account logged in (as the server
/// holds it), the hub open, and the panels opened with their buttons.
/// </summary>
internal sealed class OnlineHub : IAsyncDisposable
{
    private readonly OnlineFrontDoor _online;

    private OnlineHub(OnlineFrontDoor online) => _online = online;

    public GameTestServer Server => _online.Server;
    public GameHeadlessHost Game => _online.Game;

    /// <summary>The clock of both the game and the server.</summary>
    public Engine.Platform.FixedClock Clock => _online.Clock;
    public int Me => Server.State.FixtureId;

    public static async Task<OnlineHub> StartAsync()
    {
        var hub = new OnlineHub(await OnlineFrontDoor.StartAsync());
        hub.Game.OpenHub(hub.Server.State.FindById(hub.Server.State.FixtureId));
        return hub;
    }

    /// <summary>The data texts the server received for <paramref name="method"/>, in order.</summary>
    public string[] Sent(string method) => Server.Calls.Where(c => c.Method == method).Select(c => c.Data).ToArray();

    /// <summary>Presses a hub button and lets the panel's first replies arrive.</summary>
    public void Open(string button)
    {
        Game.Press(button);
        Settle();
    }

    /// <summary>
    /// Steps a frame (a panel opened by the last click sends its first request before its first
    /// frame), lets every reply in flight arrive, then steps a few frames.
    /// </summary>
    public void Settle()
    {
        Game.Host.RunFrames(1);
        _online.Settle();
    }

    /// <summary>Clicks a button of the open panel and lets its reply arrive.</summary>
    public void Press(string button)
    {
        Game.Press(button);
        Settle();
    }

    /// <summary>Changes the fixture account's world on the server.</summary>
    public void Seed(Action<AccountWorld> change) => Server.State.Change(Me, change);

    public ValueTask DisposeAsync() => _online.DisposeAsync();
}
