namespace Engine.Text;

/// <summary>
/// One laid-out line: its runs are <see cref="TextLayoutResult.Runs"/>[FirstRun .. FirstRun + RunCount).
/// X, Y are the line's top-left relative to the box (after alignment), Baseline is absolute in the
/// box as well. Start/Length cover the line's characters in <see cref="TextLayoutResult.Text"/>
/// (spaces dropped at a wrap are not part of any line).
/// </summary>
public readonly record struct TextLine(
    int FirstRun, int RunCount, float X, float Y, float Width, float Height, float Baseline, int Start, int Length);
