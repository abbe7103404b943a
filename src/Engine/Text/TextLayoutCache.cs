namespace Engine.Text;

/// <summary>
/// Keeps the last layout of one label: asking again with the same text and settings returns it
/// without measuring or laying out anything; a new text or new settings lay out again (a new
/// text is also parsed again, new settings alone reuse the parsed spans).
/// </summary>
public sealed class TextLayoutCache
{
    private string? _text;
    private bool _richText;
    private IReadOnlyList<RichTextSpan>? _spans;
    private TextLayoutSettings _settings;

    public TextLayoutCache(ITextMeasurer measurer)
    {
        Measurer = measurer ?? throw new ArgumentNullException(nameof(measurer));
    }

    public ITextMeasurer Measurer { get; }

    /// <summary>The layout last returned, or null before the first.</summary>
    public TextLayoutResult? Current { get; private set; }

    /// <summary>How many layouts this cache has performed.</summary>
    public int LayoutCount { get; private set; }

    /// <summary>How many times this cache has parsed a text.</summary>
    public int ParseCount { get; private set; }

    public TextLayoutResult Layout(string? text, in TextLayoutSettings settings)
    {
        text ??= "";
        bool sameText = _spans != null && _richText == settings.RichText
            && (ReferenceEquals(_text, text) || string.Equals(_text, text, StringComparison.Ordinal));
        if (sameText && Current != null && _settings == settings)
            return Current;

        if (!sameText)
        {
            _spans = RichText.Parse(text, settings.RichText);
            _text = text;
            _richText = settings.RichText;
            ParseCount++;
        }
        _settings = settings;
        Current = TextLayout.Layout(Measurer, _spans!, settings);
        LayoutCount++;
        return Current;
    }

    /// <summary>Forgets the last layout, so the next call lays out again.</summary>
    public void Invalidate()
    {
        Current = null;
        _spans = null;
        _text = null;
    }
}
