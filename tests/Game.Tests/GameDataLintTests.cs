using Engine.Testing;
using Game.Tests.Foundation;
using Game.Tests.Support;

namespace Game.Tests;

/// <summary>Every registered template and scene of the game builds headless, and every name it needs resolves.</summary>
public sealed class GameDataLintTests
{
    [Fact]
    public void EveryTemplateAndSceneBuildsCleanly()
    {
        using var game = new GameHeadlessHost();

        var problems = DataLint.Check(game.Host);

        Assert.Empty(problems);
        Assert.NotEmpty(game.World.Templates.Paths);
    }
}
