using Engine;

namespace Game.Foundation.Framework;

/// <summary>
/// The world the game runs in. The host sets <see cref="World"/> once, before it opens the first
/// scene; tests set a headless world and put the old value back afterwards. The game's static
/// helpers (persistence, sounds, the global state) reach the platform services through it.
/// Services the game expects in the world: <see cref="Engine.Platform.AppPaths"/>,
/// <see cref="Engine.Platform.IKeyValueStore"/>, <see cref="Engine.Platform.ISecretStore"/>,
/// <see cref="Engine.Audio.IAudioBackend"/> and <see cref="Engine.Resources.ResourceStore"/>
/// (also registered as <see cref="IResourceCache"/>), besides the log.
/// </summary>
public static class YGameContext
{
    /// <summary>The game's world; null until the host sets it.</summary>
    public static World? World { get; set; }

    /// <summary>The game's world; throws when the host has not set it (a start-up fault, not a player's).</summary>
    public static World RequireWorld() =>
        World ?? throw new InvalidOperationException("YGameContext.World is not set; the host sets it before the first scene.");

    /// <summary>The game's debug log, or null without a world.</summary>
    internal static ILog? Log => World is { } world && world.Services.TryGet<ILog>(out var log) ? log : null;
}
