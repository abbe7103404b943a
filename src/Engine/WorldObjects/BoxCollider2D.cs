using System.Numerics;

namespace Engine.WorldObjects;

/// <summary>A rectangular click area in the object's local space (turns and scales with it).</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Takes the size and centre of the sprite shown by the object's sprite renderer.</summary>
    public void FitToSprite()
    {
        var renderer = Object.GetComponent<SpriteRenderer>();
        if (renderer?.Sprite == null)
            return;
        var bounds = renderer.LocalBounds;
        Size = bounds.Size;
        Offset = bounds.Center;
    }

    internal override bool ContainsLocal(Vector2 point) =>
        MathF.Abs(point.X) <= Size.X / 2f && MathF.Abs(point.Y) <= Size.Y / 2f;
}
