using System.Numerics;
using Engine.Events;

namespace Engine.WorldObjects;

/// <summary>
/// A click area of a world object. The pointer hits it through the main camera when no UI lies
/// above; the hit goes to the pointer handlers on its object (or the nearest parent with one).
/// Among overlapping colliders the one whose object draws on top wins (sorting order, then
/// scene order).
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Centre of the area in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The area's centre in world space.</summary>
    public Vector3 WorldCenter => Object.TransformPoint(new Vector3(Offset, 0f));

    /// <summary>True when the world point (x, y) is inside the area.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        var local = Object.InverseTransformPoint(new Vector3(worldPoint, Object.Position.Z));
        return ContainsLocal(new Vector2(local.X, local.Y) - Offset);
    }

    /// <summary>True when a point relative to <see cref="Offset"/> in local space is inside.</summary>
    internal abstract bool ContainsLocal(Vector2 point);

    /// <inheritdoc />
    protected override void Awake() => EventSystem.Of(World);
}
