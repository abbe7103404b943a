/*
 * Guards the conquest's frame loop against heap allocations by measuring World.Step while 300
 * troops march between two distant cities.
 */
using Game.Foundation.Records;

namespace Game.Tests.Campaign.Scenes;

public sealed class ConquestAllocationTests
{
    private const int Troops = 300;

    [Fact]
    public void A_steady_frame_of_300_marching_troops_allocates_nothing()
    {
        using var game = new CampaignGame();
        // Two neutral cities far apart: no growth, towers or decisions, only the troops marching.
        var west = TestMaps.City(1, -40, 0, 1, 0, 2);
        var east = TestMaps.City(2, 40, 0, 2, 0, 1);
        game.StartConquest(new List<YTCity> { west, east }, TestMaps.Factions(), self: 1);
        var sim = game.Sim;
        for (int i = 0; i < Troops / 2; i++)
        {
            sim.AddBuDui(west, 1, east);
            sim.AddBuDui(east, 1, west);
        }
        // Ownership is dropped only after the troops have set out.
        west.shili = 0;
        east.shili = 0;
        // Warm-up, so that first-time allocations fall outside the measurement.
        game.Host.RunFrames(60);

        long bytes = Engine.Testing.SteadyAllocations.Bytes(() =>
        {
            for (int i = 0; i < 120; i++)
                game.World.Step(Engine.Testing.HeadlessHost.FrameTime);
        });

        // A full count shows that the measured frames really had every troop on the march.
        Assert.Equal(Troops, sim.buduiList.Count);
        Assert.Equal(0, bytes);
    }
}
