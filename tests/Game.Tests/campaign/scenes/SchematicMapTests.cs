/*
 * Checks the small schematic map, on which cities are coloured markers and roads are thin rotated
 * bars. Map builds an empty area with its origin, and the tests fill it either through the whole
 * drawer, LShiYiMapManager.DrawCitySuoLueTu, or through the single steps PlaceMarker, PlaceBar and
 * DrawRoad. They then read sizes, positions, rotations and colours back from the scene objects.
 * Roads already drawn are remembered in the static hasdrawlist, which outlives a single test.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Campaign;
using Game.Foundation.Records;
using Game.Shared;
using Game.Tests.Foundation;
using Game.Tests.Support;

namespace Game.Tests.Campaign.Scenes;

public sealed class SchematicMapTests
{
    /// <summary>
    /// Puts a 600 by 400 frame on a fresh canvas and lets LMapArea.Build fill it. The host is
    /// returned undisposed, so each caller takes it over with a using declaration.
    /// </summary>
    private static (GameHeadlessHost Game, SceneObject Area, SceneObject Origin) Map()
    {
        var game = new GameHeadlessHost();
        var canvas = game.OpenCanvas();
        var frame = UIFactory.CreateImage(canvas, "Frame", Color.Black);
        frame.RectTransform.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 400f));
        var (area, origin) = LMapArea.Build(frame.Object);
        return (game, area, origin);
    }

    /// <summary>
    /// Level 4 is enlarged to (1.2, 1.2, 0), while levels 1 and 3 get (1, 1, 0). Levels 0 and 5
    /// keep the untouched scale (1, 1, 1), so the z value tells a marker that was scaled from one
    /// that was left alone.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(3, 1f)]
    [InlineData(4, 1.2f)]
    [InlineData(5, 0.5f)]
    [InlineData(0, 0.5f)]
    public void AMarkerIsSizedByItsCitysLevel(int level, float scale)
    {
        var (game, area, origin) = Map();
        using var _ = game;
        var marker = YCityShiYiDrawing.PlaceMarker(new YTCity { id = 1, level = level }, Color.Red, origin.Position, area)!;
        // A scale other levels leave as it was.
        if (level is 0 or 5)
            Assert.Equal(Vector3.One, marker.LocalScale);
        else
            Assert.Equal(new Vector3(scale, scale, 0f), marker.LocalScale);
        Assert.Equal(Color.Red, marker.GetComponent<Image>()!.Color);
        Assert.Equal(Color.Red, marker.GetChild(0).GetComponent<Image>()!.Color);
    }

    [Fact]
    public void TheDrawerPutsEachCityAtItsMapPointAndDrawsEveryRoadOnce()
    {
        var (game, area, origin) = Map();
        using var _ = game;
        // The links are deliberately uneven: 1 and 2 name each other, 2 names 3, and 3 names
        // nobody. A drawer that skipped duplicates by comparing ids only one way could lose or
        // double a road here.
        var cities = new List<YTCity>
        {
            new() { id = 1, level = 1, x = 0, y = 0, shili = 1, linkList = new List<int> { 2 } },
            new() { id = 2, level = 2, x = 10, y = 5, shili = 0, linkList = new List<int> { 1, 3 } },
            new() { id = 3, level = 3, x = -4, y = -6, shili = 1, linkList = new List<int>() },
        };
        var factions = new List<YTShiLi> { new() { id = 0, color = Color.Grey }, new() { id = 1, color = Color.Blue } };

        LShiYiMapManager.DrawCitySuoLueTu(factions, 5f, area, origin, cities);
        game.Host.RunFrames(1);

        var markers = area.Children.Where(c => c.Name == YCityShiYiTemplates.MarkerName).ToArray();
        Assert.Equal(3, markers.Length);
        // One map unit is 100 / 5 = 20 canvas units, and the canvas is scaled by 1280 / 2340 on screen.
        float perUnit = 20f * 1280f / 2340f;
        var centre = origin.GetComponent<RectTransform>()!.ScreenRect.Center;
        var second = markers[1].GetComponent<RectTransform>()!.ScreenRect.Center;
        // City 2 at (10, 5) is 200 by 100 canvas units from the origin. With perUnit at about
        // 10.94 that is 109.4 pixels right and 54.7 up, and up is subtracted because screen y
        // grows downward.
        Assert.Equal(centre.X + 10f * perUnit, second.X, 2);
        Assert.Equal(centre.Y - 5f * perUnit, second.Y, 2);
        Assert.Same(cities[1], markers[1].GetComponent<YCityShiYiManager>()!.citymodel);
        Assert.Equal(Color.Grey, markers[1].GetComponent<Image>()!.Color);
        Assert.Equal(Color.Blue, markers[2].GetComponent<Image>()!.Color);
        // 1-2 is listed by both cities and drawn once; 2-3, listed by city 2 only, is drawn too.
        Assert.Equal(2, area.Children.Count(c => c.Name == YCityShiYiTemplates.BarName));
        // The list is static and is not cleared in this test, so the count holds after other tests
        // only if the drawer starts it afresh.
        Assert.Equal(2, LShiYiMapManager.hasdrawlist.Count);

        // The first bar runs from city 1 toward city 2, 2 thick.
        var bar = area.Children.First(c => c.Name == YCityShiYiTemplates.BarName);
        var rect = bar.GetComponent<RectTransform>()!;
        // From (0, 0) to (200, 100) the length is about 223.61 and the angle about 26.57 degrees.
        Assert.Equal(MathF.Sqrt(200f * 200f + 100f * 100f), rect.SizeDelta.X, 3);
        Assert.Equal(2f, rect.SizeDelta.Y);
        Assert.Equal(MathF.Atan2(100f, 200f) * 180f / MathF.PI, bar.LocalRotation, 3);
    }

    [Fact]
    public void ASegmentOfNoLengthStillGetsAFlatBar()
    {
        var (game, area, origin) = Map();
        using var _ = game;
        // Equal end points leave no direction. A slope found by division would be NaN here, so the
        // rotation must come out as exactly 0, with length 0 and thickness 2.
        var bar = YCityShiYiDrawing.PlaceBar(new Vector2(3f, 4f), new Vector2(3f, 4f), 0f, origin, area)!;
        Assert.Equal(new Vector2(0f, 2f), bar.GetComponent<RectTransform>()!.SizeDelta);
        Assert.Equal(0f, bar.LocalRotation);
    }

    [Fact]
    public void ARoadRunningStraightDownRightOfTheOriginCoversItsCorner()
    {
        var (game, area, origin) = Map();
        using var _ = game;
        // DrawRoad is called directly, so roads remembered from an earlier test have to be dropped
        // first or these could be taken as already drawn.
        LShiYiMapManager.hasdrawlist.Clear();
        LShiYiMapManager.DrawRoad(new Vector2(10f, 20f), new Vector2(10f, 0f), 0f, origin, area);
        LShiYiMapManager.DrawRoad(new Vector2(30f, 0f), new Vector2(30f, 20f), 0f, origin, area);
        // This is the first road with its ends swapped, so it must add no bar: three calls give
        // two bars.
        LShiYiMapManager.DrawRoad(new Vector2(10f, 0f), new Vector2(10f, 20f), 0f, origin, area);

        var bars = area.Children.Where(c => c.Name == YCityShiYiTemplates.BarName).Select(c => c.GetComponent<RectTransform>()!).ToArray();
        Assert.Equal(2, bars.Length);
        var down = bars[0];
        Assert.Equal(-90f, down.Object.LocalRotation);
        // The downward road spans 20 but its bar is 22 long and starts 2 higher, at 22 instead of
        // 20. The upward one keeps its length of 20 and its own start.
        Assert.Equal(new Vector2(22f, 2f), down.SizeDelta);
        // 2 higher on the map is 2 up on the screen, where the UI's y runs down.
        Assert.Equal(new Vector2(10f, -22f), down.AnchoredPosition);
        var up = bars[1];
        Assert.Equal(90f, up.Object.LocalRotation);
        Assert.Equal(new Vector2(20f, 2f), up.SizeDelta);
        Assert.Equal(new Vector2(30f, 0f), up.AnchoredPosition);
    }

    [Fact]
    public void HighlightingAFactionShowsOnlyItsCitiesAndClearingRemovesTheMap()
    {
        var (game, area, origin) = Map();
        using var _ = game;
        var cities = new[] { new YTCity { id = 1, shili = 1 }, new YTCity { id = 2, shili = 2 } };
        foreach (var c in cities)
            YCityShiYiDrawing.PlaceMarker(c, Color.White, origin.Position, area);
        YCityShiYiDrawing.PlaceBar(Vector2.Zero, Vector2.One, 0f, origin, area);
        var markers = area.Children.Where(c => c.Name == YCityShiYiTemplates.MarkerName).ToArray();
        // Highlighting must also reach a marker that is itself hidden. ActiveSelf reads the
        // child's own flag, so it can be true under an inactive parent.
        markers[1].SetActive(false);

        YCityShiYiDrawing.HighlightShiLi(area, 2);
        Assert.False(markers[0].GetChild(0).ActiveSelf);
        Assert.True(markers[1].GetChild(0).ActiveSelf);
        // No city belongs to faction 9, so the earlier highlight has to go out with nothing lit in
        // its place.
        YCityShiYiDrawing.HighlightShiLi(area, 9);
        Assert.All(markers, m => Assert.False(m.GetChild(0).ActiveSelf));

        // Clearing is selective: markers and bars go, while the child named DingWei stays. No
        // frame runs before the checks, so the removal must show at once.
        YCityShiYiDrawing.ClearMap(area);
        Assert.All(markers, m => Assert.False(m.IsAlive));
        Assert.DoesNotContain(area.Children, c => c.Name == YCityShiYiTemplates.BarName);
        Assert.Single(area.Children, c => c.Name == "DingWei");
    }
}
