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
        west.shili = 0;
        east.shili = 0;
        game.Host.RunFrames(60);

        // A steady frame's own allocations show in every run; a collection or a tier-up that the
        // runtime happens to do on this thread does not, so one clean run of three is the proof.
        var runs = new List<string>();
        bool clean = false;
        for (int run = 0; run < 3 && !clean; run++)
        {
            var perFrame = new long[120];
            int collections = GC.CollectionCount(0);
            for (int i = 0; i < perFrame.Length; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                game.World.Step(Engine.Testing.HeadlessHost.FrameTime);
                perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            clean = perFrame.All(b => b == 0);
            runs.Add("[" + string.Join(", ", perFrame.Distinct()) + "] with " + (GC.CollectionCount(0) - collections) + " collections");
        }

        Assert.Equal(Troops, sim.buduiList.Count);
        Assert.True(clean, "bytes per frame, run by run: " + string.Join("; ", runs));
    }
}
