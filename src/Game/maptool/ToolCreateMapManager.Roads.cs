using System.Globalization;
using System.Numerics;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.MapTool;

public sealed partial class ToolCreateMapManager
{
    /// <summary>Clears the lines, makes a fresh copy of the test map's roads the working road list and draws it.</summary>
    public void GetDefaultRoad()
    {
        DestroyAllCityLine();
        neicunroadlist = TestConfig.GetDefaultRoadList();
        DrawWorkingRoads();
    }

    /// <summary>
    /// Clears the lines, makes the roads generated from a fresh copy of the test map's cities the
    /// working road list and draws it (links made in the scene are not used).
    /// </summary>
    public void GetPath()
    {
        DestroyAllCityLine();
        neicunroadlist = new RoadGenerator().GenerateRoadPaths(TestConfig.GetDefaultCityList());
        DrawWorkingRoads();
    }

    /// <summary>
    /// Draws over the map, from a fresh copy of the test map's roads, those that start at the
    /// selected city in blue and those that end there in orange, and hides that city's marker (every
    /// other marker is shown again). Nothing without a selected city.
    /// </summary>
    public void GetCityLinkLine()
    {
        if (!TryLeadingId(TextOf(textSelectCityId), out int id))
            return;
        var roads = TestConfig.GetDefaultRoadList();
        foreach (var road in roads)
        {
            if (road.startcityid == id)
                DrawPathLine(road.pathList, YunConfig.Cblue);
        }
        foreach (var road in roads)
        {
            if (road.endcityid == id)
                DrawPathLine(road.pathList, YunConfig.Cchengse);
        }
        foreach (var marker in cityObjects)
            marker.SetActive(marker.GetComponent<TestCityManager>()?.cityModel?.id != id);
    }

    /// <summary>
    /// Moves the corner of the selected road of the working list to the other side of its L, redraws
    /// the working roads and clears the selection. Only the second point changes; a road with fewer
    /// than three points is left as it is. Nothing without a selected road.
    /// </summary>
    public void BtnFanZhuan()
    {
        var selected = TextOf(textSelectLine);
        if (selected.Length == 0)
            return;
        DestroyAllCityLine();
        if (TryRoadIds(selected, out int a, out int b))
        {
            foreach (var road in neicunroadlist)
            {
                if (road.startcityid == a && road.endcityid == b && road.pathList.Count >= 3)
                    FlipCorner(road.pathList);
            }
        }
        DrawWorkingRoads();
        SetText(textSelectLine, "");
    }

    /// <summary>Enters hand-draw mode with no points.</summary>
    public void BtnShouHui()
    {
        isshouhui = true;
        SetText(textVer, "");
    }

    /// <summary>Leaves hand-draw mode and drops the points.</summary>
    public void BtnQuXiaoShouHui()
    {
        isshouhui = false;
        SetText(textVer, "");
    }

    /// <summary>
    /// With points, a selected road and hand-draw mode on: every road of the working list with the
    /// selected start and end gets the drawn points, except the last one clicked, and the working
    /// roads are redrawn. In every case hand-draw mode ends and the points and the road selection are cleared.
    /// </summary>
    public void BtnShouHuiWanCheng()
    {
        var drawn = TextOf(textVer);
        var selected = TextOf(textSelectLine);
        if (drawn.Length > 0 && selected.Length > 0 && isshouhui)
        {
            DestroyAllCityLine();
            var points = DrawnPointsButLast(drawn);
            if (TryRoadIds(selected, out int a, out int b))
            {
                foreach (var road in neicunroadlist)
                {
                    if (road.startcityid == a && road.endcityid == b)
                        road.pathList = new List<Vector2>(points);
                }
            }
            DrawWorkingRoads();
        }
        isshouhui = false;
        SetText(textVer, "");
        SetText(textSelectLine, "");
    }

    /// <summary>Runs the link test over a fresh copy of the test map's cities and roads and shows its result.</summary>
    public void BtnJianCeXiangHuLink() =>
        SetText(textJianCeJieGuo, MapLinkCheck.Check(TestConfig.GetDefaultCityList(), TestConfig.GetDefaultRoadList()));

    /// <summary>A corner off the start's x moves to (start x, end y); one on it moves to (end x, start y).</summary>
    private static void FlipCorner(List<Vector2> path)
    {
        Vector2 p0 = path[0], p1 = path[1], p2 = path[2];
        path[1] = p1.X != p0.X ? new Vector2(p0.X, p2.Y) : new Vector2(p2.X, p0.Y);
    }

    /// <summary>The points of "x,y|x,y|...|" without the last one; parts that are not a point are skipped.</summary>
    private static List<Vector2> DrawnPointsButLast(string drawn)
    {
        var parts = drawn[..^1].Split('|');
        var points = new List<Vector2>(parts.Length);
        for (int i = 0; i < parts.Length - 1; i++)
        {
            var xy = parts[i].Split(',');
            if (xy.Length == 2 && TryFloat(xy[0], out float x) && TryFloat(xy[1], out float y))
                points.Add(new Vector2(x, y));
        }
        return points;
    }

    /// <summary>The integer before the first "-" of "id-name".</summary>
    private static bool TryLeadingId(string text, out int id)
    {
        int dash = text.IndexOf('-');
        return int.TryParse(dash < 0 ? text : text[..dash], NumberStyles.Integer, CultureInfo.InvariantCulture, out id);
    }

    /// <summary>The two integers of "start-end".</summary>
    private static bool TryRoadIds(string text, out int start, out int end)
    {
        start = end = 0;
        var parts = text.Split('-');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out start)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out end);
    }

    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
