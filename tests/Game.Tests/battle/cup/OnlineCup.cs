using Engine;
using Engine.UI;
using Game.Battle.Cup;
using Game.Foundation.Framework;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Hub;
using Game.Tests.Support;
using TestServer;
using TestServer.Cup;

namespace Game.Tests.Battle.Cup;

/// <summary>
/// The cup against the test server: the fixture account in the hub, the server's cup set up as the
/// test needs, then the cup opened with the hub's button as a player does.
/// </summary>
internal sealed class OnlineCup : IAsyncDisposable
{
    private readonly OnlineHub _hub;

    private OnlineCup(OnlineHub hub) => _hub = hub;

    public GameHeadlessHost Game => _hub.Game;
    public GameTestServer Server => _hub.Server;
    public int Me => _hub.Me;

    /// <summary>The hub open, the server's cup changed by <paramref name="setUp"/> (if given), nothing pressed yet.</summary>
    public static async Task<OnlineCup> StartAsync(Action<BeiSaiPart>? setUp = null)
    {
        var cup = new OnlineCup(await OnlineHub.StartAsync());
        if (setUp is not null)
            cup.Change(setUp);
        return cup;
    }

    /// <summary>The hub open and the cup entered from it, its first replies drawn.</summary>
    public static async Task<OnlineCup> EnterAsync(Action<BeiSaiPart>? setUp = null)
    {
        var cup = await StartAsync(setUp);
        cup.Enter();
        return cup;
    }

    public void Change(Action<BeiSaiPart> change) => BeiSaiPart.Change(Server.State, change);

    /// <summary>
    /// Presses the hub's cup button and lets the season's reply arrive and, unless
    /// <paramref name="matchesToo"/> is false (their reply is held), the matches' reply too.
    /// </summary>
    public void Enter(bool matchesToo = true)
    {
        _hub.Open("BtnBeiSai");
        if (matchesToo)
            _hub.Settle();
        Assert.Equal(YBeiSaiSceneManager.SceneName, Game.World.Scenes.ActiveScene);
    }

    public YBeiSaiSceneManager Scene => YBeiSaiSceneManager.instance!;

    /// <summary>Clicks a button and lets its reply arrive.</summary>
    public void Press(string button) => _hub.Press(button);

    public void Settle() => _hub.Settle();

    /// <summary>The data texts the server received for <paramref name="method"/>, in order.</summary>
    public string[] Sent(string method) => _hub.Sent(method);

    /// <summary>The boxes of bracket column <paramref name="column"/> (from 1).</summary>
    public IReadOnlyList<SceneObject> Column(int column) => Scene.Columns[column - 1]!.Rows;

    /// <summary>What a box or row shows: the text of its first child.</summary>
    public static string LabelOf(SceneObject row) => row.Children[0].GetComponent<Label>()!.Text;

    /// <summary>Whether a box's replay button is shown.</summary>
    public static bool HasReplay(SceneObject box) => box.Children[1].ActiveSelf;

    /// <summary>Whether the view object is shown.</summary>
    public static bool IsShown(SceneObject? obj) => obj is { ActiveInHierarchy: true };

    public ValueTask DisposeAsync() => _hub.DisposeAsync();
}
