/*
 * Does half-open rectangle arithmetic: Right and Bottom lie one past the last pixel, so rectangles
 * that only touch share no pixels.
 */
namespace Engine.MonoGame;

/// <summary>A rectangle of whole pixels: X, Y is the top-left pixel.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Contains(int x, int y) => x >= X && x < Right && y >= Y && y < Bottom;

    public PixelRect Intersect(PixelRect other)
    {
        int x0 = Math.Max(X, other.X), y0 = Math.Max(Y, other.Y);
        int x1 = Math.Min(Right, other.Right), y1 = Math.Min(Bottom, other.Bottom);
        // Without overlap both sizes become 0, not negative: X spans 0 to 4 and 6 to 9 give x0 =
        // 6, x1 = 4.
        return x1 <= x0 || y1 <= y0 ? new PixelRect(x0, y0, 0, 0) : new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }
}
