using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Foundation.Framework;

/// <summary>Geometry on scene objects: distances between them, angles seen from them, turning them.</summary>
public static partial class YCommMethod
{
    /// <summary>
    /// The distance between the world positions of two objects, in x and y only; two UI elements are
    /// measured between their pivots on screen, in design pixels.
    /// </summary>
    public static double GetDisByTwoTranform(SceneObject a, SceneObject b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a.GetComponent<RectTransform>() is { } ra && b.GetComponent<RectTransform>() is { } rb)
            return GetDisByTwoVector2(ra.ScreenPosition, rb.ScreenPosition);
        return GetDisByTwoVector3(a.Position, b.Position);
    }

    /// <summary>
    /// The angle in degrees of <paramref name="p2"/> as seen in <paramref name="p1"/>'s own frame: the
    /// point is taken into p1's local space (position, rotation and scale undone) and the result is
    /// atan2(local y, local x).
    /// </summary>
    public static float GetRoationByTwoPoint(SceneObject p1, Vector3 p2)
    {
        ArgumentNullException.ThrowIfNull(p1);
        var local = p1.InverseTransformPoint(p2);
        return MathF.Atan2(local.Y, local.X) * 180f / PiF;
    }

    /// <summary>
    /// Turns the object about z so that its x axis points at <paramref name="target"/>: its world
    /// rotation becomes atan2(target y - y, target x - x) in degrees, (x, y) being its position.
    /// </summary>
    public static void LookAt2D(SceneObject transform, Vector3 target)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var p = transform.Position;
        transform.Rotation = MathF.Atan2(target.Y - p.Y, target.X - p.X) * 180f / PiF;
    }
}
