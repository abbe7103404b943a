using Engine;
using Engine.Platform;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The service boundary of the store and rewarded-video services: the game reaches them only
/// through here, and each is wrapped once so that every report it makes, on whatever thread,
/// reaches the game on the main thread at the start of the next frame, in order. Nothing behind
/// the boundary checks its thread.
/// </summary>
public static class MainThreadServices
{
    /// <summary>Wraps the world's store and video services now (a second call changes nothing).</summary>
    public static void Install(World world)
    {
        Videos(world);
        Store(world);
    }

    /// <summary>The world's rewarded-video service behind the boundary, or null when it has none.</summary>
    public static IRewardedVideoService? Videos(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet<IRewardedVideoService>(out var videos))
            return null;
        if (videos is MainThreadRewardedVideoService)
            return videos;
        var wrapped = new MainThreadRewardedVideoService(videos, world.Dispatcher);
        world.Services.Set<IRewardedVideoService>(wrapped);
        return wrapped;
    }

    /// <summary>The world's store account service behind the boundary, or null when it has none.</summary>
    public static IStoreAccountService? Store(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet<IStoreAccountService>(out var store))
            return null;
        if (store is MainThreadStoreAccountService)
            return store;
        var wrapped = new MainThreadStoreAccountService(store, world.Dispatcher);
        world.Services.Set<IStoreAccountService>(wrapped);
        return wrapped;
    }
}
