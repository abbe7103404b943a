/*
 * Checks the small schematic map in two ways: by calling YShiYiMapManager.DrawCitySuoLueTu on a
 * bare canvas, and by opening the tab inside a running war. Expected works out the bars, repeats
 * and joints from the city and road tables alone, and Named collects the drawn clones by name so
 * both sides can be compared. The comparisons pair clones with tables by position, so they rely on
 * Named returning objects in hierarchy order. The segments already drawn are kept in the static
 * YShiYiMapManager.hasdrawlist, which is read here after a draw.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.GreatWar;
using Game.Shared;
using Game.Tests.Foundation.FrontDoor;

namespace Game.Tests.GreatWar.Scenes;

/// <summary>The situation panel's schematic map: markers, capital marks and road bars per layout, and the faction highlight.</summary>
public sealed class SchematicMapTabTests
{
    /// <summary>
    /// Walks depth first and adds a parent before its children, so siblings come back in the order
    /// they were added. Callers index the result against the city table. Destroyed objects are left
    /// out, hidden ones are kept, and the starting object itself is never part of the result.
    /// </summary>
    private static List<SceneObject> Named(SceneObject parent, string name)
    {
        var found = new List<SceneObject>();
        void Walk(SceneObject o)
        {
            for (int i = 0; i < o.ChildCount; i++)
            {
                var c = o.GetChild(i);
                if (c.Name == name && c.IsAlive)
                    found.Add(c);
                Walk(c);
            }
        }
        Walk(parent);
        return found;
    }

    /// <summary>
    /// The bars and joint fixes a map should get, worked out from the tables alone: every road from
    /// its stored start, each segment once whichever way round, a fix where a segment runs straight
    /// down from right of the way-point before it.
    /// </summary>
    private static (int Bars, int Duplicates, int Joints) Expected(string map)
    {
        var cities = YDaZhanConfig.GetCityListByCodeName(map);
        var roads = YDaZhanConfig.GetRoadListByCodeName(map);
        var seen = new HashSet<(Vector2, Vector2)>();
        int duplicates = 0, joints = 0;
        // Turns map units into canvas units. With a ratio of 9, k is about 11.11 and a point at x
        // = 4 lands at 44.44.
        float k = 100f / YMapShiYiPanelManager.MapBiLi;
        foreach (var c in cities)
        {
            foreach (var id in c.linkList)
            {
                // A road counts only from its stored start. The link seen from the other end finds
                // nothing and is skipped, so a two-way link does not count its road twice.
                var road = roads.Find(r => r.startcityid == c.id && r.endcityid == id);
                if (road is null)
                    continue;
                // A path of n points has n - 1 segments; one with fewer than two points has none.
                for (int i = 0; i + 1 < road.pathList.Count; i++)
                {
                    var a = k * road.pathList[i];
                    var b = k * road.pathList[i + 1];
                    // Exact comparison of floats works because shared way-points with equal table
                    // values are multiplied by the same k. Checking both orders makes A to B and B
                    // to A one segment.
                    if (seen.Contains((a, b)) || seen.Contains((b, a)))
                    {
                        duplicates++;
                        continue;
                    }
                    seen.Add((a, b));
                    // The first segment has no way-point before it, so 0 takes its place in the
                    // comparison.
                    float buque = i == 0 ? 0f : road.pathList[i - 1].X;
                    if (a.X > buque && YCommMethod.RotateAngle(b, a) == -90f)
                        joints++;
                }
            }
        }
        return (seen.Count, duplicates, joints);
    }

    private static SceneObject Area(World world)
    {
        var canvas = UIFactory.CreateCanvas(world);
        var area = UIFactory.CreateRect(canvas.Object, "Area");
        area.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        return area.Object;
    }

    /// <summary>
    /// Each layout is drawn at the full reference width of 2340 and at half of it, which gives
    /// marker factors of 1 and 0.5.
    /// </summary>
    [Theory]
    [InlineData("SanGuo", 2340f)]
    [InlineData("SanGuo", 1170f)]
    [InlineData("SiGuo", 2340f)]
    [InlineData("SiGuo", 1170f)]
    [InlineData("WuGuo", 2340f)]
    [InlineData("WuGuo", 1170f)]
    public void Each_layout_draws_a_marker_per_city_each_road_segment_once_and_its_joint_fixes(string map, float width)
    {
        using var game = new Support.GameHeadlessHost();
        var area = Area(game.World);
        var origin = UIFactory.CreateRect(area, "DingWei").Object;
        var capital = UIFactory.CreateRect(area, "YShouDuShiYi").Object;
        // The template is hidden, as it would otherwise show beside its clones. Named ignores
        // visibility, so the clones are found either way.
        capital.SetActive(false);
        var cities = YDaZhanConfig.GetCityListByCodeName(map);

        YShiYiMapManager.DrawCitySuoLueTu(9f, area, origin, capital, cities, map, width);
        game.Host.RunFrames(1);

        var (bars, duplicates, joints) = Expected(map);
        // Keeps the test meaningful: on SiGuo and WuGuo the tables must hold shared segments, or
        // drawing each one once would prove nothing. SanGuo is exempt.
        Assert.True(duplicates > 0 || map == "SanGuo", "the tables share segments");
        var markers = Named(area, "YCityShiYi(Clone)");
        Assert.Equal(cities.Count, markers.Count);
        var drawn = Named(area, "YCityLine(Clone)");
        Assert.Equal(bars, drawn.Count);
        // The list is static, so equal counts also require that segments from an earlier draw are
        // no longer in it.
        Assert.Equal(bars, YShiYiMapManager.hasdrawlist.Count);
        // Pairs each bar with its segment by position. A bar with a joint is 2 longer than the
        // distance between its end points, so counting those lengths counts the joints.
        int fixedBars = drawn.Zip(YShiYiMapManager.hasdrawlist).Count(p =>
            p.First.GetComponent<RectTransform>()!.SizeDelta.X == (float)YCommMethod.GetDisByTwoVector2(p.Second[0], p.Second[1]) + 2f);
        Assert.Equal(joints, fixedBars);

        float w = width / 2340f;
        for (int i = 0; i < cities.Count; i++)
        {
            var at = markers[i].Position - origin.Position;
            // A city at x = 4 is expected 44.44 from the origin at width 2340 and 22.22 at 1170.
            // The y axis has its sign turned round.
            Assert.Equal(100f / 9f * w * cities[i].x, at.X, 0.01f);
            Assert.Equal(-100f / 9f * w * cities[i].y, at.Y, 0.01f);
        }
        var capitals = Named(area, "YShouDuShiYi(Clone)");
        Assert.Equal(cities.Count(c => c.isducheng == 1), capitals.Count);
        // The first capital in table order belongs to the first capital mark, which sits 15 left
        // of and 15 below its city marker.
        var first = markers[cities.FindIndex(c => c.isducheng == 1)];
        Assert.Equal(first.Position.X - 15f, capitals[0].Position.X, 0.01f);
        Assert.Equal(first.Position.Y - 15f, capitals[0].Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(2340f, 44.44f)]
    [InlineData(1170f, 22.22f)]
    public void Markers_scale_with_the_screen_width_while_bars_keep_their_canvas_place(float width, float markerX)
    {
        using var game = new Support.GameHeadlessHost();
        var area = Area(game.World);
        var origin = UIFactory.CreateRect(area, "DingWei").Object;
        var cities = YDaZhanConfig.GetCityListByCodeName("SiGuo");
        var city1 = cities.Single(c => c.id == 1); // at (4, 0)

        // Two linked cities are enough to get a bar. The capital template is null here, so the
        // drawing has to manage without one.
        YShiYiMapManager.DrawCitySuoLueTu(9f, area, origin, null, [city1, cities.Single(c => c.id == 20)], "SiGuo", width);

        var marker = Named(area, "YCityShiYi(Clone)")[0];
        Assert.Equal(markerX, marker.Position.X - origin.Position.X, 0.01f);
        var bar = Named(area, "YCityLine(Clone)")[0].GetComponent<RectTransform>()!;
        // The same value is expected for both widths: the bar's anchored position is in canvas
        // units and takes no part in the width factor.
        Assert.Equal(44.44f, bar.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public async Task The_tab_draws_the_live_owners_and_a_faction_button_highlights_that_factions_cities()
    {
        await using var war = await OnlineWar.StartAsync("WuGuo");
        war.EnterWar();
        war.OpenJuShi();
        // The server's owners since the map opened: city 2 now belongs to faction 3.
        OnlineWar.Global.gDZCityList!.Single(c => c.cityid == 2).shiliid = 3;
        // Polls are left out of the count because the map goes on sending them while the tab
        // opens.
        int calls = war.Server.Calls.Count(c => c.Method != Game.GreatWar.YDaZhanSceneManager.PollMethod);
        war.Tab("BtnShiYi");

        var tab = war.Game.World.FindObjectOfType<YMapShiYiPanelManager>(false)!;
        var markers = Named(tab.shiyiParentObj!, "YCityShiYi(Clone)");
        Assert.Equal(53, markers.Count);
        // Looked up by model id and not by index, so the check holds whatever order the markers
        // are in.
        var two = markers.Single(m => m.GetComponent<YCityShiYiManager>()!.citymodel!.id == 2);
        Assert.Equal(YDaZhanConfig.GetShiLiByCodeNameAndShiLiId("WuGuo", 3)!.color, two.GetComponent<Image>()!.Color);
        Assert.Equal(5, Named(tab.shiyiParentObj!, "YShouDuShiYi(Clone)").Count);
        Assert.Equal(calls, war.Server.Calls.Count(c => c.Method != Game.GreatWar.YDaZhanSceneManager.PollMethod)); // it sends nothing

        Assert.Equal(new[] { 1, 2, 3, 4, 5 }.Select(id => YDaZhanConfig.GetShiLiByCodeNameAndShiLiId("WuGuo", id)!.name),
            tab.btnShiLilistItem.Select(b => b.Object.Find("TextName")!.GetComponent<Label>()!.Text));
        // The buttons follow the faction ids from 1, so index 2 is faction 3, the new owner of
        // city 2.
        var chosen = tab.btnShiLilistItem[2];
        war.Game.Input.ClickAt(chosen.Object.GetComponent<RectTransform>()!.ScreenRect.Center);
        war.Game.Host.RunFrames(1);

        foreach (var marker in markers)
            Assert.Equal(marker.GetComponent<YCityShiYiManager>()!.citymodel!.shili == 3, marker.GetChild(0).ActiveSelf);
        // City 2 is highlighted through its changed owner, which shows that the tab uses the live
        // list and not the table's starting owners.
        Assert.True(two.GetChild(0).ActiveSelf);
        Assert.All(tab.btnShiLilistItem, b =>
            Assert.Equal(b == chosen ? YunConfig.CTabChoose : YunConfig.CTabNormalDan, b.Object.GetComponent<Image>()!.Color));

        // Drawing again clears the old map first.
        tab.GetSuoLueTu();
        war.Game.Host.RunFrames(1);
        // A second draw that left the first in place would give 106 markers and 10 capital marks.
        Assert.Equal(53, Named(tab.shiyiParentObj!, "YCityShiYi(Clone)").Count);
        Assert.Equal(5, Named(tab.shiyiParentObj!, "YShouDuShiYi(Clone)").Count);
        // The new markers start without a highlight, even though a faction was chosen before the
        // redraw.
        Assert.All(Named(tab.shiyiParentObj!, "YCityShiYi(Clone)"), m => Assert.False(m.GetChild(0).ActiveSelf));
    }
}
