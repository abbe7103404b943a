/*
 * Turns parsed spans into positioned lines and runs in two steps on a Builder made for one layout:
 * Collect, then Build. Collect flattens the spans into one Item per code point, already measured,
 * and notes where each paragraph starts and ends. Build sums the advances, lets BreakParagraph and
 * EmitLine cut the paragraphs into lines and runs, and has Place align them. Item indexes and
 * character offsets are separate scales: a line break takes a character but no item, and a
 * surrogate pair is one item of two characters.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Engine.Text;

/// <summary>
/// Lays text out in a box: breaks lines at "\n" and <c>&lt;br&gt;</c>, wraps at spaces and around
/// CJK characters (never before closing or after opening punctuation), breaks a word that does
/// not fit a line by characters, aligns lines and the block, and splits every line into runs of
/// one colour and one font. Pure: the result depends only on the text, the settings and the measurer.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// Slack in pixels for the rounding of prefix sums, so that a line exactly as wide as the box
    /// isn't wrapped.
    /// </summary>
    private const float Tolerance = 0.001f;

    public static TextLayoutResult Layout(ITextMeasurer measurer, string? text, in TextLayoutSettings settings) =>
        Layout(measurer, RichText.Parse(text, settings.RichText), settings);

    public static TextLayoutResult Layout(ITextMeasurer measurer, IReadOnlyList<RichTextSpan> spans, in TextLayoutSettings settings)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        ArgumentNullException.ThrowIfNull(spans);
        var builder = new Builder(measurer, settings);
        builder.Collect(spans);
        return builder.Build();
    }

    /// <summary>
    /// Start and Length count UTF-16 units of the plain text, and Color is an index into the
    /// builder's colour list. KernBefore is 0 at a paragraph start and where font or colour
    /// changes.
    /// </summary>
    private struct Item
    {
        public int Codepoint;
        public int Start;
        public int Length;
        public int Font;
        public int GlyphId;
        public int Color;
        public float Advance;
        public float KernBefore;
    }

    private readonly record struct PendingLine(int FirstRun, int RunCount, float Width, int Start, int Length);

    private sealed class Builder
    {
        private readonly ITextMeasurer _measurer;
        private readonly TextLayoutSettings _settings;
        private readonly float _size;
        private readonly StringBuilder _plain = new();
        private Item[] _items = new Item[64];
        private int _count;
        private readonly List<Color> _colors = new();
        /// <summary>
        /// Start and End are item indexes, End exclusive; CharStart is kept because an empty
        /// paragraph has no item to take an offset from.
        /// </summary>
        private readonly List<(int Start, int End, int CharStart)> _paragraphs = new();
        private readonly List<TextRun> _runs = new();
        private readonly List<PendingLine> _lines = new();
        private float[] _prefix = Array.Empty<float>();
        private string _text = "";

        public Builder(ITextMeasurer measurer, in TextLayoutSettings settings)
        {
            _measurer = measurer;
            _settings = settings;
            _size = TextMeasuring.IsUsableSize(settings.FontSize) ? settings.FontSize : 0f;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Collect(IReadOnlyList<RichTextSpan> spans)
        {
            if (spans.Count == 0)
                return;
            int paragraphStart = 0, paragraphChar = 0;
            Span<char> encoded = stackalloc char[2];
            foreach (var span in spans)
            {
                if (span.IsLineBreak)
                {
                    // A break closes the paragraph without adding an item: "ab\ncd" gives (0, 2,
                    // 0) and (2, 4, 3).
                    _paragraphs.Add((paragraphStart, _count, paragraphChar));
                    _plain.Append('\n');
                    paragraphStart = _count;
                    paragraphChar = _plain.Length;
                    continue;
                }
                int color = ColorIndex(span.Color ?? _settings.Color);
                var chars = span.Text.AsSpan();
                while (!chars.IsEmpty)
                {
                    // A broken surrogate decodes as U+FFFD and is shown as one, so runs stay drawable.
                    Rune.DecodeFromUtf16(chars, out var rune, out int used);
                    int length = rune.EncodeToUtf16(encoded);
                    // AddItem takes _plain.Length as the item's start, so it must run before the
                    // append.
                    AddItem(rune.Value, length, color, paragraphStart);
                    _plain.Append(encoded[..length]);
                    chars = chars[used..];
                }
            }
            // What follows the last break, even nothing, is a paragraph too, so "a\n" gives two
            // lines.
            _paragraphs.Add((paragraphStart, _count, paragraphChar));
            _text = _plain.ToString();
        }

        public TextLayoutResult Build()
        {
            var metrics = _measurer.GetLineMetrics(_size);
            if (_paragraphs.Count == 0 || _size == 0f)
                return new TextLayoutResult(_text, _settings, Array.Empty<TextLine>(), Array.Empty<TextRun>(), default, metrics.LineHeight);

            BuildPrefix();
            // Without wrapping or a positive width nothing exceeds the limit, and only line breaks
            // end a line.
            float maxWidth = _settings.Wrap && _settings.Width > 0f ? _settings.Width : float.PositiveInfinity;
            foreach (var (start, end, charStart) in _paragraphs)
                BreakParagraph(start, end, charStart, maxWidth);
            return Place(metrics);
        }

        private int ColorIndex(Color color)
        {
            int index = _colors.IndexOf(color);
            if (index >= 0)
                return index;
            _colors.Add(color);
            return _colors.Count - 1;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void AddItem(int codepoint, int length, int color, int paragraphStart)
        {
            var glyph = _measurer.GetGlyph(codepoint, _size);
            float kern = 0f;
            // EmitLine starts a new run at each font or colour change, so kerning across one is
            // left out and the run widths add up to the line's width.
            if (_count > paragraphStart)
            {
                ref readonly var prev = ref _items[_count - 1];
                if (prev.Font == glyph.FontIndex && prev.Color == color)
                    kern = _measurer.GetKerning(glyph.FontIndex, prev.GlyphId, glyph.GlyphId, _size);
            }
            if (_count == _items.Length)
                Array.Resize(ref _items, _items.Length * 2);
            _items[_count++] = new Item
            {
                Codepoint = codepoint,
                Start = _plain.Length,
                Length = length,
                Font = glyph.FontIndex,
                GlyphId = glyph.GlyphId,
                Color = color,
                Advance = glyph.Advance,
                KernBefore = kern,
            };
        }

        /// <summary>
        /// Entry i is the width of the items before i, kerning included, so Width needs only
        /// subtraction. Advances 10 and 8 with kerning -1 between them give 0, 10, 17: both items
        /// are 17 wide, the second alone 17 - 10 + 1 = 8.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void BuildPrefix()
        {
            _prefix = new float[_count + 1];
            for (int i = 0; i < _count; i++)
                _prefix[i + 1] = _prefix[i] + _items[i].Advance + _items[i].KernBefore;
        }

        /// <summary>Width of items [a, b) on one line (no kerning against what precedes a).</summary>
        private float Width(int a, int b) => b <= a ? 0f : _prefix[b] - _prefix[a] - _items[a].KernBefore;

        /// <summary>
        /// The order of the tests matters: a space stays with the text before it, a break after a
        /// space is allowed even before punctuation, and the punctuation rules overrule the CJK
        /// one. It reads item i - 1, so i must be above 0.
        /// </summary>
        private bool CanBreakBefore(int i)
        {
            int cp = _items[i].Codepoint, prev = _items[i - 1].Codepoint;
            if (CharClass.IsSpace(cp))
                return false;
            if (CharClass.IsSpace(prev))
                return true;
            if (CharClass.NoBreakBefore(cp) || CharClass.NoBreakAfter(prev))
                return false;
            return CharClass.IsCjk(cp) || CharClass.IsCjk(prev);
        }

        /// <summary>
        /// Fills lines greedily and steps back to the last allowed break when an item overflows.
        /// With a limit of 30 and 10 per character, "ab cd" overflows at c (40), is cut before c
        /// and gives "ab" and "cd".
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void BreakParagraph(int start, int end, int charStart, float maxWidth)
        {
            if (start == end)
            {
                _lines.Add(new PendingLine(_runs.Count, 0, 0f, charStart, 0));
                return;
            }
            int lineStart = start, breakAt = -1;
            for (int i = start; i < end; i++)
            {
                if (i > lineStart && CanBreakBefore(i))
                    breakAt = i;
                // Spaces may hang over the limit. The first item of a line is accepted however
                // wide, as cutting there would leave lineStart unchanged and loop forever.
                if (CharClass.IsSpace(_items[i].Codepoint) || i == lineStart)
                    continue;
                if (Width(lineStart, i + 1) <= maxWidth + Tolerance)
                    continue;

                int cut = breakAt > lineStart ? breakAt : i;
                // Leading spaces before a word that doesn't fit would make a blank line, so they
                // are dropped.
                if (!OnlySpaces(lineStart, cut))
                    EmitLine(lineStart, cut, soft: true);
                lineStart = cut;
                breakAt = -1;
                // The loop's i++ then lands on the new line's first item, as items after the cut
                // must be measured again from there.
                i = lineStart - 1;
            }
            // lineStart is still below end here, so this line has at least one item; its trailing
            // spaces stay and count in its width.
            EmitLine(lineStart, end, soft: false);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool OnlySpaces(int a, int b)
        {
            for (int i = a; i < b; i++)
            {
                if (!CharClass.IsSpace(_items[i].Codepoint))
                    return false;
            }
            return true;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void EmitLine(int a, int b, bool soft)
        {
            // Trailing spaces at a wrap would otherwise shift centred and right-aligned lines.
            if (soft)
            {
                while (b > a && CharClass.IsSpace(_items[b - 1].Codepoint))
                    b--;
            }
            int firstRun = _runs.Count;
            float x = 0f;
            int runStart = a;
            // i goes up to b itself to close the last run; the i == b test comes first, so
            // _items[b], which may lie past the end, is not read.
            for (int i = a; i <= b; i++)
            {
                bool split = i == b || _items[i].Font != _items[runStart].Font || _items[i].Color != _items[runStart].Color;
                if (!split)
                    continue;
                if (i > runStart)
                {
                    float width = Width(runStart, i);
                    ref readonly var first = ref _items[runStart];
                    ref readonly var last = ref _items[i - 1];
                    string text = _text.Substring(first.Start, last.Start + last.Length - first.Start);
                    _runs.Add(new TextRun(text, _colors[first.Color], x, 0f, width, first.Font, first.Start));
                    x += width;
                }
                runStart = i;
            }
            int charStart = _items[a].Start;
            int charEnd = b > a ? _items[b - 1].Start + _items[b - 1].Length : charStart;
            _lines.Add(new PendingLine(firstRun, _runs.Count - firstRun, x, charStart, charEnd - charStart));
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private TextLayoutResult Place(FontMetrics metrics)
        {
            float spacing = float.IsFinite(_settings.LineSpacing) ? _settings.LineSpacing : 1f;
            float lineHeight = metrics.LineHeight;
            float advance = lineHeight * spacing;
            int count = _lines.Count;
            // Spacing scales the step between lines but not the last line's height: height 20,
            // spacing 1.5 and 3 lines give 20 + 2 * 30 = 80.
            float total = lineHeight + (count - 1) * advance;
            float boxHeight = float.IsFinite(_settings.Height) ? _settings.Height : 0f;
            // Text taller than the box gets a negative top: 80 in a box of 50 starts at -15 for
            // Middle and -30 for Bottom.
            float top = _settings.VerticalAlignment switch
            {
                VerticalAlignment.Middle => (boxHeight - total) / 2f,
                VerticalAlignment.Bottom => boxHeight - total,
                _ => 0f,
            };
            // Without a usable width the box is 0 wide, so centred lines lie around x = 0 and
            // right-aligned ones end there.
            float boxWidth = _settings.Width > 0f && float.IsFinite(_settings.Width) ? _settings.Width : 0f;

            var lines = new TextLine[count];
            var runs = _runs.ToArray();
            float minX = float.PositiveInfinity, maxX = float.NegativeInfinity;
            for (int l = 0; l < count; l++)
            {
                var pending = _lines[l];
                float x = _settings.HorizontalAlignment switch
                {
                    HorizontalAlignment.Center => (boxWidth - pending.Width) / 2f,
                    HorizontalAlignment.Right => boxWidth - pending.Width,
                    _ => 0f,
                };
                float y = top + l * advance;
                float baseline = y + metrics.Ascent;
                for (int r = pending.FirstRun; r < pending.FirstRun + pending.RunCount; r++)
                {
                    var run = runs[r];
                    // Each run's top is set so that its own baseline meets the line's: an ascent
                    // of 18 against the primary font's 16 puts Y 2 above y.
                    float ascent = _measurer.GetFontMetrics(run.FontIndex, _size).Ascent;
                    runs[r] = run with { X = x + run.X, Y = baseline - ascent };
                }
                lines[l] = new TextLine(pending.FirstRun, pending.RunCount, x, y, pending.Width, lineHeight, baseline, pending.Start, pending.Length);
                if (pending.RunCount > 0)
                {
                    minX = MathF.Min(minX, x);
                    maxX = MathF.Max(maxX, x + pending.Width);
                }
            }
            // With no runs at all the limits are still infinite, so the bounds get zero width at
            // the first line's X.
            if (minX > maxX)
                minX = maxX = lines[0].X;
            return new TextLayoutResult(_text, _settings, lines, runs, new RectF(minX, top, maxX - minX, total), lineHeight);
        }
    }
}
