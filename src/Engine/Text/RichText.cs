using System.Runtime.CompilerServices;
using System.Text;

namespace Engine.Text;

/// <summary>
/// Parses label text into coloured spans and line breaks. Tags: <c>&lt;color=NAME&gt;</c>,
/// <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>, <c>&lt;/color&gt;</c> (back to the
/// enclosing colour), <c>&lt;br&gt;</c> and <c>&lt;lt&gt;</c> (a literal '&lt;', see <see cref="Escape"/>);
/// "\n", "\r\n" and "\r" break lines too. Anything else
/// that looks like a tag is kept as literal text, a closer with nothing open is dropped, and
/// broken surrogates become U+FFFD, so every input gives drawable text.
/// </summary>
public static class RichText
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static IReadOnlyList<RichTextSpan> Parse(string? text, bool richText = true)
    {
        var spans = new List<RichTextSpan>();
        if (string.IsNullOrEmpty(text))
            return spans;

        var colors = new Stack<Color>();
        var literal = new StringBuilder(text.Length);
        Color? Current() => colors.Count > 0 ? colors.Peek() : null;
        void Flush()
        {
            if (literal.Length == 0)
                return;
            spans.Add(new RichTextSpan(literal.ToString(), Current()));
            literal.Clear();
        }

        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c is '\n' or '\r')
            {
                if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                    i++;
                Flush();
                spans.Add(RichTextSpan.LineBreak(Current()));
            }
            else if (c == '<' && richText && TryReadTag(text, i, out int end, out var tag, out var color))
            {
                switch (tag)
                {
                    case Tag.Open:
                        Flush();
                        colors.Push(color);
                        break;
                    case Tag.Close:
                        if (colors.Count > 0)
                        {
                            Flush();
                            colors.Pop();
                        }
                        break;
                    case Tag.Break:
                        Flush();
                        spans.Add(RichTextSpan.LineBreak(Current()));
                        break;
                    case Tag.LessThan:
                        literal.Append('<');
                        break;
                }
                i = end;
            }
            else if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                literal.Append(c).Append(text[i + 1]);
                i++;
            }
            else
            {
                literal.Append(char.IsSurrogate(c) ? '\uFFFD' : c);
            }
        }
        Flush();
        return spans;
    }

    /// <summary>The text without tags, line breaks as "\n".</summary>
    public static string ToPlainText(IReadOnlyList<RichTextSpan> spans)
    {
        var sb = new StringBuilder();
        foreach (var span in spans)
            sb.Append(span.IsLineBreak ? "\n" : span.Text);
        return sb.ToString();
    }

    /// <summary>
    /// Outside text (a name, a message) made to show exactly as written inside rich text: every '&lt;'
    /// becomes <c>&lt;lt&gt;</c>, so nothing in it is read as a tag, while the caller's own colour
    /// tags around it still colour it.
    /// </summary>
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.Replace("<", "<lt>", StringComparison.Ordinal);

    private enum Tag { Open, Close, Break, LessThan }

    /// <summary>Reads a known, well-formed tag starting at <paramref name="start"/>; end is the index of '&gt;'.</summary>
    private static bool TryReadTag(string text, int start, out int end, out Tag tag, out Color color)
    {
        tag = default;
        color = default;
        // The longest known tag is "<color=#RRGGBBAA>"; looking further is pointless.
        const int maxBody = 16;
        end = text.IndexOf('>', start + 1, Math.Min(maxBody + 1, text.Length - start - 1));
        if (end < 0)
            return false;
        var body = text.AsSpan(start + 1, end - start - 1);
        if (body.Contains('<'))
            return false;

        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.Close;
            return true;
        }
        if (body.Equals("lt", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.LessThan;
            return true;
        }
        if (body.Equals("br", StringComparison.OrdinalIgnoreCase) || body.Equals("br/", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.Break;
            return true;
        }
        const string prefix = "color=";
        if (!body.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            return false;
        var value = body[prefix.Length..];
        tag = Tag.Open;
        if (value.Length > 0 && value[0] == '#')
            return IsHex(value[1..]) && Color.TryParseHex(value.ToString(), out color);
        return RichTextColors.TryGet(value, out color);
    }

    private static bool IsHex(ReadOnlySpan<char> digits)
    {
        foreach (char c in digits)
        {
            if (!char.IsAsciiHexDigit(c))
                return false;
        }
        return true;
    }
}
