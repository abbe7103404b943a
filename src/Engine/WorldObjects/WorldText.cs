using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.WorldObjects;

/// <summary>
/// Text placed in the world at its object's position and drawn upright. <see cref="FontSize"/>
/// is in pixels at the default zoom (100 pixels to a world unit) and follows the camera's zoom
/// and the object's scale. The alignments say which point of the text sits on the position
/// (centre and middle by default).
/// </summary>
public sealed class WorldText : WorldRenderer
{
    [NonCloned]
    private TextLayoutCache? _cache;

    private string _text = "";

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public Color Color { get; set; } = Color.White;

    public float FontSize { get; set; } = 24f;

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Whether colour tags and &lt;br&gt; are read as markup.</summary>
    public bool RichText { get; set; } = true;

    internal override void Draw(IDrawList drawList, in CameraView view)
    {
        if (_text.Length == 0 || Color.A <= 0f)
            return;
        float zoom = view.PixelsPerUnit / 100f * MathF.Abs(Object.LossyScale.Y);
        var cache = _cache ??= new TextLayoutCache(
            World.Services.TryGet<ITextMeasurer>(out var measurer) ? measurer : new MonospaceTextMeasurer());
        var layout = cache.Layout(_text, new TextLayoutSettings
        {
            FontSize = FontSize * zoom,
            Wrap = false,
            Color = Color with { A = 1f },
            RichText = RichText,
        });
        if (layout.Lines.Count == 0)
            return;
        var p = Object.Position;
        var at = view.ToScreen(new Vector2(p.X, p.Y));
        var size = layout.Size;
        float x = HorizontalAlignment switch
        {
            HorizontalAlignment.Center => at.X - size.X / 2f,
            HorizontalAlignment.Right => at.X - size.X,
            _ => at.X,
        };
        float y = VerticalAlignment switch
        {
            VerticalAlignment.Middle => at.Y - size.Y / 2f,
            VerticalAlignment.Bottom => at.Y - size.Y,
            _ => at.Y,
        };
        drawList.DrawText(layout, new Vector2(x - layout.Bounds.X, y - layout.Bounds.Y), new Color(1f, 1f, 1f, Color.A));
    }
}
