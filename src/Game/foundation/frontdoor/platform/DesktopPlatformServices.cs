using Engine;
using Engine.Platform;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// Gives a world the desktop's own store account and rewarded-video services where its host
/// brought none (the window host); a host that brings its own (the headless test host's scriptable
/// ones) keeps them.
/// </summary>
public static class DesktopPlatformServices
{
    public static void InstallMissing(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var services = world.Services;
        if (!services.TryGet<IStoreAccountService>(out _))
        {
            var folder = services.TryGet<AppPaths>(out var paths) ? paths.PersistentDataPath : AppContext.BaseDirectory;
            services.Set<IStoreAccountService>(new DesktopStoreAccountService(world,
                Path.Combine(folder, DesktopStoreAccountService.AccountFileName)));
        }
        if (!services.TryGet<IRewardedVideoService>(out _))
            services.Set<IRewardedVideoService>(new DesktopRewardedVideoService(world));
    }
}
