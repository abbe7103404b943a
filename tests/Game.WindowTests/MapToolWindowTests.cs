using System.Numerics;
using Engine;
using Engine.MonoGame;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Tables;
using Game.MapTool;

namespace Game.WindowTests;

/// <summary>The map authoring tool played in the window with the X server's pointer: link two cities, load the roads, pick one, check, print.</summary>
public sealed class MapToolWindowTests
{
    /// <summary>Frames between one press or release and the next, so each lands in a frame of its own.</summary>
    private const int Gap = 4;

    [SkippableFact]
    public void ADeveloperLinksLoadsPicksChecksAndPrintsWithTheMouse()
    {
        Display.Require();
        XdoTool.Require();
        using var session = new GameWindowSession();
        session.World.Scenes.Load(ToolCreateMapScene.SceneName);
        session.Host.Title = "map tool window test";
        var mouse = new XdoTool(session.Host.Title);

        // What the developer clicks, in order: UI buttons by name, map points in world units.
        var clicks = new List<Func<Vector2>>
        {
            Button(session, "BtnStartCity"), City(session, -56.5f, -24.5f),
            Button(session, "BtnEndCity"), City(session, 8.5f, 3.5f),
            Button(session, "BtnLink"), Button(session, "BtnGetResString"),
            Button(session, "BtnGetDefaultRoad"), City(session, 4f, -15.5f),
            Button(session, "BtnJianCeXiangHuLink"), Button(session, "BtnGetPathString"),
        };
        int first = 10, done = first + clicks.Count * 2 * Gap;
        session.Host.AfterUpdate += host =>
        {
            int step = host.UpdateCount - first;
            if (step < 0 || step % Gap != 0 || step / Gap >= clicks.Count * 2)
                return;
            int i = step / Gap;
            if (i % 2 == 0)
                mouse.PressAt(host.Letterbox.ToBuffer(clicks[i / 2]()));
            else
                mouse.Release();
        };

        var shot = session.RunAndCaptureWhen("maptool-roads", host => host.UpdateCount > done + Gap);

        var manager = session.World.FindObjectOfType<ToolCreateMapManager>(false)!;
        Assert.Equal(("1-蜀", "41-大梁"), (Text(session, "TextStartCity"), Text(session, "TextEndCity")));
        Assert.Equal(("35-36", "ok"), (Text(session, "TextSelectLine"), Text(session, "TextJianCeJieGuo")));
        Assert.Equal(65, manager.neicunroadlist.Count);
        var info = session.Log.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message).ToList();
        Assert.Contains(info, m => m.StartsWith("new YTCity(){id=1, name=\"蜀\",linkList=new List<int>(){2,3,41},", StringComparison.Ordinal));
        Assert.Contains(info, m => m.StartsWith("new YTRoadPathModel(){startcityid=1,endcityid=2,", StringComparison.Ordinal));
        Assert.Contains(ToolCreateMapManager.ClickOnUiMessage, info);

        var map = new PixelRect(0, 0, (int)(1280 - ToolCreateMapScene.PanelWidth), shot.Height);
        Assert.True(shot.CountNear(map, YunConfig.Cred, 12) > 3000, $"the roads are missing in {shot.Path}");
        Assert.True(shot.CountNear(map, YunConfig.Cgreen, 12) > 300, $"the rivers are missing in {shot.Path}");
        SceneWindowTests.AssertChineseTextRendered(session, shot, "map tool");
        Assert.Empty(session.Errors);
    }

    private static Func<Vector2> Button(GameWindowSession session, string name) =>
        () => session.World.FindRoot("GameCanvas")!.Find("ToolPanel/" + name)!.GetComponent<RectTransform>()!.ScreenRect.Center;

    private static Func<Vector2> City(GameWindowSession session, float x, float y) =>
        () =>
        {
            var p = Camera.Main(session.World)!.WorldToScreenPoint(new Vector3(x, y, 0f));
            return new Vector2(p.X, p.Y);
        };

    private static string Text(GameWindowSession session, string name) =>
        session.World.FindRoot("GameCanvas")!.GetComponentsInChildren<Label>(true).Single(l => l.Object.Name == name).Text;
}
