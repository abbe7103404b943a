using System.Numerics;

namespace Engine.MonoGame;

/// <summary>
/// Where the design-resolution picture sits in the back buffer: scaled uniformly to fit, centred,
/// with bars on the two sides (or top and bottom) that it does not fill. Maps points and
/// rectangles both ways.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int DesignWidth, int DesignHeight)
{
    /// <summary>The largest uniform fit of a design size into a buffer, centred on whole pixels.</summary>
    public static Letterbox Fit(int bufferWidth, int bufferHeight, int designWidth, int designHeight)
    {
        if (designWidth <= 0 || designHeight <= 0)
            throw new ArgumentOutOfRangeException(nameof(designWidth), "the design size must be positive");
        if (bufferWidth <= 0 || bufferHeight <= 0)
            return new Letterbox(0f, 0f, 0f, designWidth, designHeight);
        float scale = MathF.Min(bufferWidth / (float)designWidth, bufferHeight / (float)designHeight);
        float offsetX = MathF.Floor((bufferWidth - designWidth * scale) / 2f);
        float offsetY = MathF.Floor((bufferHeight - designHeight * scale) / 2f);
        return new Letterbox(scale, offsetX, offsetY, designWidth, designHeight);
    }

    /// <summary>Maps design coordinates to buffer pixels.</summary>
    public Matrix3x2 Transform => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(OffsetX, OffsetY);

    /// <summary>The buffer pixels the picture covers.</summary>
    public PixelRect Area => ToPixels(new RectF(0, 0, DesignWidth, DesignHeight));

    public Vector2 ToBuffer(Vector2 design) => new(OffsetX + design.X * Scale, OffsetY + design.Y * Scale);

    /// <summary>A buffer point in design coordinates (outside the picture when it lies on a bar).</summary>
    public Vector2 ToDesign(Vector2 buffer) =>
        Scale > 0f ? new Vector2((buffer.X - OffsetX) / Scale, (buffer.Y - OffsetY) / Scale) : Vector2.Zero;

    public RectF ToBuffer(RectF design) =>
        new(OffsetX + design.X * Scale, OffsetY + design.Y * Scale, design.Width * Scale, design.Height * Scale);

    /// <summary>
    /// The whole buffer pixels a design rectangle covers, edges rounded to the nearest pixel (so
    /// rectangles sharing an edge share it in pixels too); never negative in size.
    /// </summary>
    public PixelRect ToPixels(RectF design)
    {
        var r = ToBuffer(design);
        int x0 = (int)MathF.Round(r.X), y0 = (int)MathF.Round(r.Y);
        int x1 = (int)MathF.Round(r.XMax), y1 = (int)MathF.Round(r.YMax);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
