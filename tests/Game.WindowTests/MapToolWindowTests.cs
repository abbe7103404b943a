/*
 * Plays a whole authoring session on the map tool and checks its labels, its log and a screenshot.
 * Click queues a move, a press and a release; Button and Map give it functions that work out the
 * target only when the script gets there. RunIn plays the queue, and the manager, log and picture
 * are examined after it, before the session is disposed.
 */
using System.Numerics;
using Engine;
using Engine.MonoGame;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Tables;
using Game.MapTool;

namespace Game.WindowTests;

/// <summary>The map authoring tool played in the window with the mouse, through the X server: link, load roads, pick one, check, print.</summary>
public sealed class MapToolWindowTests : IClassFixture<DisplayReport>
{
    private const int FrameLimit = 3000;

    [SkippableFact]
    public void ADeveloperLinksLoadsPicksChecksAndPrintsWithTheMouse()
    {
        XdoScript.Require();
        using var session = new GameWindowSession(FrameLimit);
        session.World.Scenes.Load(ToolCreateMapScene.SceneName);
        ToolCreateMapManager Manager() => session.World.FindObjectOfType<ToolCreateMapManager>(false)!;
        var path = WindowSession.ScreenshotPath("maptool-roads");
        // A picture left by an earlier run would satisfy the wait for the file at once, and the
        // checks would then read the old one.
        if (File.Exists(path))
            File.Delete(path);

        var script = new XdoScript().Until("the map", () => Manager() is { cityObjects.Count: 41 });
        Click(script, "起点", Button(session, "BtnStartCity"));
        Click(script, "city 1", Map(session, -56.5f, -24.5f));
        Click(script, "终点", Button(session, "BtnEndCity"));
        Click(script, "city 41", Map(session, 8.5f, 3.5f));
        // Uses the start and end city picked just before, so those four clicks must come first.
        Click(script, "连接起点与终点", Button(session, "BtnLink"));
        Click(script, "导出城池", Button(session, "BtnGetResString"));
        Click(script, "载入道路", Button(session, "BtnGetDefaultRoad"));
        Click(script, "road 35-36", Map(session, 4f, -15.5f));
        Click(script, "连通检测", Button(session, "BtnJianCeXiangHuLink"));
        Click(script, "导出道路", Button(session, "BtnGetPathString"));
        // Waiting for the file keeps the window running until the requested picture has been
        // written.
        script.Then(() => session.Host.Screenshot(path)).Until("the screenshot", () => File.Exists(path));

        script.RunIn(session.Host);

        Assert.Empty(script.Failures);
        var m = Manager();
        // In order: the start city, the end city, the road picked by clicking at (4, -15.5), and
        // the result of the link check.
        Assert.Equal(("1-蜀", "41-大梁", "35-36", "ok"),
            (m.textStartCity!.Text, m.textEndCity!.Text, m.textSelectLine!.Text, m.textJianCeJieGuo!.Text));
        Assert.Equal(65, m.neicunroadlist.Count);
        var info = session.Log.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message).ToList();
        // The 41 in the link list is the city joined to city 1 by the script; this export was
        // clicked after linking and before the roads were loaded.
        Assert.Contains(info, e => e.StartsWith("new YTCity(){id=1, name=\"蜀\",linkList=new List<int>(){2,3,41},", StringComparison.Ordinal));
        Assert.Contains(info, e => e.StartsWith("new YTRoadPathModel(){startcityid=1,endcityid=2,", StringComparison.Ordinal));
        Assert.Contains(ToolCreateMapManager.ClickOnUiMessage, info);
        // The pointer moves by whole window pixels: (563.5, 517.5), aimed at (4, -15.5), lands on (564, 518).
        Assert.Contains("坐标: (4.06, -15.56, -10.00)", info);

        var shot = ScreenImage.Load(path);
        // Leaves out the tool panel at the right edge, so coloured pixels there can't count as
        // roads or rivers.
        var map = new PixelRect(0, 0, (int)(1280 - ToolCreateMapScene.PanelWidth), shot.Height);
        Assert.True(shot.CountNear(map, YunConfig.Cred, 12) > 3000, $"the roads are missing in {shot.Path}");
        Assert.True(shot.CountNear(map, YunConfig.Cgreen, 12) > 300, $"the rivers are missing in {shot.Path}");
        Assert.Empty(session.Errors);
    }

    /// <summary>Moves to the point, presses and releases the left button, a few frames apart, as a hand does.</summary>
    private static void Click(XdoScript script, string what, Func<Vector2> at) => script.MoveTo(what, at).Press().Release();

    /// <summary>
    /// The lookup sits inside the returned function because the canvas need not be ready while the
    /// script is being put together.
    /// </summary>
    private static Func<Vector2> Button(GameWindowSession session, string name) =>
        () => session.World.FindRoot("GameCanvas")!.Find("ToolPanel/" + name)!.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>Where the main camera shows a map point, in design pixels (the window's, at 1280x720).</summary>
    private static Func<Vector2> Map(GameWindowSession session, float x, float y) =>
        () =>
        {
            // The point lies on the plane z = 0; only X and Y of the result matter for the mouse.
            var p = Camera.Main(session.World)!.WorldToScreenPoint(new Vector3(x, y, 0f));
            return new Vector2(p.X, p.Y);
        };
}
