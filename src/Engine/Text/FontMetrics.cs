namespace Engine.Text;

/// <summary>
/// Vertical metrics of one font at one pixel size. <see cref="Ascent"/> is the distance from the
/// top of the line to the baseline, <see cref="Descent"/> is negative (below the baseline).
/// </summary>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineHeight);
