using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;

namespace Engine.WorldObjects;

/// <summary>
/// A sprite in the world: its size is its pixels divided by its pixels-per-unit, placed with its
/// pivot (0..1 from the picture's bottom-left, world y up) at the object's position, turned and
/// scaled with the object. Flips mirror it about the pivot. Animations drive its sprite and tint.
/// </summary>
public sealed class SpriteRenderer : WorldRenderer, ISpriteTarget
{
    public Sprite? Sprite { get; set; }

    /// <summary>The tint.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The sprite's rectangle in world space (axis-aligned box around it; y up, X, Y the bottom-left).</summary>
    public RectF Bounds
    {
        get
        {
            var sprite = Sprite;
            if (sprite == null)
            {
                var p = Object.Position;
                return new RectF(p.X, p.Y, 0f, 0f);
            }
            var m = SpriteToWorld(sprite);
            var a = Vector2.Transform(Vector2.Zero, m);
            var b = Vector2.Transform(new Vector2(sprite.Width, 0f), m);
            var c = Vector2.Transform(new Vector2(0f, sprite.Height), m);
            var d = Vector2.Transform(new Vector2(sprite.Width, sprite.Height), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>The sprite's rectangle in the object's local space (y up).</summary>
    public RectF LocalBounds
    {
        get
        {
            var sprite = Sprite;
            if (sprite == null)
                return default;
            float ppu = sprite.PixelsPerUnit > 0f ? sprite.PixelsPerUnit : 100f;
            float w = sprite.Width / ppu, h = sprite.Height / ppu;
            float px = FlipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
            float py = FlipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
            return new RectF(-px * w, -py * h, w, h);
        }
    }

    internal override void Draw(IDrawList drawList, in CameraView view)
    {
        var sprite = Sprite;
        if (sprite == null || Color.A <= 0f)
            return;
        drawList.DrawSprite(sprite, SpriteToWorld(sprite) * view.WorldToScreen, Color, FlipX, FlipY);
    }

    /// <summary>Maps the sprite's pixel rectangle (y down from its top-left) into world space.</summary>
    private Matrix3x2 SpriteToWorld(Sprite sprite)
    {
        float ppu = sprite.PixelsPerUnit > 0f ? sprite.PixelsPerUnit : 100f;
        float px = FlipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        float py = FlipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
        var local = Matrix3x2.CreateScale(1f / ppu, -1f / ppu)
            * Matrix3x2.CreateTranslation(-px * sprite.Width / ppu, (1f - py) * sprite.Height / ppu);
        return local * Object.LocalToWorldMatrix;
    }
}
