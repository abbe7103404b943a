using System.Numerics;
using Engine;
using Game.Foundation.State;

namespace Game.Shared;

/// <summary>
/// The road segments of the schematic map being drawn: a segment already drawn, either way round,
/// is not drawn again. The list is kept per world and emptied at the start of every drawing;
/// drawings run one at a time on the main thread.
/// </summary>
public static class YShiYiRoads
{
    /// <summary>The segments drawn since the current drawing began, each as its start and end point.</summary>
    public static List<Vector2[]> Drawn => YGameContext.State.Slot(() => new DrawnBars()).Bars;

    private sealed class DrawnBars
    {
        public List<Vector2[]> Bars { get; } = new();
    }

    /// <summary>Draws one road bar from A to B (canvas units, y up, from the origin) unless that segment, either way round, is drawn already.</summary>
    public static void DrawRoad(Vector2 pointA, Vector2 pointB, float buqueX, SceneObject tranDingWei, SceneObject tranSuoLuePanel)
    {
        var drawn = Drawn;
        foreach (var segment in drawn)
        {
            if ((Same(segment[0], pointA) && Same(segment[1], pointB)) || (Same(segment[0], pointB) && Same(segment[1], pointA)))
                return;
        }
        drawn.Add(new[] { pointA, pointB });
        YCityShiYiDrawing.PlaceBar(pointA, pointB, buqueX, tranDingWei, tranSuoLuePanel);
    }

    /// <summary>The engine's vector equality: a squared distance below 1e-10.</summary>
    public static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 9.99999944e-11f;
}
