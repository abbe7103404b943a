/*
 * Checks the service registry's answers for missing and default services, and how the world's
 * clock applies its time scale.
 */
namespace Engine.Tests.Core;

public class ServicesAndTimeTests
{
    [Fact]
    public void MissingServiceErrorNamesTheType()
    {
        var services = new ServiceRegistry();
        // Get throws for a missing service and names the type in its message, while TryGet reports
        // the same absence as false.
        var e = Assert.Throws<InvalidOperationException>(() => services.Get<IResourceCache>());
        Assert.Contains(nameof(IResourceCache), e.Message);
        Assert.False(services.TryGet<IResourceCache>(out _));
    }

    [Fact]
    public void WorldRegistersAConsoleLogWhenNoneIsGiven() =>
        Assert.IsType<ConsoleLog>(new World().Services.Get<ILog>());

    /// <summary>
    /// Negative and NaN scales are stored as 0, which stops scaled time. With scale 2, a 0.5 s step
    /// gives a DeltaTime of 1 while UnscaledTime stays at 0.5, and the frame is counted even at
    /// scale 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void TimeScaleScalesDeltaAndNeverGoesNegative(float scale, float expected)
    {
        var world = new TestWorld().World;
        world.Time.TimeScale = scale;
        world.Step(0.5f);
        Assert.Equal(expected, world.Time.TimeScale);
        Assert.Equal(0.5f * expected, world.Time.DeltaTime);
        Assert.Equal(0.5f, world.Time.UnscaledTime);
        Assert.Equal(1, world.Time.FrameCount);
    }
}
