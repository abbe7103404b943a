using System.Numerics;
using Engine;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.MapTool;

public sealed partial class ToolCreateMapManager
{
    /// <summary>One red link line from <paramref name="start"/> to <paramref name="end"/> as a child of a city marker.</summary>
    public void DrawCityLine(Vector2 start, Vector2 end, SceneObject cityObj)
    {
        var obj = YCommManager.AddPrefabForObject(CLlinePrefab, cityObj);
        if (obj?.GetComponent<LineRenderer>() is not { } line)
            return;
        line.SetPosition(0, new Vector3(start, 0f));
        line.SetPosition(1, new Vector3(end, 0f));
        line.Color = YunConfig.Cred;
        lineObjects.Add(obj);
    }

    /// <summary>A road line through the points under the road parent, in one colour.</summary>
    public void DrawPathLine(List<Vector2> points, Color color)
    {
        if (NewLine(pathObj, points, color) is { } obj)
            lineObjects.Add(obj);
    }

    /// <summary>A river line through the points under the river parent; it stays for the life of the scene.</summary>
    public void DrawLine(List<Vector2> points, Color color)
    {
        if (NewLine(HuangHelineObj, points, color)?.GetComponent<LineRenderer>() is { } line)
            line.SortingOrder = MapToolTemplates.RiverOrder;
    }

    /// <summary>Destroys every link and road line; the markers and the rivers stay.</summary>
    public void DestroyAllCityLine()
    {
        foreach (var line in lineObjects)
        {
            if (line.IsAlive)
                line.Destroy();
        }
        lineObjects = new List<SceneObject>();
    }

    /// <summary>Clears every line and draws the link lines of every city of the working list again.</summary>
    public void ShuaXinLine()
    {
        DestroyAllCityLine();
        foreach (var city in allCityList)
        {
            if (GeYTCityObjByCityId(city.id) is { } marker)
                DrawLinkLines(city, marker);
        }
    }

    /// <summary>The first marker whose city has that id, or null.</summary>
    public SceneObject? GeYTCityObjByCityId(int id) =>
        cityObjects.Find(m => m.GetComponent<TestCityManager>()?.cityModel?.id == id);

    /// <summary>
    /// A line from the city to each city it links, in link order, under its marker (so a mutual link
    /// is drawn from both ends). A link to an id that names no city of the working list draws nothing.
    /// </summary>
    private void DrawLinkLines(YTCity city, SceneObject marker)
    {
        foreach (var id in city.linkList)
        {
            var linked = allCityList.Find(c => c.id == id);
            if (linked is not null)
                DrawCityLine(new Vector2(city.x, city.y), new Vector2(linked.x, linked.y), marker);
        }
    }

    /// <summary>Every road of the working road list in red.</summary>
    private void DrawWorkingRoads()
    {
        foreach (var road in neicunroadlist)
            DrawPathLine(road.pathList, YunConfig.Cred);
    }

    private SceneObject? NewLine(SceneObject? parent, List<Vector2> points, Color color)
    {
        var obj = parent is null
            ? YCommManager.AddPrefabForObject(CLlinePrefab, 0f, 0f, 0f)
            : YCommManager.AddPrefabForObject(CLlinePrefab, parent);
        if (obj?.GetComponent<LineRenderer>() is not { } line)
            return null;
        line.PositionCount = points.Count;
        for (int i = 0; i < points.Count; i++)
            line.SetPosition(i, new Vector3(points[i], 0f));
        line.Color = color;
        return obj;
    }

    private static List<Vector2> PointsOf(LineRenderer line)
    {
        var points = new List<Vector2>(line.PositionCount);
        for (int i = 0; i < line.PositionCount; i++)
        {
            var p = line.GetPosition(i);
            points.Add(new Vector2(p.X, p.Y));
        }
        return points;
    }
}
