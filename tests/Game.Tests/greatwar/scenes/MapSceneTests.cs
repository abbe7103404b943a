/*
 * Exercises the map scene from the player's side: a test starts OnlineWar on a layout, EnterWar
 * goes through the entry panel and waits for the first poll, and the scene's objects are then
 * compared with the layout tables and the live city list. Some tests alter the client's global
 * records directly and call the scene's redraw methods, which shows how the views cope with values
 * the tables lack. Others press buttons or click world positions and step a frame so the result
 * can appear.
 */
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.GreatWar;
using Game.Tests.Foundation;
using Game.Tests.Foundation.FrontDoor;
using TestServer.Protocol;

namespace Game.Tests.GreatWar.Scenes;

/// <summary>The world map: its cities and roads per layout, the top bar, the camera, the zoom and the clicks on cities.</summary>
public sealed class MapSceneTests
{
    [Theory]
    [InlineData("SanGuo")]
    [InlineData("SiGuo")]
    [InlineData("WuGuo")]
    public async Task Every_city_of_the_layout_is_drawn_in_its_owners_colour_with_its_roads(string map)
    {
        await using var war = await OnlineWar.StartAsync(map);
        var scene = war.EnterWar();

        var table = YDaZhanConfig.GetCityListByCodeName(map);
        var factions = YDaZhanConfig.GetShiLiListByCodeName(map);
        var live = OnlineWar.Global.gDZCityList!;
        // The counts come first because the loop below pairs cityObjects[i] with table[i], so the
        // scene has to create its cities in table order.
        Assert.Equal(table.Count, scene.cityObjects.Count);
        Assert.Equal(YDaZhanConfig.GetRoadListByCodeName(map).Count, scene.lineObjects.Count);
        // Comparing the total number of points catches a road drawn with way-points missing, which
        // the road count alone would let through.
        Assert.Equal(YDaZhanConfig.GetRoadListByCodeName(map).Sum(r => r.pathList.Count),
            scene.lineObjects.Sum(l => l.GetComponent<LineRenderer>()!.PositionCount));
        int here = OnlineWar.Global.gDZUser!.cityid;
        for (int i = 0; i < table.Count; i++)
        {
            var obj = scene.cityObjects[i];
            var view = obj.GetComponent<YCityManager>()!;
            // The owner comes from the live list and not from the table. Single throws if a city
            // is missing from that list or appears twice, or if its faction is not in the layout.
            var owner = factions.Single(f => f.id == live.Single(c => c.cityid == table[i].id).shiliid);
            Assert.Equal((table[i].x, table[i].y), (obj.Position.X, obj.Position.Y));
            // The title is the first character of the owner's name in brackets, followed by the
            // city's name.
            Assert.Equal("[" + owner.name[0] + "]" + table[i].name, view.textName!.Text);
            Assert.Equal(owner.color, view.cityTitleBg!.Color);
            Assert.Equal(table[i].isducheng == 1, view.duchengMark!.ActiveSelf);
            // The first child of a city object is the mark of the player's location, so it is
            // active on one city only.
            Assert.Equal(table[i].id == here, obj.GetChild(0).ActiveSelf);
        }
        // The camera starts over the player's city, a capital, and stays there.
        var city = table.Single(c => c.id == here);
        // The further frames give the camera's own update a chance to move it, so a start position
        // outside its limits would show up as a shift.
        war.Game.Host.RunFrames(3);
        var camera = Camera.Main(war.Game.World)!;
        Assert.Equal((city.x, city.y, -10f), (camera.Object.Position.X, camera.Object.Position.Y, camera.Object.Position.Z));
    }

    /// <summary>
    /// The limits are read after the scene has started, for each layout in turn. A city beyond minX
    /// to maxX or minY to maxY could not be brought to the middle of the view by dragging.
    /// </summary>
    [Theory]
    [InlineData("SanGuo")]
    [InlineData("SiGuo")]
    [InlineData("WuGuo")]
    public async Task The_drag_camera_reaches_every_city_of_the_layout(string map)
    {
        await using var war = await OnlineWar.StartAsync(map);
        war.EnterWar();
        var mover = Camera.Main(war.Game.World)!.Object.GetComponent<YCameraMoveManager>()!;
        foreach (var city in YDaZhanConfig.GetCityListByCodeName(map))
        {
            Assert.InRange(city.x, mover.minX, mover.maxX);
            Assert.InRange(city.y, mover.minY, mover.maxY);
        }
    }

    [Fact]
    public async Task The_top_bar_shows_coins_grain_troops_location_in_the_factions_colour_and_contribution()
    {
        await using var war = await OnlineWar.StartAsync("SiGuo");
        war.EnterWar();
        var game = war.Game;
        // The expected numbers come from the server's record, so the bar is checked against what
        // was sent and not against the client's copy.
        var player = war.ServerPlayer();
        var faction = YDaZhanConfig.GetShiLiByCodeNameAndShiLiId("SiGuo", player.shiliid)!;
        var city = YDaZhanConfig.GetCityByCodeNameAndCityId("SiGuo", player.cityid)!;

        Assert.Equal(player.liangcao.ToString(), game.Text("textliang"));
        Assert.Equal(player.bingli.ToString(), game.Text("textbingli"));
        Assert.Equal(faction.name + "：" + city.name, game.Text("textsuozai"));
        Assert.Equal(faction.color, game.Host.Get<Label>("textsuozai").Color);
        Assert.Equal(player.gongxian.ToString(), game.Text("textgongxian"));

        // Coins without a value show as an empty text.
        OnlineWar.Global.gUser!.qian = null;
        // Changing the global record redraws nothing by itself, so InitTop is called again to take
        // up the null.
        YDaZhanSceneManager.instance!.InitTop();
        Assert.Equal("", game.Text("textqian"));
    }

