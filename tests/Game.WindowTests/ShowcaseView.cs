/*
 * Lays out its texts and builds its sprites once in Awake, moves a scroll offset in Update, and
 * issues the same sequence of draw calls in Draw. Awake must run before Draw, which relies on the
 * panel, three labels and the row labels being there. Draw order decides what lies on top, so
 * panels and bands come before their text. The public constants are also read by the tests to find
 * colours and areas in the screenshot, so changing one moves what they check.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Text;

namespace Game.WindowTests;

/// <summary>
/// Draws one of everything the backend draws: Chinese and Latin text (rich colours, wrapping),
/// tinted, rotated and flipped sprites, a nine-slice panel, lines, rectangles, and a scrolling
/// list of rows inside nested clips. Texts are laid out once and drawn as they are.
/// </summary>
internal sealed class ShowcaseView : Component
{
    public const string TitleText = "引擎测试场景 Engine test";
    public static readonly Color TitleColour = Color.FromBytes(255, 213, 74);
    public static readonly Vector2 TitlePosition = new(40f, 24f);
    /// <summary>
    /// Public so that a test can lay out an identical second title.
    /// </summary>
    public static readonly TextLayoutSettings TitleSettings = new() { FontSize = 40f, Color = TitleColour };
    public static readonly RectF ListClip = new(450f, 500f, 400f, 180f);
    /// <summary>
    /// Ends at x = 540 while row labels start at 462, so longer labels are cut off inside the
    /// list's own clip.
    /// </summary>
    public static readonly RectF LabelClip = new(440f, 510f, 100f, 160f);
    public static readonly Color RowColour = Color.FromBytes(70, 130, 180);
    public static readonly Color OtherRowColour = Color.FromBytes(46, 139, 87);
    /// <summary>
    /// Twelve rows of 36 units are 432 tall. Even at the largest scroll of 72, 360 remain, so the
    /// 180-unit clip stays filled.
    /// </summary>
    public const int RowCount = 12;
    public const float RowHeight = 36f;

    /// <summary>
    /// Draw picks a tint by the same index, so there may be no more paths than its five tints.
    /// </summary>
    private static readonly string[] SpritePaths = { "ui/sword", "ui/shield", "ui/horse", "ui/bow", "ui/castle" };

    /// <summary>
    /// Order matters: Draw takes the first two as free text and index 2 as the panel's caption.
    /// </summary>
    private readonly List<(TextLayoutResult Layout, Vector2 Position)> _labels = new();
    private readonly TextLayoutResult[] _rowLabels = new TextLayoutResult[RowCount];
    private readonly Vector2[] _zigzag = new Vector2[9];
    private Sprite[] _sprites = Array.Empty<Sprite>();
    private Sprite? _panel;
    private float _scroll;

    protected override void Awake()
    {
        var measurer = World.Services.Get<ITextMeasurer>();
        _labels.Add((TextLayout.Layout(measurer, TitleText, TitleSettings), TitlePosition));
        _labels.Add((TextLayout.Layout(measurer,
            "<color=#7FDBFF>拉丁文 Latin</color> 与中文混排，自动换行 wraps inside its box; <color=#FF8C69>第二种颜色</color><br>第二行 second line",
            new TextLayoutSettings { FontSize = 22f, Width = 520f, Color = Color.White }), new Vector2(40f, 86f)));
        // Width, height and position repeat the nine-slice rectangle in Draw, which centres the
        // caption on the panel.
        _labels.Add((TextLayout.Layout(measurer, "九宫格 Nine-slice",
            new TextLayoutSettings { FontSize = 20f, Width = 360f, Height = 160f, HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Middle, Color = Color.White }),
            new Vector2(40f, 300f)));
        for (int i = 0; i < RowCount; i++)
        {
            _rowLabels[i] = TextLayout.Layout(measurer, $"第 {i + 1} 行 Row {i + 1}",
                new TextLayoutSettings { FontSize = 20f, Color = Color.White });
        }

        var resources = World.Services.Get<ResourceStore>();
        _sprites = SpritePaths.Select(resources.LoadSprite).ToArray();
        // The border of 12 equals the painted frame's width, so the corners with their dots keep
        // their shape and the 24-pixel middle stretches.
        _panel = new Sprite("panel", FramedTexture(), new RectF(0f, 0f, 48f, 48f), border: new Vector4(12f, 12f, 12f, 12f));
        for (int i = 0; i < _zigzag.Length; i++)
            _zigzag[i] = new Vector2(450f + i * 50f, i % 2 == 0 ? 320f : 440f);
    }

    /// <summary>A 48x48 picture: a 12-pixel gold frame with a dot in each corner around a dark centre.</summary>
    private static Texture FramedTexture()
    {
        var pixels = new byte[48 * 48 * 4];
        for (int y = 0; y < 48; y++)
        {
            for (int x = 0; x < 48; x++)
            {
                bool frame = x < 12 || y < 12 || x >= 36 || y >= 36;
                // The remainder by 36 folds both edges together: x = 4 to 7 and x = 40 to 43 both
                // give 4 to 7. With the same test on y this makes four dots.
                bool dot = (x % 36 is >= 4 and < 8) && (y % 36 is >= 4 and < 8);
                // Dots lie within the frame, so they have to be tested first or the gold would
                // hide them.
                var c = dot ? Color.FromBytes(120, 40, 20) : frame ? Color.FromBytes(218, 165, 32) : Color.FromBytes(60, 45, 30);
                int i = (y * 48 + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (c.R8, c.G8, c.B8, (byte)255);
            }
        }
        return new Texture("showcase:frame", 48, 48, pixels);
    }

    protected override void Update(float dt)
    {
        _scroll += dt * 30f;
        // Wraps by two rows, not one, because the bands alternate between two colours: a jump from
        // 73 to 1 leaves the pattern in place, where one row would swap the colours.
        if (_scroll > RowHeight * 2f)
            _scroll -= RowHeight * 2f;
    }

    public void Draw(IDrawList list)
    {
        // The third label waits until the nine-slice is drawn, or the panel would cover it.
        foreach (var (layout, position) in _labels.Take(2))
            list.DrawText(layout, position, Color.White);

        Color[] tints = { Color.White, new(1f, 0.45f, 0.45f), new(0.45f, 1f, 0.45f), new(0.45f, 0.6f, 1f), new(1f, 1f, 1f, 0.5f) };
        for (int i = 0; i < _sprites.Length; i++)
        {
            var sprite = _sprites[i];
            var rect = new RectF(620f + i * 124f, 90f, 96f, 96f);
            // The matrices apply from left to right: the sprite's centre goes to the origin, is
            // scaled by 1.5 and turned by 30 degrees, then moves to the rectangle's centre, here
            // (1040, 138). Moving first would swing it around the origin.
            if (i == 3)
            {
                // Turned about its centre.
                var m = Matrix3x2.CreateTranslation(-sprite.Width / 2f, -sprite.Height / 2f)
                    * Matrix3x2.CreateScale(1.5f)
                    * Matrix3x2.CreateRotation(MathF.PI / 6f)
                    * Matrix3x2.CreateTranslation(rect.Center);
                list.DrawSprite(sprite, m, tints[i]);
            }
            else
            {
                list.DrawSprite(sprite, rect, tints[i], flipX: i == 2);
            }
        }

        list.DrawNineSlice(_panel!, new RectF(40f, 300f, 360f, 160f), Color.White);
        list.DrawText(_labels[2].Layout, _labels[2].Position, Color.White);

        list.DrawLine(_zigzag, 4f, Color.FromBytes(0, 220, 220));
        list.DrawLine(stackalloc Vector2[] { new(450f, 470f), new(850f, 470f) }, 1f, Color.White);

        list.DrawRect(new RectF(900f, 300f, 160f, 100f), Color.FromBytes(255, 140, 0));
        list.DrawRect(new RectF(1080f, 300f, 160f, 100f), Color.White, filled: false, thickness: 3f);

        // Drawn before the clip is pushed, since it lies outside ListClip and would be cut away.
        list.DrawRect(new RectF(ListClip.X - 2f, ListClip.Y - 2f, ListClip.Width + 4f, ListClip.Height + 4f), Color.Grey, filled: false, thickness: 2f);
        list.PushClip(ListClip);
        for (int i = 0; i < RowCount; i++)
        {
            // With a scroll of 50, row 0 starts at 450 and ends at 482, above the clip's top of
            // 500, while row 1 starts at 486 and shows in part.
            float y = ListClip.Y + i * RowHeight - _scroll;
            list.DrawRect(new RectF(ListClip.X, y, ListClip.Width, RowHeight - 4f), i % 2 == 0 ? RowColour : OtherRowColour);
        }
        // Pushed on top of ListClip for the labels alone; the two pops at the end balance both
        // pushes.
        list.PushClip(LabelClip);
        for (int i = 0; i < RowCount; i++)
            list.DrawText(_rowLabels[i], new Vector2(ListClip.X + 12f, ListClip.Y + i * RowHeight - _scroll + 4f), Color.White);
        list.PopClip();
        list.PopClip();
    }
}
