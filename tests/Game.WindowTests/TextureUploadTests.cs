/*
 * Draws one 8 by 8 texture in a real window and checks, by screenshots and the renderer's upload
 * counter, that its pixels are uploaded once and then again only after a marked change. The
 * AfterDraw handler drives the run by frame number: frame 4 captures and repaints, frame 8
 * captures and exits. The assertions read the outcome after Run returns.
 */
using Engine;
using Engine.MonoGame;
using Engine.Rendering;
using Engine.Resources;

namespace Game.WindowTests;

public class TextureUploadTests : IClassFixture<DisplayReport>
{
    [SkippableFact]
    public void PicturesAreUploadedOnceAndAgainOnlyWhenChanged()
    {
        Display.Require();
        using var session = new WindowSession();
        var pixels = new byte[8 * 8 * 4];
        Paint(pixels, Color.Red);
        var texture = new Texture("test:swatch", 8, 8, pixels);
        var sprite = new Sprite("swatch", texture, new RectF(0, 0, 8, 8));
        session.Host.Render = (_, list) => list.DrawSprite(sprite, new RectF(100f, 100f, 200f, 200f), Color.White);
        string before = WindowSession.ScreenshotPath("swatch-before"), after = WindowSession.ScreenshotPath("swatch-after");
        int uploadsBeforeChange = -1;
        session.Host.AfterDraw += host =>
        {
            if (host.FrameCount == 4)
            {
                host.Screenshot(before);
                // Read before the repaint, so it counts the first four frames alone; the starting
                // -1 fails the assertion if frame 4 is never reached.
                uploadsBeforeChange = host.Renderer!.Textures.Uploads;
                Paint(pixels, Color.Green);
                texture.MarkChanged();
            }
            if (host.FrameCount == 8)
            {
                host.Screenshot(after);
                host.Exit();
            }
        };

        session.Host.Run();

        // Starts 10 pixels inside the sprite's corner, keeping its edges out of the colour count.
        var square = new PixelRect(110, 110, 180, 180);
        Assert.Equal(0, ScreenImage.Load(before).CountOther(square, Color.Red, 2));
        Assert.Equal(0, ScreenImage.Load(after).CountOther(square, Color.Green, 2));
        Assert.Equal(1, uploadsBeforeChange);
        Assert.Equal(2, session.Host.Renderer!.Textures.Uploads);
        Assert.Equal(1, session.Host.Renderer.Textures.Count);
    }

    private static void Paint(byte[] pixels, Color colour)
    {
        for (int i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (colour.R8, colour.G8, colour.B8, 255);
    }
}
