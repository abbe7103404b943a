namespace Engine.Text;

/// <summary>
/// A stretch of parsed text: literal characters in one colour, or a line break.
/// <see cref="Color"/> is null where no colour tag applies (the label's own colour is used).
/// </summary>
public readonly record struct RichTextSpan(string Text, Color? Color, bool IsLineBreak = false)
{
    public static RichTextSpan LineBreak(Color? color) => new("", color, true);
}