    [Fact]
    public async Task A_lost_city_and_a_faction_the_map_lacks_leave_the_views_drawable()
    {
        await using var war = await OnlineWar.StartAsync("WuGuo");
        var scene = war.EnterWar();
        var global = OnlineWar.Global;
        // Only the client's records change here. City 999 and faction 77 stand for ids that the
        // layout's tables cannot resolve.
        global.gDZUser!.cityid = 999;
        global.gDZUser.shiliid = 77;
        global.gDZCityList![0].shiliid = 77;

        scene.InitTop();
        scene.UpDataAllCity();

        // Both names come out empty and only the separator between them remains.
        Assert.Equal("：", war.Game.Text("textsuozai"));
        Assert.Equal("[]" + YDaZhanConfig.GetCityListByCodeName("WuGuo")[0].name, scene.cityObjects[0].GetComponent<YCityManager>()!.textName!.Text);
        // No city has the id 999, so the location mark has to go from the city that carried it
        // before the redraw.
        Assert.DoesNotContain(scene.cityObjects, o => o.GetChild(0).ActiveSelf);
    }

    [Fact]
    public async Task Zoom_buttons_stop_at_the_sliders_ends_and_the_camera_size_follows_above_0()
    {
        await using var war = await OnlineWar.StartAsync();
        var scene = war.EnterWar();
        var game = war.Game;
        var slider = scene.sliderZoom!;
        var camera = Camera.Main(game.World)!;
        Assert.Equal(YDaZhanScene.ZoomStart, camera.OrthographicSize);

        // The presses go on past the end of the slider, so the value has to be held at ZoomMax
        // instead of running beyond it. The second loop does the same towards ZoomMin.
        for (int i = 0; i < YDaZhanScene.ZoomMax + 5; i++)
            game.Press("BtnZoomAdd");
        Assert.Equal(YDaZhanScene.ZoomMax, slider.Value);
        Assert.Equal(YDaZhanScene.ZoomMax, camera.OrthographicSize);

        for (int i = 0; i < YDaZhanScene.ZoomMax + 5; i++)
            game.Press("BtnZoomMinus");
        Assert.Equal(YDaZhanScene.ZoomMin, slider.Value);
        Assert.Equal(YDaZhanScene.ZoomMin, camera.OrthographicSize);
        // An orthographic camera of size 0 has no visible area, so the lower end must stay
        // positive.
        Assert.True(YDaZhanScene.ZoomMin > 0);
    }

    [Fact]
    public async Task A_click_on_a_city_opens_its_detail_panel_with_the_click_sound_and_a_click_through_the_ui_does_not()
    {
        await using var war = await OnlineWar.StartAsync();
        var scene = war.EnterWar();
        var game = war.Game;
        game.EnableSounds();
        // The count so far is the baseline, since only the difference made by the click matters.
        int clicks = game.Played("button");
        // The player's own city is used because the camera starts over it, which puts the click
        // position on screen.
        var target = scene.cityObjects.First(o => o.GetChild(0).ActiveSelf);

        game.Input.ClickWorld(target.Position);
        game.Host.RunFrames(1);
        var panel = game.World.FindObjectOfType<YDZCityDetialPanelManager>(false);
        Assert.NotNull(panel);
        // The panel must carry the id of the clicked city, not just be open.
        Assert.Equal(target.GetComponent<YCityManager>()!.cityModel!.id, panel.cityid);
        Assert.Equal(clicks + 1, game.Played("button"));
        war.Settle();

        // With the panel open, the same spot is covered by it: nothing more opens.
        game.Input.ClickWorld(target.Position);
        game.Host.RunFrames(1);
        Assert.Single(game.World.FindObjectsOfType<YDZCityDetialPanelManager>(false));
    }

    [Fact]
    public async Task The_feed_toggles_and_the_back_button_goes_to_the_hub()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        game.Press("objshijihidden");
        Assert.False(game.Shown("objshiji"));
        Assert.True(game.Shown("objshijishow"));
        game.Press("objshijishow");
        Assert.True(game.Shown("objshiji"));
        Assert.False(game.Shown("objshijishow"));

        game.Press("BtnBack");
        game.Host.RunFrames(1);
        // The check is on the request to load the hub, so the hub scene does not have to be
        // running.
        Assert.True(game.LoadAsked(YDZPaths.HubSceneName));
    }

    [Theory]
    [InlineData("BtnShowZhengBing", typeof(YDZZhengBingPanelManager))]
    [InlineData("BtnShowShouGe", typeof(YDZShouGePanelManager))]
    [InlineData("BtnShowJiTan", typeof(YDZJiTanPanelManager))]
    public async Task The_action_bar_opens_its_panels(string button, Type panel)
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        war.Game.Press(button);
        war.Game.Host.RunFrames(1);
        // The panel type is known only at run time, so the components are compared by exact type;
        // a subclass would not count.
        Assert.Contains(war.Game.World.FindObjectsOfType<Engine.Component>(false), c => c.GetType() == panel);
    }
}
