/*
 * Shows the great war in a real window in three ways: the map of each layout, each panel over the
 * map, and a first visit played with the mouse. WarWindow supplies the session and enters the war
 * or opens the entry panel. The two screenshot tests poll after drawn frames until the expected
 * data is there, then wait a few frames more so that it is on screen. The mouse test queues all
 * its steps first, runs them in the host, and checks the final tip and city marker.
 */
using System.Numerics;
using Engine;
using Engine.MonoGame;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.GreatWar;

namespace Game.WindowTests;

/// <summary>The great war in the window against the test server: each layout's map, each panel, and the map played with the mouse.</summary>
public sealed class GreatWarWindowTests : IClassFixture<DisplayReport>
{
    [SkippableTheory]
    [InlineData("SanGuo")]
    [InlineData("SiGuo")]
    [InlineData("WuGuo")]
    public void EachLayoutsMapShowsItsCitiesRoadsTopBarAndFeed(string map)
    {
        Display.Require();
        using var war = new WarWindow(map);
        war.EnterThen();

        // Holds the frame at which the map was first ready, with -1 for not yet. If that is frame
        // 40, the capture is taken at frame 46, the first one more than 5 later.
        int ready = -1;
        var shot = war.Session.RunAndCaptureWhen("greatwar-map-" + map, h =>
        {
            if (ready < 0 && war.MapReady)
                ready = h.FrameCount;
            return ready > 0 && h.FrameCount > ready + 5;
        });

        SceneWindowTests.AssertChineseTextRendered(war.Session, shot, map);
        var everything = new PixelRect(0, 0, shot.Width, shot.Height);
        // Roads are recognised by colour: more than 1500 pixels must lie within 12 of Cmise, so
        // changing that colour or the road width can affect this check.
        Assert.True(shot.CountNear(everything, YunConfig.Cmise, 12) > 1500, $"roads are missing in {shot.Path}");
        Assert.True(shot.DistinctColours() > 40, $"{shot.Path} looks blank");
        // The last active label under a parent named Content is taken as the feed's line, and it
        // must open with the welcome.
        Assert.StartsWith("欢迎", war.World.FindObjectsOfType<Label>(false).Last(l => l.Object.Parent?.Name == "Content").Text);
        Assert.Empty(war.Session.Errors);
    }

    public static TheoryData<string> Panels() => new() { "entry", "city-own", "city-enemy", "altar", "harvest", "conscription" };

    [SkippableTheory]
    [MemberData(nameof(Panels))]
    public void EachPanelOverTheMapShowsItsData(string panel)
    {
        Display.Require();
        using var war = new WarWindow("SanGuo");
        // Each branch sets its own test for data on screen; a panel that is merely open would be
        // captured before the reply has filled it.
        Func<bool> shown;
        if (panel == "entry")
        {
            war.OpenEntryPanel();
            shown = () => war.World.FindObjectOfType<YDZJieShaoPanelManager>(false)?.textCityCount?.Text == "74";
        }
        else
        {
            // The callback opens the panel from the map scene, so it cannot run before that scene
            // exists.
            war.EnterThen(scene => Open(war, scene, panel));
            shown = () => Shown(war, panel);
        }

        int ready = -1;
        var shot = war.Session.RunAndCaptureWhen("greatwar-panel-" + panel, h =>
        {
            if (ready < 0 && shown())
                ready = h.FrameCount;
            return ready > 0 && h.FrameCount > ready + 4;
        });

        SceneWindowTests.AssertChineseTextRendered(war.Session, shot, panel);
        Assert.True(shot.DistinctColours() > 30, $"{shot.Path} looks blank");
        Assert.Empty(war.Session.Errors);
    }

    /// <summary>
    /// Goes through the scene's own button methods and city lookup. The global user and city list
    /// must be loaded, as both are read here without a null check. A name without a case opens
    /// nothing, and Shown then stays false for it.
    /// </summary>
    private static void Open(WarWindow war, YDaZhanSceneManager scene, string panel)
    {
        var global = YGlobalManager.instance;
        switch (panel)
        {
            case "city-own":
                scene.ShowCityDetailPanel(YDaZhanConfig.GetCityByCodeNameAndCityId("SanGuo", global.gDZUser!.cityid)!);
                break;
            case "city-enemy":
                // Picks the first city whose shiliid is neither the player's nor 0. If the
                // player's is 2 and the list runs 0, 2, 3, the third city is chosen.
                var enemy = global.gDZCityList!.First(c => c.shiliid != global.gDZUser!.shiliid && c.shiliid != 0);
                scene.ShowCityDetailPanel(YDaZhanConfig.GetCityByCodeNameAndCityId("SanGuo", enemy.cityid)!);
                break;
            case "altar":
                scene.BtnShowJiTanPanel();
                break;
            case "harvest":
                scene.BtnShowShouGeLiangPanel();
                break;
            case "conscription":
                scene.BtnShowZhengBingPanel();
                break;
        }
    }

    /// <summary>
    /// A missing panel or label makes each comparison false and not an exception, so this can be
    /// polled from the first frame. The fixed text for the harvest is data from the test server and
    /// must change with it.
    /// </summary>
    private static bool Shown(WarWindow war, string panel) => panel switch
    {
        "city-own" or "city-enemy" => war.World.FindObjectOfType<YDZCityDetialPanelManager>(false)?.textCityName?.Text.Length > 0,
        "altar" => war.World.FindObjectOfType<YDZJiTanPanelManager>(false)?.objGongPanel?.ActiveSelf == true,
        "harvest" => war.World.FindObjectOfType<YDZShouGePanelManager>(false)?.textJiChuShouYi?.Text == "1800",
        "conscription" => war.World.FindObjectOfType<YDZZhengBingPanelManager>(false)?.textCount is not null,
        _ => false,
    };

