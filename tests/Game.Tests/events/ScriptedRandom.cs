using Engine.Platform;

namespace Game.Tests.Events;

/// <summary>A random source that answers from scripts: whole numbers and fractions in the order given, then the fallbacks.</summary>
internal sealed class ScriptedRandom : IRandom
{
    private readonly Queue<int> _ints;
    private readonly Queue<double> _doubles;

    public ScriptedRandom(IEnumerable<int>? ints = null, IEnumerable<double>? doubles = null)
    {
        _ints = new Queue<int>(ints ?? Array.Empty<int>());
        _doubles = new Queue<double>(doubles ?? Array.Empty<double>());
    }

    /// <summary>The (min, max) of every whole-number draw asked for.</summary>
    public List<(int min, int max)> Asked { get; } = new();

    public int Next(int minInclusive, int maxExclusive)
    {
        Asked.Add((minInclusive, maxExclusive));
        return _ints.Count > 0 ? _ints.Dequeue() : minInclusive;
    }

    public double NextDouble() => _doubles.Count > 0 ? _doubles.Dequeue() : 0.0;

    public float NextFloat() => (float)NextDouble();
}
