/*
 * Plays a campaign without a window, as fast as the machine allows, and reports game time per wall
 * second with troop, arrow and memory figures. Run puts its own world into the global
 * YGameContext, starts the game, loads the scene and steps the world in a plain loop until the
 * month counter passes the limit. Events of the simulation feed the totals, while the loop reads
 * the live lists for the peaks. The finally puts the earlier world back even when the run throws.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Rendering;
using Engine.Testing;
using Game;
using Game.Campaign;
using Game.Foundation.Framework;

namespace Bench;

/// <summary>
/// A headless conquest of the largest scenario, every faction (the player's too) under computer
/// control, for 60 game months at the fixed frame of 1/60 s, through the real scene and its views.
/// Prints game time per wall second and peak memory. "--render" also draws every frame.
/// </summary>
public sealed class CampaignConquestBenchmark : IBenchmark
{
    private const string ScenarioCode = "002";
    private const int Months = 60;
    private const int Difficulty = 3;

    public string Name => "conquest";

    public string Description => $"game time per wall second of scenario {ScenarioCode}, all computer factions, {Months} months";

    public void Run(string[] args)
    {
        bool render = args.Contains("--render");
        // Constant, so that repeated runs hand the host the same seed.
        int seed = 20240301;
        var inv = CultureInfo.InvariantCulture;

        using var host = new HeadlessHost(new HeadlessHostOptions { Seed = seed });
        var savedWorld = YGameContext.World;
        GameRegistration.RegisterAll(host.World);
        YGameContext.World = host.World;
        try
        {
            // Single throws when the scenario is missing or listed twice, which stops the run
            // before anything is timed.
            var map = LGameConfig.GetJuBenMapList().Single(m => m.code == ScenarioCode);
            var state = LGlobalManager.instance.state;
            state.StartGame(map, LGameConfig.GetShiLiListByJuBenCode(ScenarioCode)[1], Difficulty);
            // StartGame is handed a faction to play, here the second in the list; clearing it
            // before the scene loads leaves every faction to the computer.
            state.selfShiLi = null;
            host.LoadScene(LGameScene.SceneName);
            var sim = LGameSceneManager.instance!.sim!;
            int troops = 0, arrows = 0, peakTroops = 0, peakArrows = 0;
            sim.BuDuiAdded += _ => troops++;
            sim.GongJianAdded += _ => arrows++;
            var drawList = new DrawList();

            // Collects the garbage of loading first; the counts are read afterwards, so this
            // forced collection is not among those reported.
            GC.Collect();
            long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
            int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
            long frames = 0;
            var clock = Stopwatch.StartNew();
            // suiyue is the month being played: the loop still runs at 60 and stops at 61, which
            // is why the report prints suiyue - 1. Nothing else ends the loop.
            while (sim.suiyue <= Months)
            {
                host.World.Step(HeadlessHost.FrameTime);
                frames++;
                // Drawing happens while the clock runs, so with "--render" it lowers the reported
                // speed. One draw list is cleared and reused for all frames.
                if (render)
                {
                    drawList.Clear();
                    host.Renderer.Render(host.World, drawList);
                }
                // Read after the step, so a troop that comes and goes within one step raises the
                // total but not the peak.
                peakTroops = Math.Max(peakTroops, sim.buduiList.Count);
                peakArrows = Math.Max(peakArrows, sim.gongjianList.Count);
            }
            clock.Stop();
            long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;

            // Derived from the frame count, not from a clock: 36,000 frames of 1/60 s are 600 s,
            // and 3 s of wall time would then print as 200x.
            double gameSeconds = frames * (double)HeadlessHost.FrameTime;
            double wall = clock.Elapsed.TotalSeconds;
            // Counts distinct shili values over the cities, so a value of 0 counts as one owner
            // too.
            var owners = sim.cityList.Select(c => c.shili).Distinct().Count();
            // The peak working set belongs to the whole process since its start, including
            // whatever ran in it before this benchmark.
            using var process = Process.GetCurrentProcess();
            process.Refresh();
            Console.WriteLine(string.Format(inv, "conquest: scenario {0} ({1} cities), difficulty {2}, every faction a computer{3}",
                ScenarioCode, sim.cityList.Count, Difficulty, render ? ", drawing every frame" : ""));
            Console.WriteLine(string.Format(inv, "  frames run:               {0} ({1:F0} s of game time, {2} months)", frames, gameSeconds, sim.suiyue - 1));
            Console.WriteLine(string.Format(inv, "  wall time:                {0:F2} s", wall));
            Console.WriteLine(string.Format(inv, "  game time per wall second: {0:F0}x (target 200x)", gameSeconds / wall));
            Console.WriteLine(string.Format(inv, "  mean frame:               {0:F4} ms", wall * 1000.0 / frames));
            Console.WriteLine(string.Format(inv, "  troops sent / peak alive: {0} / {1}; arrows fired / peak in flight: {2} / {3}",
                troops, peakTroops, arrows, peakArrows));
            Console.WriteLine(string.Format(inv, "  owners left at the end:   {0}", owners));
            Console.WriteLine(string.Format(inv, "  peak working set:         {0:F1} MB", process.PeakWorkingSet64 / (1024.0 * 1024.0)));
            Console.WriteLine(string.Format(inv, "  managed heap now:         {0:F1} MB", GC.GetTotalMemory(false) / (1024.0 * 1024.0)));
            Console.WriteLine(string.Format(inv, "  allocated per frame:      {0:F0} bytes; collections gen0/1/2: {1}/{2}/{3}",
                allocated / (double)frames, GC.CollectionCount(0) - gen0, GC.CollectionCount(1) - gen1, GC.CollectionCount(2) - gen2));
        }
        finally
        {
            YGameContext.World = savedWorld;
        }
    }
}
