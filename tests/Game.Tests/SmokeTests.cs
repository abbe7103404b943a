/*
 * Checks that GameInfo gives the game's name as "Game".
 */
namespace Game.Tests;

public class SmokeTests
{
    [Fact]
    public void GameAssemblyLoads() => Assert.Equal("Game", GameInfo.Name);
}
