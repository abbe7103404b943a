using Engine;
using Game.Foundation.Framework;

namespace Game.Events;

/// <summary>
/// The one live controller of a scene, looked up in the game's world: the first that came alive
/// holds the place, a second destroys its own object, and one of a scene that has been left
/// counts as absent. No state outside the world.
/// </summary>
public static class YHDSceneInstance
{
    /// <summary>The live controller of type <typeparamref name="T"/> in the game's world, or null.</summary>
    public static T? Get<T>() where T : Component
    {
        if (YGameContext.World is not { } world)
            return null;
        foreach (var found in world.FindObjectsOfType<T>(includeInactive: true))
        {
            if (found.IsAlive && found.Object.IsAlive)
                return found;
        }
        return null;
    }

    /// <summary>Called from a controller's awake: false (and its object destroyed) when another live one holds the place.</summary>
    public static bool Claim<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        foreach (var found in component.World.FindObjectsOfType<T>(includeInactive: true))
        {
            if (ReferenceEquals(found, component))
                return true;
            if (found.IsAlive && found.Object.IsAlive)
            {
                component.Object.Destroy();
                return false;
            }
        }
        return true;
    }
}
