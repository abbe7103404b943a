using System.Numerics;

namespace Engine.Resources;

/// <summary>
/// A region of a texture drawn as a picture. <see cref="Pivot"/> is in 0..1 of the region
/// (0.5, 0.5 is the centre); <see cref="Border"/> gives nine-slice insets in pixels
/// (left, bottom, right, top), all zero for a plain picture.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectF source, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Source = source;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }
    public Texture Texture { get; }
    /// <summary>Region in texture pixels, origin at the top-left.</summary>
    public RectF Source { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public Vector4 Border { get; }

    public float Width => Source.Width;
    public float Height => Source.Height;

    /// <summary>Size in world units when drawn by a world sprite renderer.</summary>
    public Vector2 WorldSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    public bool IsSliced => Border != Vector4.Zero;
}
