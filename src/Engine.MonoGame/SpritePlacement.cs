using System.Numerics;

namespace Engine.MonoGame;

/// <summary>
/// A sprite transform taken apart into what SpriteBatch draws with: the screen point of the
/// picture's top-left, a rotation, a scale per axis, and whether the picture is mirrored
/// vertically (a transform with a negative determinant). Skew cannot be drawn and is dropped.
/// </summary>
internal readonly record struct SpritePlacement(Vector2 Position, float Rotation, Vector2 Scale, bool MirrorY)
{
    /// <summary>
    /// Splits a transform that maps the picture's pixel rectangle (0, 0)-(width, height) onto
    /// the screen. A degenerate transform gives a zero scale.
    /// </summary>
    public static SpritePlacement FromTransform(in Matrix3x2 m, float height)
    {
        float scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        if (!(scaleX > 1e-12f) || !float.IsFinite(scaleX))
            return new SpritePlacement(m.Translation, 0f, Vector2.Zero, false);
        float rotation = MathF.Atan2(m.M12, m.M11);
        // The y axis length measured across the rotated x axis, signed by orientation.
        float scaleY = (m.M11 * m.M22 - m.M12 * m.M21) / scaleX;
        if (scaleY >= 0f)
            return new SpritePlacement(m.Translation, rotation, new Vector2(scaleX, scaleY), false);
        // A mirrored transform is the picture flipped vertically, drawn from the image of its bottom-left corner.
        return new SpritePlacement(Vector2.Transform(new Vector2(0f, height), m), rotation, new Vector2(scaleX, -scaleY), true);
    }

    /// <summary>Where SpriteBatch puts a point of the (unflipped) picture rectangle with these values.</summary>
    public Vector2 Apply(Vector2 local)
    {
        float u = local.X * Scale.X, v = local.Y * Scale.Y;
        float cos = MathF.Cos(Rotation), sin = MathF.Sin(Rotation);
        return new Vector2(Position.X + u * cos - v * sin, Position.Y + u * sin + v * cos);
    }
}
