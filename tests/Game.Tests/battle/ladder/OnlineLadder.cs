using Engine;
using Engine.Platform;
using Engine.Text;
using Engine.UI;
using Game.Battle.Ladder;
using Game.Battle.Rules;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.State;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Hub;
using Game.Tests.Support;
using TestServer;
using TestServer.Ladder;
using TestServer.State;

namespace Game.Tests.Battle.Ladder;

/// <summary>
/// The fixture account at the hub against the test server, the client's and the server's clock at
/// noon of 1 May 2024; the ladder is opened with the hub's button, its panels with the scene's.
/// </summary>
internal sealed class OnlineLadder : IAsyncDisposable
{
    private readonly OnlineHub _hub;

    private OnlineLadder(OnlineHub hub) => _hub = hub;

    public GameTestServer Server => _hub.Server;
    public GameHeadlessHost Game => _hub.Game;
    public World World => Game.World;
    public int Me => _hub.Me;
    public FixedClock Clock => (FixedClock)YGameState.Of(World).Clock;

    public YTianTiSceneManager Scene => World.FindObjectOfType<YTianTiSceneManager>(false) ?? throw new InvalidOperationException("the ladder is not open");

    /// <summary>
    /// Logs in at the hub and, unless told otherwise, leaves it for the ladder. <paramref name="seed"/>
    /// changes the fixture account's world on the server first.
    /// </summary>
    public static async Task<OnlineLadder> StartAsync(Action<OnlineLadder>? seed = null, bool open = true)
    {
        var ladder = new OnlineLadder(await OnlineHub.StartAsync());
        seed?.Invoke(ladder);
        if (open)
            ladder.OpenLadder();
        return ladder;
    }

    /// <summary>The hub's ladder button, then the season and the replays arrive.</summary>
    public void OpenLadder()
    {
        if (World.Scenes.ActiveScene != YSceneNames.Hub)
        {
            Game.Host.LoadScene(YSceneNames.Hub);
            Game.Host.RunFrames(1);
        }
        _hub.Open("BtnTianTi");
        Settle();
    }

    public void Press(string button) => _hub.Press(button);

    public void Settle() => _hub.Settle();

    public string[] Sent(string method) => _hub.Sent(method);

    /// <summary>Changes the fixture account's world on the server.</summary>
    public void Seed(Action<AccountWorld> change) => _hub.Seed(change);

    /// <summary>Gives the fixture account exactly these replays.</summary>
    public void SeedReplays(params YTLuXiang[] replays) => Seed(a => a.Part<LadderPart>().Use(replays));

    /// <summary>Changes a rival account (made with the ladder's world on first use).</summary>
    public void SeedRival(string name, Action<YTUser> change)
    {
        Server.State.Shared<LadderSeasons>();
        var id = Server.State.FindByName(name)!.id;
        Server.State.Change(id, a => change(a.User));
    }

    public string Text(string label) => Game.Text(label);

    public bool Shown(string name) => Game.Shown(name);

    /// <summary>The rows of the chosen replay tab.</summary>
    public IReadOnlyList<SceneObject> Rows => Scene.luxiangitemlist!.Rows;

    /// <summary>A cell of a row (a child of its first child) as drawn: plain text, coloured runs as "{RRGGBB:text}".</summary>
    public static string Drawn(SceneObject row, string cell) => Drawn(row.GetChild(0).Find(cell)!.GetComponent<Label>()!);

    public static string Drawn(Label label) =>
        string.Concat(RichText.Parse(label.Text, label.RichText).Select(s => s.Color is { } c ? "{" + c.ToHex()[1..7] + ":" + s.Text + "}" : s.Text));

    /// <summary>A replay of the list as the server writes it.</summary>
    public YTLuXiang Replay(int id, int leixing, int winid, string jieguo, string left = "liubei", string right = "曹孟德") => new()
    {
        id = id, leixing = leixing, leftid = Me, rightid = 10002, winid = winid, leftname = left, rightname = right, jieguo = jieguo,
    };

    public ValueTask DisposeAsync() => _hub.DisposeAsync();
}