    /// <summary>
    /// A player's first visit with the mouse: enter the war, drag the map, zoom out with the plus
    /// button, click a city of the own faction and move there with the panel's move button.
    /// </summary>
    [SkippableFact]
    public void APlayerEntersDragsTheMapZoomsAndMovesToAnotherCityWithTheMouse()
    {
        XdoScript.Require();
        using var war = new WarWindow("SanGuo", frameLimit: 6000);
        war.OpenEntryPanel();
        var world = war.World;
        // A function and not a stored camera, because the map's camera does not exist until the
        // war has been entered.
        var camera = () => Camera.Main(world)!;
        Vector3 before = default;
        // Written by a step just before the zoom click, so the wait after it can ask for exactly
        // one unit more.
        float size = 0f;
        int target = 0;
        var script = new XdoScript()
            .Until("the season", () => world.FindObjectOfType<YDZJieShaoPanelManager>(false)?.textCityCount?.Text == "74")
            .InstantClick("enter", () => CampaignPlayWindowTests.Middle(CampaignPlayWindowTests.FindAnywhere(world, "BtnJinRu")))
            .Until("the map", () => war.MapReady)
            .Then(() => before = camera().Object.Position)
            .Drag(700f, 400f, 900f, 300f)
            .Until("the camera moved against the drag", () =>
            {
                // The pointer goes 200 pixels right and 100 up, and the map follows it, so the
                // camera moves 200 pixels' worth left and 100 down. At 100 pixels per unit that is
                // (-2, -1), each axis allowed 0.15 units of error.
                float ppu = camera().View.PixelsPerUnit;
                var moved = camera().Object.Position - before;
                return MathF.Abs(moved.X + 200f / ppu) < 0.15f && MathF.Abs(moved.Y + 100f / ppu) < 0.15f;
            })
            .Then(() => size = camera().OrthographicSize)
            .InstantClick("zoom out", () => CampaignPlayWindowTests.Middle(CampaignPlayWindowTests.FindAnywhere(world, "BtnZoomAdd")))
            .Until("the camera zoomed out", () => camera().OrthographicSize == size + 1f)
            .InstantClick("back to my city", () => CampaignPlayWindowTests.Middle(CampaignPlayWindowTests.FindAnywhere(world, "BtnGoCity")))
            .Then(() =>
            {
                // An own city near the player's, on screen right of the feed and above the bars.
                var global = YGlobalManager.instance;
                // The target is chosen from the cities linked to the one the player stands in,
                // taking the first held by the same faction. First throws if no neighbour
                // qualifies, so the fixture must place the player beside an own city.
                var here = YDaZhanConfig.GetCityByCodeNameAndCityId("SanGuo", global.gDZUser!.cityid)!;
                target = here.linkList.First(id => global.gDZCityList!.Single(c => c.cityid == id).shiliid == global.gDZUser.shiliid);
            })
            .InstantClick("an own city", () => CityOnScreen(world, target))
            .Until("its detail panel", () => world.FindObjectOfType<YDZCityDetialPanelManager>(false) is { cityid: var id } p
                                             && id == target && p.btnmoveto?.ActiveInHierarchy == true)
            .InstantClick("move", () => CampaignPlayWindowTests.Middle(world.FindObjectOfType<YDZCityDetialPanelManager>(false)!.btnmoveto!))
            .Until("moved", () => YGlobalManager.instance.gDZUser?.cityid == target)
            .Then(() => war.Session.Host.Screenshot(WindowSession.ScreenshotPath("greatwar-played")))
            .Until("the screenshot", () => File.Exists(WindowSession.ScreenshotPath("greatwar-played")));
        // Runs before any queued step, although it stands below them. A picture left by an earlier
        // run would otherwise satisfy the last wait at once, and the new one might never be
        // written.
        File.Delete(WindowSession.ScreenshotPath("greatwar-played"));

        script.RunIn(war.Session.Host);

        Assert.Empty(script.Failures);
        Assert.Equal("已经移动完毕！", world.FindObjectsOfType<YGameTipManager>(false).Last().TextDialogContent!.Text);
        // The player's place is marked by a city's first child being active. Single also proves
        // that the marker left the old city, since two active markers would throw.
        var mark = YDaZhanSceneManager.instance!.cityObjects.Single(o => o.GetChild(0).ActiveSelf);
        Assert.Equal(target, mark.GetComponent<YCityManager>()!.cityModel!.id);
        Assert.Empty(war.Session.Errors);
    }

    /// <summary>Where a map city is drawn, in window pixels.</summary>
    private static Vector2 CityOnScreen(World world, int cityid)
    {
        // The table's x and y serve as world coordinates. The conversion uses the camera as it is
        // when the click happens, after the earlier steps have moved and zoomed it.
        var city = YDaZhanConfig.GetCityByCodeNameAndCityId("SanGuo", cityid)!;
        return Camera.Main(world)!.View.ToScreen(new Vector2(city.x, city.y));
    }
}
