using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Records;
using Game.MapTool;
using Game.Tests.Support;

namespace Game.Tests.MapTool;

/// <summary>The map authoring scene on a headless host, with a developer's moves: press its buttons, click the map.</summary>
internal sealed class MapToolSession : IDisposable
{
    public MapToolSession()
    {
        Game = new GameHeadlessHost();
        Host.LoadScene(ToolCreateMapScene.SceneName);
        Host.RunFrames(1);
    }

    public GameHeadlessHost Game { get; }
    public HeadlessHost Host => Game.Host;
    public TestInput Input => Game.Input;

    public ToolCreateMapManager Manager => Host.Get<ToolCreateMapManager>("ToolCreateMapManager");

    /// <summary>Presses the named button of the tool's panel.</summary>
    public void Press(string button)
    {
        Assert.True(Input.Click(button), $"the click on \"{button}\" did not land on it");
        Host.RunFrames(1);
    }

    /// <summary>Clicks the map where the camera shows the world point.</summary>
    public void ClickMap(float x, float y)
    {
        Input.ClickWorld(new Vector3(x, y, 0f));
        Host.RunFrames(1);
    }

    public void ClickCity(int id)
    {
        var city = TestConfig.GetDefaultCityList().Single(c => c.id == id);
        ClickMap(city.x, city.y);
    }

    /// <summary>What a read-out of the panel shows.</summary>
    public string Text(string label) => Host.Get<Label>(label).Text;

    /// <summary>The log entry the action wrote last (the exports write one each).</summary>
    public string LoggedBy(Action action)
    {
        int mark = Host.Log.Entries.Count;
        action();
        var entries = Host.Log.Entries.Skip(mark).Where(e => e.Level == LogLevel.Info && !e.Message.StartsWith("点击了UI", StringComparison.Ordinal)).ToList();
        Assert.Single(entries);
        return entries[0].Message;
    }

    /// <summary>The shown link and road lines, with their renderers.</summary>
    public List<LineRenderer> Lines() =>
        Manager.lineObjects.Where(o => o.IsAlive && o.ActiveInHierarchy).Select(o => o.GetComponent<LineRenderer>()!).ToList();

    public YTCity WorkingCity(int id) => Manager.allCityList.Single(c => c.id == id);

    public YTRoadPathModel WorkingRoad(int start, int end) =>
        Manager.neicunroadlist.Single(r => r.startcityid == start && r.endcityid == end);

    public void Dispose() => Game.Dispose();
}
