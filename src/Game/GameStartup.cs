using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Settings;
using Game.Foundation.Storage;

namespace Game;

/// <summary>Puts the game into a world: build settings, the game's world, every template and scene.</summary>
public static class GameStartup
{
    /// <summary>
    /// Applies the build settings (endpoint host, protocol keys, ad-point key), makes
    /// <paramref name="world"/> the game's world and registers everything; returns the first scene.
    /// </summary>
    public static string Configure(World world, GameBuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(settings);
        YGameContext.World = world;
        HttpController.Configure(settings);
        DataManager.adlibaoXORKey = settings.AdLiBaoXorKey;
        GameRegistration.RegisterAll(world);
        return GameRegistration.FirstScene(world);
    }
}
