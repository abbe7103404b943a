namespace Engine.Platform;

/// <summary>A random source over <see cref="Random"/>; a seed makes the draws repeat.</summary>
public sealed class SeededRandom : IRandom
{
    private readonly Random _random;

    public SeededRandom() => _random = new Random();

    public SeededRandom(int seed) => _random = new Random(seed);

    public int Next(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public double NextDouble() => _random.NextDouble();

    public float NextFloat() => _random.NextSingle();
}
