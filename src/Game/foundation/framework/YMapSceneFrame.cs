using System.Numerics;
using Engine;
using Engine.WorldObjects;

namespace Game.Foundation.Framework;

/// <summary>
/// What every panned map scene starts with: the "Main Camera" at z −10 with its orthographic size and
/// the drag camera, and the "Map" root holding the "MapBg" ground (a square of one colour, drawn
/// under everything) and the "CityObjs" parent of the city objects.
/// </summary>
public static class YMapSceneFrame
{
    /// <summary>Builds the camera and the map; returns the map root and the cities' parent.</summary>
    public static (SceneObject Map, SceneObject CityObjs) Build(World world, float orthographicSize, float groundSize, Color ground)
    {
        var camera = world.CreateObject("Main Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = orthographicSize;
        camera.AddComponent<YCameraMoveManager>();

        var map = world.CreateObject("Map");
        var bg = world.CreateObject("MapBg", map);
        bg.LocalScale = new Vector3(groundSize, groundSize, 1f);
        var sprite = bg.AddComponent<SpriteRenderer>();
        sprite.Sprite = YMaskArt.Pixel;
        sprite.Color = ground;
        sprite.SortingOrder = -100;
        return (map, world.CreateObject("CityObjs", map));
    }
}
