using System.Numerics;
using Engine;
using Engine.Resources;

namespace Game.Foundation.Ui;

/// <summary>Generated pictures the game's own panels are drawn with: white, so that tints show.</summary>
public static class YUiArt
{
    private static readonly Lazy<Sprite> RoundedPanelSprite = new(() => MakeRounded("y-ui:rounded", 32, 10, 0));
    private static readonly Lazy<Sprite> FramedPanelSprite = new(() => MakeRounded("y-ui:framed", 32, 10, 3));

    /// <summary>A rounded white card, nine-sliced so it stretches to any size.</summary>
    public static Sprite RoundedPanel => RoundedPanelSprite.Value;

    /// <summary>A rounded card with a lighter rim, nine-sliced.</summary>
    public static Sprite FramedPanel => FramedPanelSprite.Value;

    private static Sprite MakeRounded(string key, int size, int radius, int rim)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float cx = Math.Clamp(x + 0.5f, radius, size - radius);
                float cy = Math.Clamp(y + 0.5f, radius, size - radius);
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy));
                float alpha = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                bool onRim = rim > 0 && d > radius - rim;
                byte v = onRim ? (byte)255 : (byte)(rim > 0 ? 226 : 255);
                int i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = v;
                pixels[i + 3] = (byte)(alpha * 255f);
            }
        }
        var texture = new Texture(key, size, size, pixels);
        return new Sprite(key, texture, new RectF(0, 0, size, size), border: new Vector4(radius + 2, radius + 2, radius + 2, radius + 2));
    }
}
