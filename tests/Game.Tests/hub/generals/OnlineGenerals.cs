using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Hub;
using Game.Hub.Generals;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Support;
using TestServer;
using TestServer.Generals;
using TestServer.State;

namespace Game.Tests.Hub.Generals;

/// <summary>
/// A headless game against the test server, logged in as the server's fixture account in the hub:
/// it opens the roster from its building and a general's detail panel as a player does, and reads
/// what the screens show and what the server received.
/// </summary>
internal sealed class OnlineGenerals : IAsyncDisposable
{
    private readonly OnlineFrontDoor _online;

    private OnlineGenerals(OnlineFrontDoor online) => _online = online;

    public GameHeadlessHost Game => _online.Game;
    public GameTestServer Server => _online.Server;
    public static YGlobalManager Global => YGlobalManager.instance;
    public int Me => Server.State.FixtureId;

    public static async Task<OnlineGenerals> StartAsync()
    {
        var online = await OnlineFrontDoor.StartAsync();
        var generals = new OnlineGenerals(online);
        generals.Game.OpenHub(online.Server.State.FindById(online.Server.State.FixtureId));
        return generals;
    }

    /// <summary>Clicks the roster's building and waits for the roster.</summary>
    public YLiCaoPanelManager OpenRoster()
    {
        Assert.True(Game.Input.Click("Buildings/YLiCaoPanel"), "the click on the roster's building was caught");
        Settle();
        return YLiCaoPanelManager.instance ?? throw new InvalidOperationException("no roster opened");
    }

    /// <summary>Opens the roster and the detail panel of the general named <paramref name="name"/> through its row's button.</summary>
    public YRenCaiDetailPanelManager OpenGeneral(string name)
    {
        var roster = YLiCaoPanelManager.instance ?? OpenRoster();
        var button = RowPath(roster, name) + "/Info/BtnDetail";
        ScrollTo(button);
        Game.Press(button);
        Settle();
        return Game.World.FindObjectOfType<YRenCaiDetailPanelManager>(false) ?? throw new InvalidOperationException("no detail panel");
    }

    /// <summary>Opens the general's panel and clicks a tab ("Base", "DaoJu", "WuQi").</summary>
    public YRenCaiDetailPanelManager OpenTab(string general, string tab)
    {
        var detail = OpenGeneral(general);
        Game.Press("TabPanel/" + tab);
        Settle();
        return detail;
    }

    /// <summary>Turns the wheel over the roster until the object is inside the list's view, as a player scrolls to a row.</summary>
    public void ScrollTo(string path)
    {
        var view = Game.Host.Get<RectTransform>("JiangLingList").ScreenRect;
        for (int i = 0; i < 40 && !view.Contains(Game.Host.Get<RectTransform>(path).ScreenRect.Center); i++)
        {
            float below = Game.Host.Get<RectTransform>(path).ScreenRect.Center.Y - view.Center.Y;
            Game.Input.Scroll("JiangLingList", below > 0 ? -1f : 1f);
        }
    }

    /// <summary>The path of the roster row of the general named <paramref name="name"/>.</summary>
    public static string RowPath(YLiCaoPanelManager roster, string name)
    {
        var index = roster.jianglinglist.FindIndex(g => g.name == name);
        Assert.True(index >= 0, $"{name} is not in the roster");
        return "JiangLingList/Viewport/Content/" + roster.itemlist[index].Name;
    }

    /// <summary>The names of the roster's rows as shown, top to bottom.</summary>
    public static List<string> RowNames(YLiCaoPanelManager roster) =>
        roster.itemlist.Select(r => r.Find("Info/TextName")!.GetComponent<Label>()!.Text.Split(" - ")[1]).ToList();

    /// <summary>Steps a frame (so what came alive sends its requests), lets every reply arrive, then steps a few frames.</summary>
    public void Settle(int frames = 5)
    {
        Game.Host.RunFrames(1);
        _online.Settle(frames);
    }

    public void StepUntil(Func<bool> condition) => _online.StepUntil(condition);

    /// <summary>The data texts the server received for <paramref name="method"/>, in order.</summary>
    public List<string> DataOf(string method) => Server.Calls.Where(c => c.Method == method).Select(c => c.Data).ToList();

    /// <summary>Reads the fixture account's world under the server's lock.</summary>
    public T Read<T>(Func<AccountWorld, T> read) => Server.State.Read(Me, read);

    /// <summary>Changes the fixture account's world under the server's lock (before the screens ask for it).</summary>
    public void Change(Action<AccountWorld> change) => Assert.True(Server.State.Change(Me, change));

    /// <summary>The server's record of the fixture's general named <paramref name="name"/>.</summary>
    public YTJiangLing ServerGeneral(string name) => Read(a => a.Part<GeneralPart>().Generals.Single(g => g.name == name));

    public ValueTask DisposeAsync() => _online.DisposeAsync();
}
