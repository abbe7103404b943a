using System.Numerics;

namespace Engine.WorldObjects;

/// <summary>A round click area in the object's local space (scales with it).</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override bool ContainsLocal(Vector2 point) => point.LengthSquared() <= Radius * Radius;
}
