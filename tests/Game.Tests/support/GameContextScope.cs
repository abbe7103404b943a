using Engine;
using Game.Foundation.Framework;

namespace Game.Tests.Support;

/// <summary>
/// Makes a test's world the game's current world for the test's flow. The world's state takes over
/// what the test set up before it had any world (settings, keys, a fixed clock or random source);
/// Dispose puts the earlier state back.
/// </summary>
internal sealed class GameContextScope : IDisposable
{
    private readonly YGameState _earlier = YGameContext.State;
    private readonly World _world;

    public GameContextScope(World world)
    {
        _world = world;
        if (_earlier.World is null)
            YGameState.Of(world).TakeOver(_earlier);
        YGameContext.World = world;
    }

    /// <summary>Makes the world current again in a flow that began elsewhere (after an await of a helper that made it).</summary>
    public void MakeCurrent() => YGameContext.World = _world;

    public void Dispose()
    {
        if (ReferenceEquals(YGameContext.World, _world))
            YGameContext.State = _earlier;
    }
}
