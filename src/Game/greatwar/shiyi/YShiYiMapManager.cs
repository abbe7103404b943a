using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Shared;

namespace Game.GreatWar;

/// <summary>
/// Draws the great war's schematic map: a marker per city in its owner's colour, a capital mark
/// beside each capital and the roads as chains of bars, each shared segment once. One map unit is
/// 100 / <c>mapbili</c> canvas units; markers are placed by world position on a canvas that scales
/// with the screen width from <see cref="BaseWidth"/>, bars by their canvas position.
/// </summary>
public static class YShiYiMapManager
{
    public const float BaseWidth = 2340f;
    public const float BaseHeight = 1080f;

    /// <summary>The offset of a capital's mark from its marker, in world units, left and up.</summary>
    public const float CapitalOffset = 15f;

    /// <summary>The segments drawn since the current drawing began.</summary>
    public static List<Vector2[]> hasdrawlist => YShiYiRoads.Drawn;

    /// <summary><paramref name="shiji"/> as a share of the reference width ("w") or height ("h"); 1 for any other type.</summary>
    public static float GetUIBiliForShiLi(float shiji, string type) => type switch
    {
        "w" => shiji / BaseWidth,
        "h" => shiji / BaseHeight,
        _ => 1f,
    };

    /// <summary>
    /// Draws the cities of <paramref name="list"/> of the map <paramref name="mapcode"/> (the current
    /// season's when null) under <paramref name="tranSuoLuePanel"/>; <paramref name="screenWidth"/> is
    /// the width the canvas scales with (the design screen's when null).
    /// </summary>
    public static void DrawCitySuoLueTu(float mapbili, SceneObject tranSuoLuePanel, SceneObject tranDingWei, SceneObject? shoudushiyi,
        List<YTCity> list, string? mapcode = null, float? screenWidth = null)
    {
        var origin = tranDingWei.Position;
        float w = GetUIBiliForShiLi(screenWidth ?? DesignResolution.Width, "w");
        mapcode ??= YGlobalManager.instance.gDZSaiJi?.mapcode;
        var factions = YDaZhanConfig.GetShiLiListByCodeName(mapcode);
        var roads = YDaZhanConfig.GetRoadListByCodeName(mapcode);
        hasdrawlist.Clear();
        float k = 100f / mapbili;
        float kw = k * w;
        foreach (var city in list)
        {
            var colour = factions.Find(f => f.id == city.shili)?.color ?? YunConfig.Cgrey;
            // The UI's y runs down: a city north of the origin sits above it.
            var at = new Vector3(origin.X + kw * city.x, origin.Y - kw * city.y, origin.Z);
            var marker = YCityShiYiDrawing.PlaceMarker(city, colour, at, tranSuoLuePanel);
            if (city.isducheng == 1 && marker is not null && shoudushiyi?.Parent is { } capitals)
            {
                var mark = shoudushiyi.World.Instantiate(shoudushiyi, capitals);
                mark.Position = new Vector3(marker.Position.X - CapitalOffset, marker.Position.Y - CapitalOffset, 0f);
                mark.SetActive(true);
            }
            foreach (var linked in YCommController.GetLinkCityListByCityAndList(city, list))
            {
                var points = YCommController.GetCityRoadPathByTwoCityOnlyShunXu(city, linked, roads);
                for (int i = 0; i + 1 < points.Count; i++)
                {
                    float buqueX = i == 0 ? 0f : points[i - 1].X;
                    YShiYiRoads.DrawRoad(k * points[i], k * points[i + 1], buqueX, tranDingWei, tranSuoLuePanel);
                }
            }
        }
    }
}
