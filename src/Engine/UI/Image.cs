using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;

namespace Engine.UI;

/// <summary>
/// A picture in the UI: a sprite tinted by <see cref="Graphic.Color"/> (a plain coloured
/// rectangle without a sprite), drawn simple, sliced or filled. Animations drive its sprite and tint.
/// An image whose object has a local rotation is drawn turned about its pivot by that angle
/// (counter-clockwise on screen), as a simple picture; its children, its layout and pointer hits
/// stay unturned. A turned plain rectangle is drawn as a line along its middle, as thick as it is high.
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

    internal override RectF DrawBounds(in UIFrame frame)
    {
        float turn = Turn;
        if (turn == 0f)
            return frame.ScreenRect;
        var toScreen = TurnedToScreen(frame, turn);
        var r = frame.Rect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), toScreen);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), toScreen);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), toScreen);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), toScreen);
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    internal override void Draw(IDrawList drawList, in UIFrame frame)
    {
        var color = DrawColor;
        if (color.A <= 0f)
            return;
        float turn = Turn;
        if (turn != 0f)
        {
            DrawTurned(drawList, frame, color, turn);
            return;
        }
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

    /// <summary>The object's own rotation in degrees, 0 when it is a whole number of turns.</summary>
    private float Turn
    {
        get
        {
            float r = Object.LocalRotation % 360f;
            return float.IsFinite(r) && r != 0f ? r : 0f;
        }
    }

    /// <summary>Own units (relative to the pivot) to screen pixels, turned counter-clockwise on screen.</summary>
    private static Matrix3x2 TurnedToScreen(in UIFrame frame, float degrees) =>
        Matrix3x2.CreateScale(frame.Scale) * Matrix3x2.CreateRotation(-degrees * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(frame.Origin);

    private void DrawTurned(IDrawList drawList, in UIFrame frame, Color color, float degrees)
    {
        var toScreen = TurnedToScreen(frame, degrees);
        var r = frame.Rect;
        var sprite = Sprite;
        if (sprite == null)
        {
            float middle = r.Y + r.Height / 2f;
            Span<Vector2> ends = stackalloc Vector2[2];
            ends[0] = Vector2.Transform(new Vector2(r.X, middle), toScreen);
            ends[1] = Vector2.Transform(new Vector2(r.XMax, middle), toScreen);
            drawList.DrawLine(ends, MathF.Abs(r.Height * frame.Scale.Y), color);
            return;
        }
        float sx = sprite.Width > 0f ? r.Width / sprite.Width : 0f;
        float sy = sprite.Height > 0f ? r.Height / sprite.Height : 0f;
        drawList.DrawSprite(sprite, Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateTranslation(r.X, r.Y) * toScreen, color);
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
