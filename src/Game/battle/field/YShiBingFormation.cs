using System.Numerics;
using Engine;
using Game.Foundation.Framework;

namespace Game.Battle;

/// <summary>
/// The six soldiers that stand around a general on the field: two columns of three, 0.7 either side
/// of the general and 0.7 apart, each given the general's side and started in its idle animation.
/// </summary>
public static class YShiBingFormation
{
    public const int Count = 6;
    public const float Spacing = 0.7f;

    /// <summary>The place of soldier <paramref name="k"/> (0 to 5) around a general standing at <paramref name="at"/>.</summary>
    public static Vector2 Place(Vector3 at, int k) =>
        new(k < 3 ? at.X + Spacing : at.X - Spacing, at.Y + Spacing - Spacing * (k % 3));

    /// <summary>Spawns the six soldiers of template <paramref name="path"/> around <paramref name="at"/> and calls <paramref name="each"/> with each one made.</summary>
    public static void Spawn(string path, Vector3 at, string zhenying, Action<SceneObject>? each = null)
    {
        for (var k = 0; k < Count; k++)
        {
            var place = Place(at, k);
            var soldier = YCommManager.AddPrefabForObject(path, place.X, place.Y, 0f);
            if (soldier?.GetComponent<YShiBingManager>() is not { } manager)
                continue;
            manager.zhenying = zhenying;
            manager.PlayState("idle");
            each?.Invoke(soldier);
        }
    }
}
