namespace Engine.Testing;

/// <summary>What <see cref="DataLint"/> checks besides the log.</summary>
public sealed class DataLintOptions
{
    /// <summary>Frames stepped after each spawn or scene load (so Start, first updates and layout run).</summary>
    public int Frames { get; init; } = 3;

    /// <summary>The last segment used to spawn each template family.</summary>
    public string FamilySample { get; init; } = "lint";

    /// <summary>
    /// Child paths that must exist, by template path (relative to the spawned root) or by scene
    /// name (starting with a root object's name).
    /// </summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> RequiredPaths { get; init; } =
        new Dictionary<string, IReadOnlyList<string>>();

    /// <summary>Templates and scenes to leave out (by path or name).</summary>
    public Func<string, bool>? Skip { get; init; }

    /// <summary>Log lines that are expected and not a problem.</summary>
    public Func<LogEntry, bool>? IgnoreLogEntry { get; init; }
}
