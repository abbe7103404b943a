namespace Engine.Platform;

/// <summary>What a scripted rewarded video does when shown.</summary>
public enum ScriptedVideoOutcome
{
    /// <summary>Shown, watched to the end, reward arrived, closed.</summary>
    WatchedToEnd,

    /// <summary>Shown, skipped, closed: no completion, no reward.</summary>
    Skipped,

    /// <summary>Shown, a playback error, closed.</summary>
    Failed,

    /// <summary>Shown only; the test drives the rest through the video.</summary>
    Manual,
}
