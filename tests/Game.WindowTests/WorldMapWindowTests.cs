using Game.Foundation.Tables;

namespace Game.WindowTests;

/// <summary>The three built-in world maps drawn in the window, a screenshot each, so a person can see that they look right.</summary>
public sealed class WorldMapWindowTests : IClassFixture<DisplayReport>
{
    [SkippableTheory]
    [InlineData("SanGuo")]
    [InlineData("SiGuo")]
    [InlineData("WuGuo")]
    public void WorldMapDrawsItsRoadsAndOwnerColouredCities(string code)
    {
        Display.Require();
        using var session = new GameWindowSession();
        WorldMapView.Register(session.World, code);
        session.World.Scenes.Load(WorldMapView.SceneName(code));

        var shot = session.RunAndCapture("worldmap-" + code, frames: 12);

        var everything = new Engine.MonoGame.PixelRect(0, 0, shot.Width, shot.Height);
        Assert.True(shot.CountNear(everything, YunConfig.Cmise, 10) > 2000, $"roads are missing in {shot.Path}");
        Assert.True(shot.DistinctColours() > 30, $"{shot.Path} looks blank");
        Assert.Empty(session.Errors);
    }
}
