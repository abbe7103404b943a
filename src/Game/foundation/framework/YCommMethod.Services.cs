using Engine.Platform;

namespace Game.Foundation.Framework;

/// <summary>
/// The random generator and the clock that every random and clock-reading helper of the game
/// uses. Both are settable so that the game can seed them and tests can fix draws and dates.
/// </summary>
public static partial class YCommMethod
{
    private static IRandom _random = new SeededRandom();
    private static IClock _clock = new SystemClock();

    /// <summary>The one random generator of the game; unseeded until something sets it.</summary>
    public static IRandom Random
    {
        get => _random;
        set => _random = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The device's local clock.</summary>
    public static IClock Clock
    {
        get => _clock;
        set => _clock = value ?? throw new ArgumentNullException(nameof(value));
    }
}
