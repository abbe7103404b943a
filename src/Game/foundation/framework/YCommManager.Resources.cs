namespace Game.Foundation.Framework;

/// <summary>Release of cached resources before a scene load.</summary>
public static partial class YCommManager
{
    /// <summary>
    /// Drops the cached resources that no live object uses and runs a full garbage collection.
    /// Callers run it right before loading another scene by name.
    /// </summary>
    public static void CleanupResources()
    {
        YGameContext.World?.Scenes.ReleaseUnusedResources();
        GC.Collect();
    }
}
