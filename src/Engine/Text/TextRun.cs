namespace Engine.Text;

/// <summary>
/// A stretch of one line drawn in one colour with one font. <see cref="X"/>, <see cref="Y"/> are
/// where a FontStashSharp DrawText call puts the run — the top of the run's font line, relative
/// to the layout box's top-left — so runs of different fonts on a line share its baseline. A
/// renderer draws each run as it is: the FontSystem's font at the layout's size, the run's text
/// at box position + (X, Y), the run's colour times the tint; it never measures or breaks lines.
/// <see cref="Start"/> indexes the run's first character in <see cref="TextLayoutResult.Text"/>.
/// </summary>
public readonly record struct TextRun(string Text, Color Color, float X, float Y, float Width, int FontIndex, int Start);
