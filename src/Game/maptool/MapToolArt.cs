using Engine;
using Engine.Resources;

namespace Game.MapTool;

/// <summary>A plain white square for the map tool's ground, tinted where it is used; made once, on first use.</summary>
public static class MapToolArt
{
    private const int Size = 4;

    private static readonly Lazy<Sprite> PixelSprite = new(() =>
    {
        var pixels = new byte[Size * Size * 4];
        Array.Fill(pixels, (byte)255);
        return new Sprite("maptool:pixel", new Texture("maptool:pixel", Size, Size, pixels), new RectF(0, 0, Size, Size));
    });

    /// <summary>0.04 world units across.</summary>
    public static Sprite Pixel => PixelSprite.Value;
}
