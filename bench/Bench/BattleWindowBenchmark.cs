/*
 * Measures what a battle replay costs per frame in a real window. Run starts the in-process server
 * and opens the window with settings that point at it; Measure then hangs two hooks on the host
 * and blocks in its loop. The update hook raises the speed once and leaves at the end of the
 * replay, while the draw hook takes one sample per frame. Both share the flag fast, which keeps
 * the frames before playback out of the samples. The window closes before the server stops,
 * because its using scope lies inside the try.
 */
using System.Globalization;
using Game.Battle;
using Game.Foundation.Framework;
using Game.Foundation.Settings;
using TestServer;
using TestServer.Battle;

namespace Bench;

/// <summary>
/// The replay player in the real window (run under xvfb-run): the fixture battle of 12 generals
/// with every skill, fetched from an in-process test server and watched at x5 from the first tick
/// to the end panel. Prints the median and 95th-percentile time the main thread spends per frame in
/// update and in draw, and the frames whose sum passes 4 ms ("--spikes" lists them).
/// </summary>
public sealed class BattleWindowBenchmark : IBenchmark
{
    /// <summary>
    /// Compared strictly with update plus draw, so a frame of exactly 4 ms is not counted as over.
    /// </summary>
    private const double BudgetMilliseconds = 4.0;

    /// <summary>
    /// Given to the server and, with only ServerHost replaced, to the window, so both ends work
    /// with the same keys and protocol version.
    /// </summary>
    private static readonly GameBuildSettings Keys = new()
    {
        KeyStart = "BenchKeyA",
        KeyEnd = "BK9012",
        YunXorKey = "BenchXorKey",
        AdLiBaoXorKey = "BenchKey123456",
        ProtocolVersion = 9,
    };

    public string Name => "battle-window";

    public string Description => "window update/draw time per frame of the 12-general replay with every skill at x5";

    public void Run(string[] args)
    {
        // Started on a pool thread so that blocking here cannot hold up a continuation that wants
        // this thread's synchronization context.
        var server = Task.Run(() => GameTestServer.StartAsync(Keys)).GetAwaiter().GetResult();
        try
        {
            using var bench = GameWindowBench.Open(Name, "battle benchmark", 20000, Keys with { ServerHost = server.ServerHost });
            if (bench is not null)
                Measure(bench, args.Contains("--spikes"));
        }
        finally
        {
            Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }
    }

    private static void Measure(GameWindowBench bench, bool spikes)
    {
        var world = bench.World;
        var host = bench.Host;
        YGlobalManager.instance.yLuXiangId = LuXiangFixtures.AllSkills;
        world.Scenes.Load(YBattelSceneManager.SceneName);

        var inv = CultureInfo.InvariantCulture;
        var updateCpu = new List<double>();
        var drawCpu = new List<double>();
        int peakEffects = 0, peakMarks = 0;
        bool fast = false;
        host.AfterUpdate += h =>
        {
            // Until the battle scene has a playback there is nothing to speed up or to end, so
            // loading frames leave here.
            if (YBattelSceneManager.Of(world) is not { playback: { } play } player)
                return;
            if (!fast)
            {
                // Four presses bring the replay to x5; the flag keeps later frames from pressing
                // again.
                for (int i = 0; i < 4; i++)
                    player.BtnBeiShu();
                fast = true;
            }
            if (play.isend && !play.isstartplay)
                h.Exit();
        };
        host.AfterDraw += h =>
        {
            if (!fast)
                return;
            // Counting walks the scene and allocates: only now and then, so that it weighs on no measured frame.
            if (updateCpu.Count % 30 == 29)
            {
                peakEffects = Math.Max(peakEffects, world.FindObjectsOfType<YSkillEffect>(false).Length);
                peakMarks = Math.Max(peakMarks, world.FindObjectsOfType<YShouJiManager>(false).Length);
            }
            if (spikes && h.LastUpdateCpuMilliseconds + h.LastDrawCpuMilliseconds > BudgetMilliseconds)
                Console.WriteLine(string.Format(inv, "  spike at tick {0}: update {1:F2} ms, draw {2:F2} ms",
                    YBattelSceneManager.Of(world)?.battlejishi, h.LastUpdateCpuMilliseconds, h.LastDrawCpuMilliseconds));
            updateCpu.Add(h.LastUpdateCpuMilliseconds);
            drawCpu.Add(h.LastDrawCpuMilliseconds);
        };
        var gen0 = GC.CollectionCount(0);
        host.Run();

        string clock = GameWindowBench.Clock;
        // Both lists gain one entry in the same draw hook, so equal positions are the same frame.
        var total = updateCpu.Zip(drawCpu, (u, d) => u + d).ToList();
        Console.WriteLine(string.Format(inv, "battle-window: {0} frames from the first tick to the end panel, peak effects {1}, peak hit marks {2}",
            updateCpu.Count, peakEffects, peakMarks));
        Console.WriteLine(string.Format(inv, "  update per frame, {0}: median {1:F3} ms, 95th percentile {2:F3} ms", clock,
            GameWindowBench.Median(updateCpu), Percentile(updateCpu, 0.95)));
        Console.WriteLine(string.Format(inv, "  draw per frame, {0}:   median {1:F3} ms, 95th percentile {2:F3} ms", clock,
            GameWindowBench.Median(drawCpu), Percentile(drawCpu, 0.95)));
        Console.WriteLine(string.Format(inv, "  garbage collections during the replay: {0}", GC.CollectionCount(0) - gen0));
        Console.WriteLine(string.Format(inv, "  update + draw: median {0:F3} ms; {1} of {2} frames over {3} ms",
            GameWindowBench.Median(total), total.Count(t => t > BudgetMilliseconds), total.Count, BudgetMilliseconds));
    }

    /// <summary>
    /// Sorts a copy and picks by rank without interpolation: 10 values at 0.95 give index 9, the
    /// largest. The Min keeps a share of 1 inside the array, and an empty list gives 0.
    /// </summary>
    private static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }
}
