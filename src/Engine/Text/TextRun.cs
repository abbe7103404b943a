namespace Engine.Text;

/// <summary>
/// A piece of one line drawn in one colour with one font. <see cref="X"/>, <see cref="Y"/> are
/// where a FontStashSharp DrawText call puts the run (top of the run's font line, relative to the
/// layout box's top-left); runs of different fonts on a line share the line's baseline.
/// <see cref="Start"/> indexes the run's first character in <see cref="TextLayoutResult.Text"/>.
/// </summary>
public readonly record struct TextRun(string Text, Color Color, float X, float Y, float Width, int FontIndex, int Start);
