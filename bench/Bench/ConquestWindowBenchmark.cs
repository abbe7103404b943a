/*
 * Measures time and allocated bytes per frame of the campaign map while 300 troops march. Run
 * opens the window, starts a game, loads the scene and hangs its work on the host's two hooks: the
 * update hook calls SendTroops once, and the draw hook takes the samples after the warm-up. The
 * locals mark and afterUpdate, shared by the hooks, split the thread's allocation counter into an
 * update part and a draw part, which needs the hooks to alternate.
 */
using System.Globalization;
using Engine;
using Game.Campaign;
using Game.Campaign.Rules;

namespace Bench;

/// <summary>
/// The campaign's conquest scene in the real window (run under xvfb-run) with 300 troops marching on
/// cities whose towers hold arrows: the median time the main thread spends per frame in update and in draw,
/// and the bytes it allocates per frame in each.
/// </summary>
public sealed class ConquestWindowBenchmark : IBenchmark
{
    private const string ScenarioCode = "002";
    private const int Troops = 300;
    private const int WarmupFrames = 30;
    private const int MeasuredFrames = 300;

    public string Name => "conquest-window";

    public string Description => $"window update/draw time per frame of scenario {ScenarioCode} with {Troops} troops and their arrows";

    public void Run(string[] args)
    {
        // No hook asks the host to exit, so this limit of 30 + 300 = 330 frames is what ends the
        // loop.
        using var bench = GameWindowBench.Open(Name, "conquest benchmark", WarmupFrames + MeasuredFrames);
        if (bench is null)
            return;
        var host = bench.Host;
        var map = LGameConfig.GetJuBenMapList().Single(m => m.code == ScenarioCode);
        var factions = LGameConfig.GetShiLiListByJuBenCode(ScenarioCode);
        // Skips id 0, the value SendTroops treats as a city without an owner.
        LGlobalManager.instance.state.StartGame(map, factions.First(f => f.id != 0), 1);
        bench.World.Scenes.Load(LGameScene.SceneName);

        var updateCpu = new List<double>();
        var drawCpu = new List<double>();
        var updateBytes = new List<double>();
        var drawBytes = new List<double>();
        long mark = GC.GetAllocatedBytesForCurrentThread(), afterUpdate = mark;
        int peakTroops = 0, peakArrows = 0;
        host.AfterUpdate += h =>
        {
            // The equality makes this happen once, early in the warm-up, so the cost of sending
            // stays out of the samples.
            if (h.UpdateCount == 2 && LGameSceneManager.instance?.sim is { } sim)
                SendTroops(sim);
            afterUpdate = GC.GetAllocatedBytesForCurrentThread();
        };
        host.AfterDraw += h =>
        {
            if (LGameSceneManager.instance?.sim is { } sim)
            {
                peakTroops = Math.Max(peakTroops, sim.buduiList.Count);
                peakArrows = Math.Max(peakArrows, sim.gongjianList.Count);
            }
            // The update's bytes count from the end of the previous draw (the benchmark's own lines excluded).
            long updateStart = mark;
            // With mark at 1000, afterUpdate at 1600 and now at 1900, the update is charged 600
            // bytes and the draw 300.
            long now = GC.GetAllocatedBytesForCurrentThread();
            if (h.FrameCount > WarmupFrames)
            {
                updateCpu.Add(h.LastUpdateCpuMilliseconds);
                drawCpu.Add(h.LastDrawCpuMilliseconds);
                updateBytes.Add(afterUpdate - updateStart);
                drawBytes.Add(now - afterUpdate);
            }
            // Read again because the lists above allocate when they grow; reusing now would charge
            // that to the next update.
            mark = GC.GetAllocatedBytesForCurrentThread();
        };
        host.Run();

        var inv = CultureInfo.InvariantCulture;
        string clock = GameWindowBench.Clock;
        Console.WriteLine(string.Format(inv, "conquest-window: scenario {0}, {1} frames measured, peak troops {2}, peak arrows in flight {3}",
            ScenarioCode, updateCpu.Count, peakTroops, peakArrows));
        Console.WriteLine(string.Format(inv, "  median update time per frame, {0}: {1:F3} ms", clock, GameWindowBench.Median(updateCpu)));
        Console.WriteLine(string.Format(inv, "  median draw time per frame, {0}:   {1:F3} ms", clock, GameWindowBench.Median(drawCpu)));
        // Average throws on an empty sequence; DefaultIfEmpty turns a run without samples into 0.
        Console.WriteLine(string.Format(inv, "  bytes allocated per frame in update: median {0:F0}, mean {1:F0}",
            GameWindowBench.Median(updateBytes), updateBytes.DefaultIfEmpty().Average()));
        Console.WriteLine(string.Format(inv, "  bytes allocated per frame in draw:   median {0:F0}, mean {1:F0}",
            GameWindowBench.Median(drawBytes), drawBytes.DefaultIfEmpty().Average()));
    }

    /// <summary>Stocks every tower with arrows and sends troops down the roads until 300 march.</summary>
    private static void SendTroops(LConquestSimulation sim)
    {
        foreach (var city in sim.cityList)
        {
            city.nongye = 500;
            city.shangye = 10;
            // Only raises: a city that already has more than 60 keeps its value.
            city.bingli = Math.Max(city.bingli, 60);
        }
        int sent = 0;
        // Each pass sends at most one troop per link, which spreads them over the map: with 120
        // usable links the passes send 120, 120 and 60.
        while (sent < Troops)
        {
            foreach (var city in sim.cityList)
            {
                foreach (var link in city.linkList)
                {
                    // A link is used only from an owned city to an existing city of another owner.
                    // The count is tested here too, so that the last pass stops at exactly 300.
                    if (sent >= Troops || city.shili == 0 || sim.FindCity(link) is not { } target || target.shili == city.shili)
                        continue;
                    sim.AddBuDui(city, 1, target);
                    sent++;
                }
            }
            // When the first pass finds no usable link, further passes would find none either and
            // the loop would not end.
            if (sent == 0)
                break;
        }
    }
}
