using Engine.Platform;

namespace Game.Foundation.Framework;

/// <summary>
/// The random source and the clock that every random and clock-reading helper of the game uses:
/// those of the current world (<see cref="YGameState"/>), which tests can fix.
/// </summary>
public static partial class YCommMethod
{
    /// <summary>The one random source of the game.</summary>
    public static IRandom Random
    {
        get => YGameContext.State.Random;
        set => YGameContext.State.Random = value;
    }

    /// <summary>The device's local clock.</summary>
    public static IClock Clock
    {
        get => YGameContext.State.Clock;
        set => YGameContext.State.Clock = value;
    }
}
