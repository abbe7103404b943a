using Engine.Resources;

namespace Engine.Rendering;

/// <summary>
/// Cuts a sliced sprite into the patches that fill a screen rectangle: corners keep their pixel
/// size, edges stretch along one axis, the centre along both. When the rectangle is smaller than
/// two opposite borders, those borders shrink in proportion.
/// </summary>
public static class NineSlice
{
    public const int MaxPatches = 9;

    /// <summary>Writes up to nine patches (empty ones left out) and returns how many.</summary>
    public static int Compute(Sprite sprite, RectF destination, Span<NineSlicePatch> patches)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (patches.Length < MaxPatches)
            throw new ArgumentException($"room for {MaxPatches} patches is needed", nameof(patches));
        if (!(destination.Width > 0f) || !(destination.Height > 0f))
            return 0;

        var src = sprite.Source;
        // Border is (left, bottom, right, top) in source pixels.
        float left = Clamp(sprite.Border.X, src.Width), right = Clamp(sprite.Border.Z, src.Width - left);
        float top = Clamp(sprite.Border.W, src.Height), bottom = Clamp(sprite.Border.Y, src.Height - top);

        Span<float> sx = stackalloc float[] { src.X, src.X + left, src.XMax - right, src.XMax };
        Span<float> sy = stackalloc float[] { src.Y, src.Y + top, src.YMax - bottom, src.YMax };
        float shrinkX = left + right > destination.Width ? destination.Width / (left + right) : 1f;
        float shrinkY = top + bottom > destination.Height ? destination.Height / (top + bottom) : 1f;
        Span<float> dx = stackalloc float[]
        {
            destination.X, destination.X + left * shrinkX, destination.XMax - right * shrinkX, destination.XMax,
        };
        Span<float> dy = stackalloc float[]
        {
            destination.Y, destination.Y + top * shrinkY, destination.YMax - bottom * shrinkY, destination.YMax,
        };

        int count = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var source = new RectF(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var dest = new RectF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (source.Width > 0f && source.Height > 0f && dest.Width > 0f && dest.Height > 0f)
                    patches[count++] = new NineSlicePatch(source, dest);
            }
        }
        return count;
    }

    private static float Clamp(float border, float available) => Math.Clamp(border, 0f, MathF.Max(0f, available));
}
