using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;

namespace Engine.UI;

/// <summary>
/// A picture in the UI: a sprite tinted by <see cref="Graphic.Color"/> (a plain coloured
/// rectangle without a sprite), drawn simple, sliced or filled. Animations drive its sprite and tint.
/// </summary>
public sealed class Image : Graphic, ISpriteTarget
{
    private float _fillAmount = 1f;

    /// <summary>The picture, or null for a plain rectangle of the colour.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>For filled images: whether filled pictures also keep their nine-slice borders.</summary>
    public bool FillSliced { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>For filled images: the shown part, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    internal override void Draw(IDrawList drawList, in UIFrame frame)
    {
        var color = DrawColor;
        if (color.A <= 0f)
            return;
        var rect = frame.ScreenRect;
        if (Type != ImageType.Filled)
        {
            DrawPicture(drawList, rect, color, Type == ImageType.Sliced);
            return;
        }
        if (_fillAmount <= 0f)
            return;
        if (_fillAmount >= 1f)
        {
            DrawPicture(drawList, rect, color, FillSliced);
            return;
        }
        drawList.PushClip(FillRect(rect));
        DrawPicture(drawList, rect, color, FillSliced);
        drawList.PopClip();
    }

    private void DrawPicture(IDrawList drawList, RectF rect, Color color, bool sliced)
    {
        var sprite = Sprite;
        if (sprite == null)
            drawList.DrawRect(rect, color);
        else if (sliced && sprite.IsSliced)
            drawList.DrawNineSlice(sprite, rect, color);
        else
            drawList.DrawSprite(sprite, rect, color);
    }

    private RectF FillRect(RectF rect)
    {
        float f = _fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = rect.Width * f;
            return FillOrigin == FillOrigin.Right ? rect with { X = rect.XMax - w, Width = w } : rect with { Width = w };
        }
        float h = rect.Height * f;
        return FillOrigin == FillOrigin.Top ? rect with { Height = h } : rect with { Y = rect.YMax - h, Height = h };
    }
}
