using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Engine.MonoGame;

/// <summary>Reads the back buffer of the frame being drawn and encodes it as PNG.</summary>
internal static class BackBufferCapture
{
    /// <summary>The back buffer's pixels, top row first, fully opaque.</summary>
    public static XnaColor[] Capture(GraphicsDevice device, out int width, out int height)
    {
        width = device.PresentationParameters.BackBufferWidth;
        height = device.PresentationParameters.BackBufferHeight;
        var pixels = new XnaColor[width * height];
        device.GetBackBufferData(pixels);
        for (int i = 0; i < pixels.Length; i++)
            pixels[i].A = 255;
        return pixels;
    }

    public static byte[] CapturePng(GraphicsDevice device)
    {
        var pixels = Capture(device, out int width, out int height);
        using var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        using var stream = new MemoryStream();
        texture.SaveAsPng(stream, width, height);
        return stream.ToArray();
    }
}
