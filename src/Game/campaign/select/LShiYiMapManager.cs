using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Shared;

namespace Game.Campaign;

/// <summary>
/// Draws a scenario's schematic map into a panel: one marker per city in its owner's colour and
/// one straight bar per road. Used by the selection scene's preview and the situation panel.
/// The map panel stands for a canvas of <see cref="BaseWidth"/> reference pixels across the
/// screen: its map area is scaled by the screen's share of that width
/// (<see cref="GetUIBiliForShiLi"/> of the screen width with "w"), and its origin object sits at
/// the map area's centre, where the bars are anchored.
/// </summary>
public static class LShiYiMapManager
{
    /// <summary>Reference canvas size in pixels.</summary>
    public const float BaseWidth = 2340f;
    public const float BaseHeight = 1080f;

    /// <summary>The road segments drawn so far on the current map, each as its start and end point.</summary>
    public static List<Vector2[]> hasdrawlist => YShiYiRoads.Drawn;

    /// <summary>The share of the reference width ("w") or height ("h") that <paramref name="shiji"/> is; 1 for any other type.</summary>
    public static float GetUIBiliForShiLi(float shiji, string type) => type switch
    {
        "w" => shiji / BaseWidth,
        "h" => shiji / BaseHeight,
        _ => 1f,
    };

    /// <summary>The scale of a map area: the design screen's width against the reference width.</summary>
    public static float MapAreaScale => GetUIBiliForShiLi(DesignResolution.Width, "w");

    /// <summary>
    /// Draws one schematic map: <paramref name="mapbili"/> is the scenario's zoom (one map unit is
    /// 100 / zoom canvas units); <paramref name="shililist"/> holds a row for every owner of
    /// <paramref name="list"/>; every marker's city is the list's own record.
    /// </summary>
    public static void DrawCitySuoLueTu(List<YTShiLi> shililist, float mapbili, SceneObject tranSuoLuePanel,
        SceneObject tranDingWei, List<YTCity> list)
    {
        var origin = tranDingWei.Position;
        float k = GetUIBiliForShiLi(DesignResolution.Width, "w");
        hasdrawlist.Clear();
        float f = 100f / mapbili;
        foreach (var city in list)
        {
            var colour = shililist.Find(s => s.id == city.shili)?.color ?? Color.Grey;
            // The UI's y runs down: a city north of the origin sits above it.
            var at = new Vector3(origin.X + f * k * city.x, origin.Y - f * k * city.y, origin.Z);
            YCityShiYiDrawing.PlaceMarker(city, colour, at, tranSuoLuePanel);
            foreach (var linked in YCommController.GetLinkCityListByCityAndList(city, list))
                DrawRoad(new Vector2(f * city.x, f * city.y), new Vector2(f * linked.x, f * linked.y), 0f, tranDingWei, tranSuoLuePanel);
        }
    }

    /// <summary>Draws one road bar from A to B (canvas units, y up, from the origin) unless that segment, either way round, is drawn already.</summary>
    public static void DrawRoad(Vector2 pointA, Vector2 pointB, float buqueX, SceneObject tranDingWei, SceneObject tranSuoLuePanel) =>
        YShiYiRoads.DrawRoad(pointA, pointB, buqueX, tranDingWei, tranSuoLuePanel);
}
