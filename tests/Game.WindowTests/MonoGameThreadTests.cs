/*
 * Fails when MonoGameThread can't find the private field it sets by reflection, since AdoptCurrent
 * would then do nothing without an error.
 */
namespace Game.WindowTests;

public sealed class MonoGameThreadTests
{
    [Fact]
    public void EveryWindowSessionCanMakeItsOwnThreadMonoGamesUiThread() => Assert.True(MonoGameThread.CanAdopt);
}
