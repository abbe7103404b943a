namespace Engine;

/// <summary>What a resumable task waits for before its next step; yield one from the task's routine.</summary>
public sealed class Wait
{
    private Wait(WaitKind kind, double seconds = 0, Func<bool>? condition = null, Task? task = null)
    {
        Kind = kind;
        SecondsToWait = seconds;
        Condition = condition;
        Task = task;
    }

    /// <summary>Resume in the next frame (yielding null does the same).</summary>
    public static Wait NextFrame { get; } = new(WaitKind.NextFrame);

    internal WaitKind Kind { get; }

    internal double SecondsToWait { get; }

    internal Func<bool>? Condition { get; }

    internal Task? Task { get; }

    /// <summary>Resume once this many scaled seconds have passed (follows the time scale).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, SafeSeconds(seconds));

    /// <summary>Resume once this many real seconds have passed (ignores the time scale).</summary>
    public static Wait SecondsRealtime(float seconds) => new(WaitKind.Realtime, SafeSeconds(seconds));

    /// <summary>Resume in the first frame (after this one) in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new(WaitKind.Until, condition: condition);
    }

    /// <summary>
    /// Resume on the main thread once the task has finished (read its result then). When the owner
    /// dies first the wait is abandoned; pass the owner's Lifetime token so the work stops too.
    /// </summary>
    public static Wait For(Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        return new(WaitKind.Task, task: task);
    }

    private static double SafeSeconds(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0d;
}

/// <summary>Kinds of wait.</summary>
internal enum WaitKind
{
    NextFrame,
    Seconds,
    Realtime,
    Until,
    Task,
    Handle,
}
