/*
 * Plays the map authoring scene through MapToolSession, which presses buttons by name, clicks the
 * map and collects logged text; the tests then read labels, drawn lines and the working lists of
 * ToolCreateMapManager. Links are edited in the city list, while road edits work on
 * neicunroadlist, which is empty until roads are generated or the default roads are loaded.
 * Linking brings back the link lines and the road buttons replace them with road lines. Flipping a
 * road or finishing a drawing acts on the selected road, so a click on the road must come first.
 * Each test opens its own session, so edits do not carry over.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Engine.WorldObjects;
using Game.Foundation.Tables;
using Game.MapTool;
using Game.Tests.Foundation;

namespace Game.Tests.MapTool;

/// <summary>The map authoring scene played headless: a developer links, routes, edits, checks and prints the test map.</summary>
public sealed class ToolCreateMapSceneTests
{
    // A click here lies on the test road 35-36 only (its middle leg runs along y = -15.5).
    private static readonly Vector2 OnRoad3536 = new(4f, -15.5f);

    [Fact]
    public void StartUpShowsTheTestCitiesTheirLinkLinesAndTheRivers()
    {
        using var tool = new MapToolSession();
        var m = tool.Manager;

        Assert.Equal(41, m.cityObjects.Count);
        // Marker and list must hold the same record, not equal copies, so that an edit to a city
        // reaches both.
        for (int i = 0; i < 41; i++)
            Assert.Same(m.allCityList[i], m.cityObjects[i].GetComponent<TestCityManager>()!.cityModel);
        Assert.Equal("洛阳.39", m.cityObjects[38].Find("TextName")!.GetComponent<WorldText>()!.Text);
        Assert.Equal(new Vector3(-5.5f, 0.5f, 0f), m.cityObjects[38].Position);

        // Every link is drawn from both of its ends, under the marker it starts from.
        var lines = tool.Lines();
        // The 65 linked pairs give 130 lines, as each is drawn twice.
        Assert.Equal(130, lines.Count);
        Assert.All(lines, l => Assert.Equal((YunConfig.Cred, 2), (l.Color, l.PositionCount)));
        Assert.Equal(5, m.cityObjects[38].Children.Count(c => c.GetComponent<LineRenderer>() is not null));

        var rivers = tool.Host.Get("HuangHeLineObj").Children.Select(c => c.GetComponent<LineRenderer>()!).ToList();
        Assert.Equal(new[] { 57, 30 }, rivers.Select(r => r.PositionCount));
        Assert.All(rivers, r => Assert.Equal(YunConfig.Cgreen, r.Color));
        // River points are shifted and then scaled by 5: 96.2023 becomes (96.2023 - 112.15) * 5,
        // about -79.74.
        Assert.Equal(new Vector3((96.2023f - 112.15f) * 5f, (34.2937f - 32.02f) * 5f, 0f), rivers[0].GetPosition(0));
        Assert.Equal(new Vector3((122.185f - 112.15f) * 5f, (31.502f - 32.02f) * 5f, 0f), rivers[1].GetPosition(29));

        var drawn = tool.Host.Render();
        // The 130 link lines plus the two rivers.
        Assert.Equal(132, drawn.OfKind(DrawCommandKind.Line).Count);
        Assert.True(drawn.ContainsText("大梁.41"));
    }

    [Fact]
    public void LinkingCity1With41ByClicksShowsInTheLinesAndTheCityExport()
    {
        using var tool = new MapToolSession();

        // The start and end buttons decide which choice the next city click fills; the active one
        // turns red and the other goes back to white.
        tool.Press("BtnStartCity");
        Assert.Equal((new Color(1f, 0f, 0f, 1f), Color.White), (tool.Host.Get<Image>("BtnStartCity").Color, tool.Host.Get<Image>("BtnEndCity").Color));
        tool.ClickCity(1);
        tool.Press("BtnEndCity");
        Assert.Equal((Color.White, new Color(1f, 0f, 0f, 1f)), (tool.Host.Get<Image>("BtnStartCity").Color, tool.Host.Get<Image>("BtnEndCity").Color));
        tool.ClickCity(41);
        tool.Press("BtnLink");

        // The selected-city label follows the last click, so it shows 41 although 1 was chosen as
        // well.
        Assert.Equal(("1-蜀", "41-大梁", "41-大梁"), (tool.Text("TextStartCity"), tool.Text("TextEndCity"), tool.Text("TextSelectCityId")));
        // The new link adds one line from each end, 130 + 2.
        Assert.Equal(132, tool.Lines().Count);
        var rows = tool.LoggedBy(() => tool.Press("BtnGetResString")).Split("\r\n");
        Assert.Equal(42, rows.Length);
        // The id joins both lists, and both print sorted: 41 goes last for city 1, while 1 goes
        // first for city 41.
        Assert.StartsWith("new YTCity(){id=1, name=\"蜀\",linkList=new List<int>(){2,3,41},x=-56.5,y=-24.5,", rows[0], StringComparison.Ordinal);
        Assert.StartsWith("new YTCity(){id=41, name=\"大梁\",linkList=new List<int>(){1,12,24,27,39,40},x=8.5,y=3.5,", rows[40], StringComparison.Ordinal);

        // Roads generated afterwards still follow the test map's own links.
        tool.Press("BtnGetPath");
        Assert.Equal(65, tool.Manager.neicunroadlist.Count);
        Assert.DoesNotContain(tool.Manager.neicunroadlist, r => r.endcityid == 41 && r.startcityid == 1);
    }

    [Fact]
    public void LinkingACityWithItselfAddsItsIdOnceAndNeedsBothChoices()
    {
        using var tool = new MapToolSession();

        tool.Press("BtnStartCity");
        tool.ClickCity(17);
        // Only the start is chosen so far, so this press must leave the list alone.
        tool.Press("BtnLink");
        Assert.Equal(new[] { 16 }, tool.WorkingCity(17).linkList);

        tool.Press("BtnEndCity");
        tool.ClickCity(17);
        tool.Press("BtnLink");
        // The second press finds 17 already in the list and adds nothing. A self link has only one
        // end, so the line count rises by one, to 131.
        tool.Press("BtnLink");

        Assert.Equal(new[] { 16, 17 }, tool.WorkingCity(17).linkList);
        Assert.Equal(131, tool.Lines().Count);
    }

    [Fact]
    public void LinkingTwoLinkedCitiesChangesNoListButBringsTheLinkLinesBack()
    {
        using var tool = new MapToolSession();
        // Puts road lines on screen first; otherwise the return of the link lines could not be
        // seen.
        tool.Press("BtnGetDefaultRoad");
        tool.Press("BtnStartCity");
        tool.ClickCity(1);
        tool.Press("BtnEndCity");
        tool.ClickCity(2);

        tool.Press("BtnLink");

        Assert.Equal(new[] { 2, 3 }, tool.WorkingCity(1).linkList);
        Assert.Equal(new[] { 1, 4, 36 }, tool.WorkingCity(2).linkList);
        var lines = tool.Lines();
        Assert.Equal(130, lines.Count);
        Assert.All(lines, l => Assert.Equal(2, l.PositionCount));
        // Only live children count: the road lines must be gone, not merely covered by the link
        // lines.
        Assert.DoesNotContain(tool.Host.Get("PathObj").Children, c => c.IsAlive);
    }

    [Fact]
    public void GeneratedRoadsReplaceTheLinesAndPrintSortedByStartAndEnd()
    {
        using var tool = new MapToolSession();

        tool.Press("BtnGetPath");

        Assert.Equal(65, tool.Manager.neicunroadlist.Count);
        // The working list keeps the generator's order, which starts with 35-36; only the printed
        // text is sorted, so its first row is 1-2.
        Assert.Equal((35, 36), (tool.Manager.neicunroadlist[0].startcityid, tool.Manager.neicunroadlist[0].endcityid));
        Assert.Equal(65, tool.Lines().Count);
        // The link lines hang under the markers, so they must be removed there before the 65 road
        // lines stand alone.
        Assert.All(tool.Manager.cityObjects, m => Assert.DoesNotContain(m.Children, c => c.IsAlive && c.GetComponent<LineRenderer>() is not null));
        var rows = tool.LoggedBy(() => tool.Press("BtnGetPathString")).Split("\r\n");
        Assert.Equal(66, rows.Length);
        Assert.StartsWith("new YTRoadPathModel(){startcityid=1,endcityid=2,pathList = new List<Vector2>() {new Vector2(-56.5f, -24.5f),new Vector2(-34.5f, -24.5f),", rows[0], StringComparison.Ordinal);
        Assert.StartsWith("new YTRoadPathModel(){startcityid=40,endcityid=41,", rows[64], StringComparison.Ordinal);
    }

    [Fact]
    public void ClickingARoadSelectsItAndWidensItsLineUntilAnEmptyClick()
    {
        using var tool = new MapToolSession();
        tool.Press("BtnGetDefaultRoad");

        tool.ClickMap(OnRoad3536.X, OnRoad3536.Y);

        Assert.Equal("35-36", tool.Text("TextSelectLine"));
        var lines = tool.Lines();
        var wide = lines.Where(l => l.Width == 0.6f).ToList();
        Assert.Single(wide);
        // The widened line starts at city 35, which shows that the right road was widened and not
        // just some road.
        Assert.Equal(new Vector3(8.5f, -15.5f, 0f), wide[0].GetPosition(0));
        Assert.All(lines.Except(wide), l => Assert.Equal(0.2f, l.Width));

        // A click on empty ground resets the width but keeps the label.
        tool.ClickMap(-50f, 30f);

        Assert.Equal("35-36", tool.Text("TextSelectLine"));
        Assert.All(tool.Lines(), l => Assert.Equal(0.2f, l.Width));
    }

    [Fact]
    public void FlippingAGeneratedRoadTwiceRestoresItsCorner()
    {
        using var tool = new MapToolSession();
        tool.Press("BtnGetPath");
        var road = tool.WorkingRoad(35, 36);
        // The generated road leaves city 35 horizontally, with its corner at (end X, start Y). A
        // flip moves the corner to (start X, end Y), here (8.5, -21.5), and keeps both ends.
        Assert.Equal(new Vector2(-15.5f, -15.5f), road.pathList[1]);

        tool.ClickMap(OnRoad3536.X, OnRoad3536.Y);
        tool.Press("BtnFanZhuan");

        Assert.Equal(new Vector2[] { new(8.5f, -15.5f), new(8.5f, -21.5f), new(-15.5f, -21.5f) }, road.pathList);
        Assert.Equal("", tool.Text("TextSelectLine"));
        Assert.Equal(65, tool.Lines().Count);

        // The flipped road no longer runs through this point, yet the click selects it again:
        // clicks are matched against the test map's roads, not the edited path. The flip before
        // cleared the selection, so this click is needed.
        tool.ClickMap(OnRoad3536.X, OnRoad3536.Y);
        tool.Press("BtnFanZhuan");

        Assert.Equal(new Vector2(-15.5f, -15.5f), road.pathList[1]);
    }

    [Fact]
    public void FlippingWithoutWorkingRoadsOnlyClearsTheSelection()
    {
        using var tool = new MapToolSession();
        // Nothing is selected, so the link lines stay as they are.
        tool.Press("BtnFanZhuan");
        Assert.Equal(130, tool.Lines().Count);

        // The road can be selected although the working list is empty. The flip then finds no road
        // to change, but still clears the label and redraws from the empty list, which leaves no
        // lines.
        tool.ClickMap(OnRoad3536.X, OnRoad3536.Y);
        tool.Press("BtnFanZhuan");

        Assert.Equal("", tool.Text("TextSelectLine"));
        Assert.Empty(tool.Lines());
        Assert.Empty(tool.Manager.neicunroadlist);
    }

    [Fact]
    public void AHandDrawnRoadTakesEveryClickedPointButTheLast()
    {
        using var tool = new MapToolSession();
        tool.Press("BtnGetDefaultRoad");
        tool.ClickMap(OnRoad3536.X, OnRoad3536.Y);

        tool.Press("BtnShouHui");
        // Clicks are rounded to whole units: 3.4 and -12.6 become 3 and -13, and 7.5 becomes 8.
        tool.ClickMap(3.4f, -12.6f);
        tool.ClickMap(7.5f, -12.2f);
        // This point lies on road 34-35; while drawing, the selection stays.
        tool.ClickMap(8.6f, -20.1f);

        Assert.Equal("3,-13|8,-12|9,-20|", tool.Text("TextVer"));
        Assert.Equal("35-36", tool.Text("TextSelectLine"));

        tool.Press("BtnShouHuiWanCheng");

        // The drawn points replace the whole path and the third is dropped. The city positions are
        // not added, so the road no longer starts or ends at its cities.
        Assert.Equal(new Vector2[] { new(3f, -13f), new(8f, -12f) }, tool.WorkingRoad(35, 36).pathList);
        Assert.Equal(("", "", false), (tool.Text("TextVer"), tool.Text("TextSelectLine"), tool.Manager.isshouhui));
        Assert.Equal(65, tool.Lines().Count);
        var rows = tool.LoggedBy(() => tool.Press("BtnGetPathString")).Split("\r\n");
        Assert.Contains("new YTRoadPathModel(){startcityid=35,endcityid=36,pathList = new List<Vector2>() {new Vector2(3f, -13f),new Vector2(8f, -12f)}},", rows);

        // A road of two points has no corner: flipping it leaves it as drawn.
        tool.ClickMap(OnRoad3536.X, OnRoad3536.Y);
        tool.Press("BtnFanZhuan");
        Assert.Equal(new Vector2[] { new(3f, -13f), new(8f, -12f) }, tool.WorkingRoad(35, 36).pathList);
    }

    [Fact]
    public void HandDrawnPointsRoundHalvesToEven()
    {
        using var tool = new MapToolSession();
        tool.Press("BtnShouHui");

        // Halves go to the even neighbour: 2.5 to 2, -3.5 to -4, -2.5 to -2 and 10.5 to 10. A
        // small negative such as -0.4 prints as 0, without a minus sign.
        tool.ClickMap(2.5f, 2.5f);
        tool.ClickMap(-3.5f, -2.5f);
        tool.ClickMap(-0.4f, 10.5f);

        Assert.Equal("2,2|-4,-2|0,10|", tool.Text("TextVer"));

        // Cancelling drops the points and leaves drawing mode, so the click that follows adds
        // none.
        tool.Press("BtnQuXiaoShouHui");
        Assert.Equal(("", false), (tool.Text("TextVer"), tool.Manager.isshouhui));
        tool.ClickMap(2.5f, 2.5f);
        Assert.Equal("", tool.Text("TextVer"));
    }

    [Fact]
    public void FinishingAfterOneClickEmptiesTheRoadButWithoutASelectionChangesNothing()
    {
        using var tool = new MapToolSession();
        tool.Press("BtnGetDefaultRoad");
        tool.Press("BtnShouHui");
        tool.ClickMap(3.4f, -12.6f);
        tool.ClickMap(7.5f, -12.2f);
        // No road is selected: the two points are thrown away and drawing mode ends all the same.
        tool.Press("BtnShouHuiWanCheng");

        Assert.Equal(TestConfig.GetDefaultRoadList().Select(r => r.pathList.Count), tool.Manager.neicunroadlist.Select(r => r.pathList.Count));
        Assert.Equal(("", false), (tool.Text("TextVer"), tool.Manager.isshouhui));

        tool.ClickMap(OnRoad3536.X, OnRoad3536.Y);
        tool.Press("BtnShouHui");
        tool.ClickMap(3.4f, -12.6f);
        // Dropping the last of one point leaves none. The road stays in the list with an empty
        // path.
        tool.Press("BtnShouHuiWanCheng");

        Assert.Empty(tool.WorkingRoad(35, 36).pathList);
        Assert.Equal(65, tool.Manager.neicunroadlist.Count);
    }

    [Fact]
    public void TheSelectedCitysRoadsShowInBlueAndOrangeAndItsMarkerHides()
    {
        using var tool = new MapToolSession();
        // Without a selected city the button changes nothing.
        tool.Press("BtnGetCityLinkLine");
        Assert.Equal(130, tool.Lines().Count);

        tool.ClickCity(13);
        tool.Press("BtnGetCityLinkLine");

        var lines = tool.Lines();
        // Two blue and four orange lines make up the six roads of city 13.
        Assert.Equal(2, lines.Count(l => l.Color == YunConfig.Cblue));
        Assert.Equal(4, lines.Count(l => l.Color == YunConfig.Cchengse));
        var marker13 = tool.Manager.cityObjects[12];
        Assert.False(marker13.ActiveSelf);
        // Six new roads drawn over the map; the six link lines under the hidden marker hide with it.
        Assert.Equal(136, tool.Manager.lineObjects.Count);
        Assert.Equal(130, lines.Count);

        tool.ClickCity(39);
        tool.Press("BtnGetCityLinkLine");

        // Showing another city's roads must first bring back the marker hidden before, so just one
        // of the 41 is hidden at a time.
        Assert.True(marker13.ActiveSelf);
        Assert.False(tool.Manager.cityObjects[38].ActiveSelf);
        Assert.Equal(40, tool.Manager.cityObjects.Count(o => o.ActiveSelf));
    }

    [Fact]
    public void TheLinkTestOfTheTestMapSaysOk()
    {
        using var tool = new MapToolSession();

        // The check passes because the links of the test map are mutual, as TestConfigTests
        // demands.
        tool.Press("BtnJianCeXiangHuLink");

        Assert.Equal("ok", tool.Text("TextJianCeJieGuo"));
    }

    [Fact]
    public void APressOnThePanelIsOnlyLoggedAndOneOnTheMapLogsItsPoint()
    {
        using var tool = new MapToolSession();
        tool.ClickCity(5);
        // Remembers the log length, so that only entries made by the press on the panel are
        // compared.
        int mark = tool.Host.Log.Entries.Count;

        tool.Input.ClickAt(new Vector2(1140f, 700f));

        var logged = tool.Host.Log.Entries.Skip(mark).Select(e => e.Message).ToList();
        Assert.Equal(new[] { ToolCreateMapManager.ClickOnUiMessage }, logged);
        Assert.Equal("5-咸阳", tool.Text("TextSelectCityId"));

        Assert.Equal("坐标: (2.50, -2.50, -10.00)", tool.LoggedBy(() => tool.ClickMap(2.5f, -2.5f)));
        Assert.Equal("5-咸阳", tool.Text("TextSelectCityId"));
    }

    /// <summary>
    /// The offsets are from city 5 at (-35.5, -1.5). Reach is a square with its edge included: (1,
    /// 1) still picks although it is about 1.41 away, while 1.01 on one axis misses.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(-1f, -1f, true)]
    [InlineData(1.01f, 0f, false)]
    [InlineData(0f, -1.01f, false)]
    public void ACityIsPickedWithinOneUnitOnEachAxis(float dx, float dy, bool picked)
    {
        using var tool = new MapToolSession();

        tool.Manager.ClickPage(new Vector3(-35.5f + dx, -1.5f + dy, 0f));

        Assert.Equal(picked ? "5-咸阳" : "", tool.Text("TextSelectCityId"));
    }

    [Fact]
    public void OfTwoMarkersInReachTheEarlierWins()
    {
        using var tool = new MapToolSession();
        // Both markers now lie at the same point, so the order in cityObjects decides.
        tool.Manager.cityObjects[1].Position = tool.Manager.cityObjects[0].Position;

        tool.ClickCity(1);

        Assert.Equal("1-蜀", tool.Text("TextSelectCityId"));
    }

    [Fact]
    public void TheMarkerExportPrintsTheHandPlacedMarkersAtTheirOffsets()
    {
        using var tool = new MapToolSession();
        var list = tool.Host.Get("objCityList");

        var rows = tool.LoggedBy(() => tool.Press("BtnGetCityList")).Split("\r\n");
        Assert.Equal(list.ChildCount + 1, rows.Length);
        Assert.Equal("new YTCity(){id=1, name=\"北平\",linkList=new List<int>(){},x=-4f,y=2f, shangye=100, nongye=100, chengfang=0, bingli=0, maxjiangling=12, level=3},", rows[0]);

        // Printed coordinates are the marker's position minus that of its parent list: 10.25 -
        // 0.25 = 10 and -3 - 1 = -4.
        list.Position = new Vector3(0.25f, 1f, 0f);
        list.GetChild(0).Position = new Vector3(10.25f, -3f, 0f);

        Assert.StartsWith("new YTCity(){id=1, name=\"北平\",linkList=new List<int>(){},x=10f,y=-4f,", tool.LoggedBy(() => tool.Press("BtnGetCityList")), StringComparison.Ordinal);
    }

    [Fact]
    public void ExportsOfEmptyListsLogAnEmptyEntry()
    {
        using var tool = new MapToolSession();

        // No roads are loaded yet; the export still logs an entry, with empty text.
        Assert.Equal("", tool.LoggedBy(() => tool.Press("BtnGetPathString")));
    }
}
