using Engine;
using Game.Foundation.Framework;

namespace Game.Hub;

/// <summary>Leaving the hub for a scene by name.</summary>
public static class HubScenes
{
    /// <summary>
    /// Releases cached resources and loads <paramref name="scene"/>. A scene that is not built yet
    /// is logged and nothing else happens; the result says whether the scene was loaded.
    /// </summary>
    public static bool LeaveFor(World world, string scene)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Scenes.Names.Contains(scene))
        {
            if (world.Services.TryGet<ILog>(out var log))
                log.Warn($"The scene \"{scene}\" is not built yet; the hub stays.");
            return false;
        }
        YCommManager.CleanupResources();
        world.Scenes.Load(scene);
        return true;
    }
}
