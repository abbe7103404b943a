using System.Diagnostics;
using System.Globalization;
using Engine.MonoGame;
using Game.Foundation.FrontDoor;

namespace Bench;

/// <summary>
/// The main menu at rest in the real window (run under xvfb-run), at the game's own 60 updates per
/// second: the CPU the whole process uses in each second, as a share of one core, and how many
/// frames were drawn. "--redraw" draws every frame, as the window did before it learnt to rest.
/// </summary>
public sealed class IdleMenuBenchmark : IBenchmark
{
    private const int Seconds = 10;

    public string Name => "idle-menu";

    public string Description => $"CPU per second of the main menu at rest in the window, for {Seconds} s (--redraw: draw every frame)";

    public void Run(string[] args)
    {
        bool redraw = args.Contains("--redraw");
        using var bench = GameWindowBench.Open(Name, "idle menu benchmark", 0, options: new HostOptions { SkipUnchangedFrames = !redraw });
        if (bench is null)
            return;
        var host = bench.Host;
        bench.World.Scenes.Load(YRuKouSceneManager.SceneName);

        var inv = CultureInfo.InvariantCulture;
        using var process = Process.GetCurrentProcess();
        var wall = Stopwatch.StartNew();
        TimeSpan cpuMark = TimeSpan.Zero;
        int second = -1, drawnMark = 0, updatesMark = 0;
        var shares = new List<double>();
        Console.WriteLine(string.Format(inv, "idle-menu: {0}, {1} s", redraw ? "every frame drawn" : "unchanged frames skipped", Seconds));
        host.AfterUpdate += h =>
        {
            int now = (int)wall.Elapsed.TotalSeconds;
            if (now == second)
                return;
            process.Refresh();
            var cpu = process.TotalProcessorTime;
            // The first second opens the window and draws the menu; the rest is the menu at rest.
            if (second >= 1)
            {
                double share = (cpu - cpuMark).TotalSeconds / (now - second);
                if (second >= 2)
                    shares.Add(share);
                Console.WriteLine(string.Format(inv, "  second {0,2}: CPU {1,6:F1}% of one core, {2} updates, {3} frames drawn",
                    now, share * 100, h.UpdateCount - updatesMark, h.DrawnFrameCount - drawnMark));
            }
            cpuMark = cpu;
            second = now;
            drawnMark = h.DrawnFrameCount;
            updatesMark = h.UpdateCount;
            if (now >= Seconds)
                h.Exit();
        };
        host.Run();
        Console.WriteLine(string.Format(inv, "  mean CPU at rest (from second 3): {0:F1}% of one core", shares.DefaultIfEmpty().Average() * 100));
    }
}
