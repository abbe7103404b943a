/*
 * Builds sprites from pixel buffers filled in code, four bytes per pixel in rows, with alpha last.
 * Square and Disc share Fill, which writes white and asks a callback for the alpha; Panel writes
 * its own pixels because its brightness varies while its alpha stays full.
 */
using System.Numerics;
using Engine.Resources;

namespace Engine.Testing;

/// <summary>Small generated pictures for the demo scene: a square, a disc and a bordered panel, all white so tints show.</summary>
internal static class DemoArt
{
    public static Sprite Square(int size = 100) =>
        new("demo-square", Fill(new Texture("demo:square", size, size, new byte[size * size * 4]), (_, _) => 255), new RectF(0, 0, size, size));

    public static Sprite Disc(int size = 80)
    {
        float r = size / 2f;
        var texture = Fill(new Texture("demo:disc", size, size, new byte[size * size * 4]), (x, y) =>
        {
            // Measured from the pixel's centre. The clamp gives a soft edge one pixel wide: with r
            // 40, a distance of 39.5 yields alpha 127 and 40 or more yields 0.
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r));
            return (byte)Math.Clamp((int)((r - d) * 255f), 0, 255);
        });
        return new Sprite("demo-disc", texture, new RectF(0, 0, size, size));
    }

    /// <summary>A 24x24 panel with a 4 pixel light rim and a slightly darker centre, sliced 6 pixels in.</summary>
    public static Sprite Panel()
    {
        const int size = 24;
        var texture = new Texture("demo:panel", size, size, new byte[size * size * 4]);
        var px = texture.Pixels;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // The rim is 4 pixels and the slice border 6, so the whole rim stays inside the
                // border slices.
                bool rim = x < 4 || y < 4 || x >= size - 4 || y >= size - 4;
                byte v = rim ? (byte)255 : (byte)215;
                int i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = v;
                px[i + 3] = 255;
            }
        }
        return new Sprite("demo-panel", texture, new RectF(0, 0, size, size), border: new Vector4(6, 6, 6, 6));
    }

    private static Texture Fill(Texture texture, Func<int, int, byte> alpha)
    {
        var px = texture.Pixels;
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                // In a texture 100 wide, pixel (2, 1) starts at byte 408.
                int i = (y * texture.Width + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = alpha(x, y);
            }
        }
        return texture;
    }
}
