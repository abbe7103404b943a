using System.Numerics;
using Engine;
using Engine.UI;
using Game.Foundation.Records;
using Game.Hub.Formations;
using Game.Hub.Generals;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Hub.Generals;
using Game.Tests.Support;
using TestServer.Formations;
using TestServer.Generals;

namespace Game.Tests.Hub.Formations;

/// <summary>
/// The formation editor against the test server, opened from the roster as a player does, with
/// the player's drags driven through the engine's input (press, moves, release).
/// </summary>
internal sealed class OnlineFormations : IAsyncDisposable
{
    private OnlineFormations(OnlineGenerals online) => Online = online;

    public OnlineGenerals Online { get; }
    public GameHeadlessHost Game => Online.Game;
    public int Me => Online.Me;
    public YZhenXingPanelManager Panel => YZhenXingPanelManager.instance ?? throw new InvalidOperationException("no formation editor open");

    public static async Task<OnlineFormations> StartAsync() => new(await OnlineGenerals.StartAsync());

    /// <summary>Puts a formation text on the server, before the editor asks for it.</summary>
    public void Seed(string text, int zhenji = 1) => Online.Change(a => a.Part<ZhenXingPart>().Texts[zhenji] = text);

    /// <summary>Opens the roster, presses the formation's button and waits until the formation is placed.</summary>
    public YZhenXingPanelManager Open(int zhenji = 1)
    {
        if (YLiCaoPanelManager.instance is null)
            Online.OpenRoster();
        Game.Press("BtnZhenXing" + zhenji);
        Game.Host.RunFrames(1);
        Online.StepUntil(() => YZhenXingPanelManager.instance?.zxjson is not null);
        Online.Settle(2);
        return Panel;
    }

    /// <summary>The server's record id of the fixture's general named <paramref name="name"/>.</summary>
    public int Id(string name) => Online.ServerGeneral(name).id;

    /// <summary>A label of the editor's card.</summary>
    public string Text(string label) => Game.Text("YZhenXingPanel/Card/" + label);

    public static string Cell(int number) => "GeZi-" + number;

    public SceneObject CellObject(int number) => Game.Host.Get(Cell(number));

    /// <summary>The strip card face of the general named <paramref name="name"/>.</summary>
    public SceneObject Face(string name) => Game.Host.Get("JiangLingStrip/Viewport/Content/JiangLing" + Id(name) + "/JiangLing");

    public Vector2 CentreOf(SceneObject obj) => obj.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>Drags a general's strip card to a screen point.</summary>
    public void DragCard(string name, Vector2 to) => Game.Input.Drag(CentreOf(Face(name)), to, steps: 12);

    /// <summary>Drags a general's strip card onto the centre of a cell.</summary>
    public void DragCardToCell(string name, int cell) => DragCard(name, CentreOf(CellObject(cell)));

    /// <summary>Drags the portrait on one cell to a screen point.</summary>
    public void DragPortrait(int cell, Vector2 to) => Game.Input.Drag(CentreOf(CellObject(cell).Find("Image")!), to, steps: 12);

    public void DragPortraitToCell(int from, int to) => DragPortrait(from, CentreOf(CellObject(to)));

    /// <summary>Drops a cell's portrait on the roster strip.</summary>
    public void DragPortraitToStrip(int cell) => DragPortrait(cell, CentreOf(Game.Host.Get("TopPanel")) + new Vector2(0f, 40f));

    /// <summary>Who stands on each occupied cell, by cell number, with the markers shown: "3:关羽Z".</summary>
    public List<string> Cells() => Panel.allgezi
        .Where(c => c.Find("Image") is { ActiveSelf: true })
        .Select(c => ZhenXingGeZi.Number(c) + ":" + ZhenXingGeZi.GeneralOf(c.Find("Image"))?.name
            + (ZhenXingGeZi.Shows(c, "ZhuJiang") ? "Z" : "") + (ZhenXingGeZi.Shows(c, "CanMou") ? "C" : ""))
        .ToList();

    /// <summary>Presses save and lets the reply arrive.</summary>
    public void Save()
    {
        Game.Press("BtnSave");
        Online.Settle();
    }

    /// <summary>The data texts the server received for <paramref name="method"/>, in order.</summary>
    public List<string> DataOf(string method) => Online.DataOf(method);

    /// <summary>The formation text as the server keeps it.</summary>
    public string Stored(int zhenji = 1) => Online.Read(a => a.Part<ZhenXingPart>().Texts[zhenji]);

    /// <summary>An entry of a formation text for the general named <paramref name="name"/>.</summary>
    public string Entry(int cell, string name, string role = "0") => cell + "-" + Id(name) + "-" + role;

    /// <summary>The formation text of the given entries.</summary>
    public static string Formation(params string[] entries) => YJson.ToJson(entries.ToList());

    public ValueTask DisposeAsync() => Online.DisposeAsync();
}
