using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Campaign;

/// <summary>
/// The map area of a schematic map: a container centred in its frame and scaled by the screen's
/// share of the reference width, with the origin object "DingWei" at its centre, where the map's
/// point (0, 0) lies and the road bars are anchored.
/// </summary>
public static class LMapArea
{
    public static (SceneObject Area, SceneObject Origin) Build(SceneObject frame)
    {
        float k = LShiYiMapManager.MapAreaScale;
        var area = UIFactory.CreateRect(frame, "MapArea");
        area.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        area.Object.LocalScale = new Vector3(k, k, 1f);
        var origin = UIFactory.CreateRect(area.Object, "DingWei");
        origin.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1f, 1f));
        return (area.Object, origin.Object);
    }
}
