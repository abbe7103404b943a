using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Text in the UI, laid out in its rectangle: colour, font size, alignment, wrapping and rich
/// text (colour tags and line breaks). The layout is kept until the text, the settings or the
/// rectangle's size change, so a steady label costs no layout work. Alpha changes (fades) need
/// no new layout either. Unlike images, labels let the pointer through unless
/// <see cref="Graphic.RaycastTarget"/> is turned on (a text-only button needs it).
/// </summary>
public sealed class Label : Graphic
{
    public Label() => RaycastTarget = false;

    [NonCloned]
    private TextLayoutCache? _drawCache;

    [NonCloned]
    private TextLayoutCache? _widthCache;

    [NonCloned]
    private TextLayoutCache? _heightCache;

    private string _text = "";

    /// <summary>The text, with rich-text tags when <see cref="RichText"/> is on.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Font size in the object's own units (pixels when unscaled).</summary>
    public float FontSize { get; set; } = 24f;

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Left;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Top;

    /// <summary>Whether long lines wrap at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Whether colour tags and &lt;br&gt; are read as markup.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The text as shown (tags removed, line breaks as "\n").</summary>
    public string ShownText => CurrentLayout.Text;

    /// <summary>The layout drawn for the current rectangle, in screen pixels relative to <see cref="Graphic.ScreenRect"/>'s top-left.</summary>
    public TextLayoutResult CurrentLayout => LayoutFor(UITree.FrameOf(Object));

    /// <summary>Screen rectangle covered by the laid-out lines.</summary>
    public RectF TextScreenBounds
    {
        get
        {
            var frame = UITree.FrameOf(Object);
            var bounds = LayoutFor(frame).Bounds;
            var rect = frame.ScreenRect;
            return bounds with { X = bounds.X + rect.X, Y = bounds.Y + rect.Y };
        }
    }

    /// <summary>
    /// Size the text wants in own units: the unwrapped width of its longest line, and the height
    /// of its lines wrapped at the current width.
    /// </summary>
    public Vector2 PreferredSize
    {
        get
        {
            var frame = UITree.FrameOf(Object);
            _widthCache ??= new TextLayoutCache(Measurer());
            _heightCache ??= new TextLayoutCache(Measurer());
            float width = _widthCache.Layout(_text, Settings(FontSize, 0f, 0f) with { Wrap = false }).Size.X;
            float height = _heightCache.Layout(_text, Settings(FontSize, frame.Rect.Width, 0f)).Size.Y;
            return new Vector2(width, height);
        }
    }

    /// <summary>Layouts performed for drawing so far (a steady label stops adding to it).</summary>
    internal int LayoutCount => _drawCache?.LayoutCount ?? 0;

    internal override RectF DrawBounds(in UIFrame frame)
    {
        var rect = frame.ScreenRect;
        var bounds = LayoutFor(frame).Bounds;
        float x0 = MathF.Min(rect.X, rect.X + bounds.X), y0 = MathF.Min(rect.Y, rect.Y + bounds.Y);
        float x1 = MathF.Max(rect.XMax, rect.X + bounds.XMax), y1 = MathF.Max(rect.YMax, rect.Y + bounds.YMax);
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    internal override void Draw(IDrawList drawList, in UIFrame frame)
    {
        if (_text.Length == 0)
            return;
        var tint = StateTint.Multiply(new Color(1f, 1f, 1f, Color.A));
        if (tint.A <= 0f)
            return;
        var layout = LayoutFor(frame);
        if (layout.Lines.Count == 0)
            return;
        var rect = frame.ScreenRect;
        drawList.DrawText(layout, new Vector2(rect.X, rect.Y), tint);
    }

    /// <summary>Screen top and height of a caret before the shown character at <paramref name="index"/>.</summary>
    internal bool TryGetCaret(int index, out Vector2 top, out float height)
    {
        var frame = UITree.FrameOf(Object);
        var layout = LayoutFor(frame);
        var rect = frame.ScreenRect;
        height = layout.LineHeight;
        if (layout.Lines.Count == 0)
        {
            float x = HorizontalAlignment switch
            {
                HorizontalAlignment.Center => rect.X + rect.Width / 2f,
                HorizontalAlignment.Right => rect.XMax,
                _ => rect.X,
            };
            float y = VerticalAlignment switch
            {
                VerticalAlignment.Middle => rect.Y + (rect.Height - height) / 2f,
                VerticalAlignment.Bottom => rect.YMax - height,
                _ => rect.Y,
            };
            top = new Vector2(x, y);
            return true;
        }
        var line = layout.Lines[0];
        for (int i = 1; i < layout.Lines.Count; i++)
        {
            if (layout.Lines[i].Start <= index)
                line = layout.Lines[i];
        }
        float caretX = line.X;
        for (int r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
        {
            var run = layout.Runs[r];
            int end = run.Start + run.Text.Length;
            if (index >= end)
            {
                caretX = run.X + run.Width;
                continue;
            }
            caretX = index <= run.Start
                ? run.X
                : run.X + _drawCache!.Measurer.MeasureWidth(run.Text.AsSpan(0, index - run.Start), layout.Settings.FontSize);
            break;
        }
        top = new Vector2(rect.X + caretX, rect.Y + line.Y);
        return true;
    }

    private TextLayoutResult LayoutFor(in UIFrame frame)
    {
        var cache = _drawCache ??= new TextLayoutCache(Measurer());
        var rect = frame.ScreenRect;
        float scale = MathF.Abs(frame.Scale.Y);
        return cache.Layout(_text, Settings(FontSize * scale, rect.Width, rect.Height));
    }

    private TextLayoutSettings Settings(float fontSize, float width, float height) => new()
    {
        FontSize = fontSize,
        Width = width,
        Height = height,
        Wrap = Wrap,
        HorizontalAlignment = HorizontalAlignment,
        VerticalAlignment = VerticalAlignment,
        LineSpacing = LineSpacing,
        Color = Color with { A = 1f },
        RichText = RichText,
    };

    private ITextMeasurer Measurer() =>
        World.Services.TryGet<ITextMeasurer>(out var measurer) ? measurer : new MonospaceTextMeasurer();
}
