namespace Engine.Platform;

/// <summary>The one source of random draws; seedable so that games and tests repeat.</summary>
public interface IRandom
{
    /// <summary>A whole number from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> - 1.</summary>
    int Next(int minInclusive, int maxExclusive);

    /// <summary>A draw from 0 (included) to 1 (excluded).</summary>
    double NextDouble();

    /// <summary>A single-precision draw from 0 (included) to 1 (excluded).</summary>
    float NextFloat();
}
