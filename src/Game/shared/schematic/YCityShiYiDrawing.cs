using System.Numerics;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Records;

namespace Game.Shared;

/// <summary>
/// What every schematic-map drawer does with markers and road bars: placing a marker for a city,
/// placing a bar for one straight segment, highlighting a faction's markers and clearing a map.
/// Segment points are in map-panel units with y up, as the drawers compute them; the UI's own
/// y runs down, so they are turned over on the way in.
/// </summary>
public static class YCityShiYiDrawing
{
    /// <summary>
    /// Spawns a marker at a world position under the map's parent, shows the city on it, tints it
    /// (disc and highlight) and sizes it by the city's level. Null when the template is missing.
    /// </summary>
    public static SceneObject? PlaceMarker(YTCity city, Color color, Vector3 worldPosition, SceneObject parent)
    {
        var marker = YCommManager.AddPrefabForUI(YCityShiYiTemplates.MarkerPath, worldPosition.X, worldPosition.Y,
            worldPosition.Z, parent);
        if (marker is null)
            return null;
        if (marker.GetComponent<YCityShiYiManager>() is { } manager)
            manager.citymodel = city;
        if (marker.GetComponent<Image>() is { } disc)
            disc.Color = color;
        if (marker.ChildCount > 0 && marker.GetChild(0).GetComponent<Image>() is { } highlight)
            highlight.Color = color;
        if (city.level is >= 1 and <= 3)
            marker.LocalScale = new Vector3(1f, 1f, 0f);
        else if (city.level == 4)
            marker.LocalScale = new Vector3(1.2f, 1.2f, 0f);
        return marker;
    }

    /// <summary>
    /// Spawns a bar for the segment from <paramref name="a"/> to <paramref name="b"/> (map-panel
    /// units, y up, relative to the origin object): turned from a toward b, as long as the segment
    /// and 2 thick, anchored at a. A segment running straight down from a point right of
    /// <paramref name="buqueX"/> is made 2 longer and starts 2 higher, covering the corner where the
    /// road's previous segment meets it.
    /// </summary>
    public static SceneObject? PlaceBar(Vector2 a, Vector2 b, float buqueX, SceneObject origin, SceneObject parent)
    {
        var at = origin.Position;
        var bar = YCommManager.AddPrefabForUI(YCityShiYiTemplates.BarPath, at.X, at.Y, at.Z, parent);
        if (bar is null)
            return null;
        float angle = YCommMethod.RotateAngle(b, a);
        bar.LocalRotation = angle;
        float length = (float)YCommMethod.GetDisByTwoVector2(a, b);
        var rect = bar.GetComponent<RectTransform>() ?? bar.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(length, 2f);
        rect.AnchoredPosition = ToUi(a);
        if (a.X > buqueX && angle == -90f)
        {
            rect.SizeDelta = new Vector2(length + 2f, 2f);
            rect.AnchoredPosition = ToUi(a + new Vector2(0f, 2f));
        }
        return bar;
    }

    /// <summary>Shows the highlight of every marker under the parent (hidden ones included) whose city the faction owns, and hides the others'.</summary>
    public static void HighlightShiLi(SceneObject parent, int shiliId)
    {
        foreach (var marker in Descendants(parent, YCityShiYiTemplates.MarkerName))
        {
            if (marker.ChildCount == 0)
                continue;
            var city = marker.GetComponent<YCityShiYiManager>()?.citymodel;
            marker.GetChild(0).SetActive(city is not null && city.shili == shiliId);
        }
    }

    /// <summary>Destroys every marker, bar and capital mark under the parent, hidden ones included.</summary>
    public static void ClearMap(SceneObject parent)
    {
        foreach (var obj in Descendants(parent, YCityShiYiTemplates.MarkerName, YCityShiYiTemplates.BarName,
                     YCityShiYiTemplates.CapitalName))
            obj.Destroy();
    }

    /// <summary>A point of the map panel (y up) as the UI's anchored position (y down).</summary>
    public static Vector2 ToUi(Vector2 mapPoint) => new(mapPoint.X, -mapPoint.Y);

    private static List<SceneObject> Descendants(SceneObject parent, params string[] names)
    {
        var found = new List<SceneObject>();
        Collect(parent, names, found);
        return found;
    }

    private static void Collect(SceneObject obj, string[] names, List<SceneObject> found)
    {
        for (int i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (Array.IndexOf(names, child.Name) >= 0)
                found.Add(child);
            Collect(child, names, found);
        }
    }
}
