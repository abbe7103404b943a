using Engine;

namespace Game.Foundation.State;

/// <summary>
/// The game's current world and its state. The host sets <see cref="World"/> once, before it opens
/// the first scene. The value belongs to the flow of control that set it and the flows it starts
/// (it follows awaits, tasks and threads started from it), so each test sees only the world it
/// made, even when tests run side by side. The game's static helpers (persistence, sounds, the global state, the cloud-method
/// client's settings) reach the world and its <see cref="YGameState"/> through here.
/// Services the game expects in the world: <see cref="Engine.Platform.AppPaths"/>,
/// <see cref="Engine.Platform.IKeyValueStore"/>, <see cref="Engine.Platform.ISecretStore"/>,
/// <see cref="Engine.Platform.IClock"/>, <see cref="Engine.Platform.IRandom"/>,
/// <see cref="Engine.Audio.IAudioBackend"/> and <see cref="Engine.Resources.ResourceStore"/>
/// (also registered as <see cref="IResourceCache"/>), besides the log.
/// </summary>
public static class YGameContext
{
    /// <summary>The slot a flow of control and the flows it starts share.</summary>
    private sealed class Slot
    {
        public YGameState? State;
    }

    private static readonly AsyncLocal<Slot?> Current = new();

    private static Slot Here => Current.Value ??= new Slot();

    /// <summary>The game's world; null until the host sets it.</summary>
    public static World? World
    {
        get => Current.Value?.State?.World;
        set => Here.State = value is null ? null : YGameState.Of(value);
    }

    /// <summary>
    /// The state of the current world; without a world, a state of this flow's own (made on first
    /// use), so rule helpers run in plain unit tests too.
    /// </summary>
    public static YGameState State
    {
        get => Here.State ??= new YGameState();
        set => Here.State = value;
    }

    /// <summary>
    /// Gives this flow of control its own slot now. A world made current later inside an awaited
    /// method (a test helper that starts a game) then stays current here after the await; without a
    /// slot made beforehand, what the awaited method set ends with it.
    /// </summary>
    public static void Pin() => _ = Here;

    /// <summary>The game's world; throws when the host has not set it (a start-up fault, not a player's).</summary>
    public static World RequireWorld() =>
        World ?? throw new InvalidOperationException("YGameContext.World is not set; the host sets it before the first scene.");

    /// <summary>The game's debug log, or null without a world.</summary>
    internal static ILog? Log => World is { } world && world.Services.TryGet<ILog>(out var log) ? log : null;
}
