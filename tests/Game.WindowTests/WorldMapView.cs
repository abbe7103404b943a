/*
 * Builds a checking scene for one world map from the configured cities, factions and roads.
 * Register stores a builder under the name SceneName gives, and the scene is built when that name
 * is loaded. Build sizes the camera from the cities' bounds first, because line widths, disc sizes
 * and label sizes all derive from it.
 */
using System.Numerics;
using Engine;
using Engine.WorldObjects;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.GreatWar;
using Game.Foundation.Ui;

namespace Game.WindowTests;

/// <summary>
/// A scene that draws one built-in world map as a person checks it: roads as lines, cities as
/// discs in their owners' colours (capitals larger) with their names, the camera fitting the map.
/// </summary>
internal static class WorldMapView
{
    public static string SceneName(string code) => "WorldMap-" + code;

    public static void Register(World world, string code) =>
        world.Scenes.Register(SceneName(code), w => Build(w, code));

    private static void Build(World world, string code)
    {
        var cities = YDaZhanConfig.GetCityListByCodeName(code);
        var factions = YDaZhanConfig.GetShiLiListByCodeName(code);
        // Min and Max throw on an empty sequence, so the map code must yield at least one city.
        float minX = cities.Min(c => c.x), maxX = cities.Max(c => c.x);
        float minY = cities.Min(c => c.y), maxY = cities.Max(c => c.y);

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.LocalPosition = new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        float aspect = 1280f / 720f;
        // Half the height to show, taken from whichever axis needs more, plus a margin. A map 32
        // wide and 10 high needs max(5, 16 / 1.778 = 9), giving 9 * 1.12 + 1 = 11.08.
        camera.OrthographicSize = MathF.Max((maxY - minY) / 2f, (maxX - minX) / 2f / aspect) * 1.12f + 1f;
        float unit = camera.OrthographicSize / 7f;

        foreach (var road in YDaZhanConfig.GetRoadListByCodeName(code))
        {
            var line = world.CreateObject($"Road{road.startcityid}-{road.endcityid}").AddComponent<LineRenderer>();
            line.Width = unit * 0.12f;
            // WorldMapWindowTests counts pixels near this colour to prove that the roads were
            // drawn, so the two must change together.
            line.Color = YunConfig.Cmise;
            line.SetPositions(road.pathList.Select(p => new Vector3(p.X, p.Y, 0f)).ToArray());
        }

        foreach (var city in cities)
        {
            var owner = factions.FirstOrDefault(f => f.id == city.shili);
            var marker = world.CreateObject("City" + city.id);
            marker.LocalPosition = new Vector3(city.x, city.y, 0f);
            float size = unit * (city.isducheng == 1 ? 0.9f : 0.55f);
            // Dividing by the sprite's own world size makes the disc exactly size units across,
            // whatever the art measures.
            marker.LocalScale = new Vector3(size / YUiArt.RoundedPanel.WorldSize.X, size / YUiArt.RoundedPanel.WorldSize.Y, 1f);
            var disc = marker.AddComponent<SpriteRenderer>();
            disc.Sprite = YUiArt.RoundedPanel;
            // A city whose shili matches no faction is drawn grey.
            disc.Color = owner?.color ?? YunConfig.Cgrey;
            disc.SortingOrder = 2;

            var label = world.CreateObject("Name" + city.id).AddComponent<WorldText>();
            label.Object.LocalPosition = new Vector3(city.x, city.y - size * 0.9f, 0f);
            label.Text = city.name;
            // World text scales with the camera: 13 px on screen at this zoom.
            label.FontSize = 13f * camera.OrthographicSize / 3.6f;
            label.SortingOrder = 3;
        }
    }
}
