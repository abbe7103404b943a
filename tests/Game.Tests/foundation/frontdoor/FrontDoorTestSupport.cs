using System.Diagnostics;
using Engine;
using Engine.Input;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Tests.Foundation.Net;
using Game.Tests.Support;
using TestServer;

namespace Game.Tests.Foundation.FrontDoor;

/// <summary>
/// A headless game that talks to the test server over loopback with the real HTTP transport, in
/// a data folder of its own that outlives <see cref="Restart"/> (the next start of the program).
/// </summary>
internal sealed class OnlineFrontDoor : IAsyncDisposable
{
    private readonly NetTestScope _scope;
    private readonly string _dataDirectory = Directory.CreateTempSubdirectory("frontdoor-").FullName;
    private TrackedHttpTransport _http = null!;

    private OnlineFrontDoor(NetTestScope scope, GameTestServer server)
    {
        _scope = scope;
        Server = server;
        Game = Open();
    }

    public GameTestServer Server { get; }

    /// <summary>The clock of both the game and the server, fixed at <see cref="NetTestScope.Noon"/> until set.</summary>
    public FixedClock Clock => _scope.Clock;

    private GameHeadlessHost _game = null!;

    /// <summary>The running game, its world made current for the caller (the host was made inside an awaited helper).</summary>
    public GameHeadlessHost Game
    {
        get
        {
            _game.MakeCurrent();
            return _game;
        }
        private set => _game = value;
    }
    public HeadlessHost Host => Game.Host;
    public TestInput Input => Game.Input;

    public static async Task<OnlineFrontDoor> StartAsync()
    {
        var scope = new NetTestScope();
        var server = await GameTestServer.StartAsync(NetTestScope.Keys, scope.Clock);
        scope.UseServer(server.ServerHost);
        return new OnlineFrontDoor(scope, server);
    }

    /// <summary>Ends this run of the program and starts the next one over the same data folder.</summary>
    public void Restart()
    {
        Game.Dispose();
        _http.Dispose();
        Game = Open();
    }

    /// <summary>Steps frames, letting every reply in flight arrive before each, until the condition holds.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 300)
    {
        for (int i = 0; i <= maxFrames; i++)
        {
            if (condition())
                return;
            _http.WaitForReplies();
            Host.RunFrames(1);
        }
        throw new TimeoutException("the condition did not hold in time");
    }

    /// <summary>Lets every reply in flight arrive, then steps a few frames.</summary>
    public void Settle(int frames = 5)
    {
        _http.WaitForReplies();
        Host.RunFrames(frames);
    }

    public async ValueTask DisposeAsync()
    {
        Game.Dispose();
        _http.Dispose();
        await Server.DisposeAsync();
        _scope.Dispose();
        try
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private GameHeadlessHost Open()
    {
        var game = new GameHeadlessHost(new HeadlessHostOptions { DataDirectory = _dataDirectory });
        _http = new TrackedHttpTransport();
        game.World.Services.Set<IHttpTransport>(_http);
        return game;
    }
}

/// <summary>What the front door's tests do as the player and look at on the screen.</summary>
internal static class FrontDoorPlay
{
    /// <summary>Clicks the input field and types the text into it (after emptying it).</summary>
    public static void TypeInto(this GameHeadlessHost game, string field, string text)
    {
        Assert.True(game.Input.Click(field), $"the click on {field} was caught by something above it");
        var input = game.Host.Get<InputField>(field);
        input.CaretPosition = input.Text.Length;
        while (input.Text.Length > 0)
            game.Input.Press(Key.Backspace);
        if (text.Length > 0)
            game.Input.Type(text);
        game.Input.Press(Key.Enter);
    }

    /// <summary>
    /// Makes the data folder refuse every write from now on (the files in it stay readable), until
    /// disposed; null where this machine cannot (then the test has nothing to show).
    /// </summary>
    public static Engine.Tests.Platform.FrozenFolder? FreezeDataFolder(this GameHeadlessHost game)
    {
        var frozen = new Engine.Tests.Platform.FrozenFolder(game.Host.DataDirectory);
        return frozen.IsFrozen ? frozen : null;
    }

    /// <summary>The messages of the open tip panels, bottom first.</summary>
    public static string?[] TipTexts(this GameHeadlessHost game) =>
        game.World.FindObjectsOfType<YGameTipManager>(includeInactive: false).Select(t => t.TextDialogContent?.Text).ToArray();

    /// <summary>Clicks a button and checks that the click reached it.</summary>
    public static void Press(this GameHeadlessHost game, string button) =>
        Assert.True(game.Input.Click(button), $"the click on {button} was caught by something above it");

    /// <summary>The message of the topmost open tip panel, or null.</summary>
    public static string? TipText(this GameHeadlessHost game) =>
        game.World.FindObjectsOfType<YGameTipManager>(includeInactive: false).LastOrDefault()?.TextDialogContent?.Text;

    /// <summary>The title of the topmost open tip panel, or null.</summary>
    public static string? TipTitle(this GameHeadlessHost game) =>
        game.World.FindObjectsOfType<YGameTipManager>(includeInactive: false).LastOrDefault()?.textDialogTitie?.Text;

    public static int TipCount(this GameHeadlessHost game) =>
        game.World.FindObjectsOfType<YGameTipManager>(includeInactive: false).Length;

    /// <summary>Closes every open tip panel with its OK button, topmost first.</summary>
    public static void CloseTips(this GameHeadlessHost game)
    {
        while (game.TipCount() > 0)
        {
            game.Press("BtnOk");
            game.Host.RunFrames(1);
        }
    }

    public static string Text(this GameHeadlessHost game, string label) => game.Host.Get<Label>(label).Text;

    public static bool Shown(this GameHeadlessHost game, string name) => game.Host.Find(name) is { ActiveInHierarchy: true };

    /// <summary>Whether the log holds a line containing the fragment.</summary>
    public static bool Logged(this GameHeadlessHost game, string fragment) =>
        game.Host.Log.Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>
    /// Steps frames until the condition holds, for work that a worker thread finishes: between
    /// frames it spins (bounded) so the worker can run.
    /// </summary>
    public static void StepUntilWorkerDone(this GameHeadlessHost game, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        var spin = new SpinWait();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException("the worker thread did not finish in time");
            game.Host.RunFrames(1);
            spin.SpinOnce();
        }
    }

    /// <summary>
    /// The scene a load was asked for: the open scene when it is registered, else the one named in
    /// the log line of a load of an unknown scene (the scene is built by a part not merged yet).
    /// </summary>
    public static bool LoadAsked(this GameHeadlessHost game, string scene) =>
        game.World.Scenes.ActiveScene == scene || game.Logged($"Scene \"{scene}\" is not registered.");
}
