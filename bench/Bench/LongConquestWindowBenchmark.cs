using System.Diagnostics;
using System.Globalization;
using Engine.MonoGame;
using Game.Campaign;

namespace Bench;

/// <summary>
/// A long conquest in the real window (run under xvfb-run): scenario 001 with every faction a computer,
/// 30 minutes of game time run ten times faster than real time (ten world steps per drawn frame), the
/// process's working set and managed heap printed every game minute, and how far the working set
/// moved from its value after 2 minutes.
/// </summary>
public sealed class LongConquestWindowBenchmark : IBenchmark
{
    private const string ScenarioCode = "001";
    private const int Minutes = 30;
    private const int StepsPerFrame = 10;
    private const int StepsPerMinute = 60 * 60;

    public string Name => "conquest-long";

    public string Description => $"working set every game minute of a {Minutes}-minute conquest in the window, {StepsPerFrame}x speed";

    public void Run(string[] args)
    {
        using var bench = GameWindowBench.Open(Name, "long conquest benchmark", 0);
        if (bench is null)
            return;
        var host = bench.Host;
        var map = LGameConfig.GetJuBenMapList().Single(m => m.code == ScenarioCode);
        var state = LGlobalManager.instance.state;
        state.StartGame(map, LGameConfig.GetShiLiListByJuBenCode(ScenarioCode)[1], 3);
        state.selfShiLi = null;
        bench.World.Scenes.Load(LGameScene.SceneName);

        var inv = CultureInfo.InvariantCulture;
        using var process = Process.GetCurrentProcess();
        long steps = 0;
        double atTwoMinutes = 0, highest = 0;
        var wall = Stopwatch.StartNew();
        Console.WriteLine(string.Format(inv, "conquest-long: scenario {0}, every faction a computer, {1} game minutes at {2}x",
            ScenarioCode, Minutes, StepsPerFrame));
        host.AfterUpdate += h =>
        {
            // The host's own update was one step; the rest of the frame's steps follow here.
            for (int i = 1; i < StepsPerFrame; i++)
                h.World.Step(MonoGameHost.FrameDelta);
            steps += StepsPerFrame;
            if (steps % StepsPerMinute != 0)
                return;
            long minute = steps / StepsPerMinute;
            process.Refresh();
            double workingSet = process.WorkingSet64 / (1024.0 * 1024.0);
            if (minute == 2)
                atTwoMinutes = workingSet;
            if (minute >= 2)
                highest = Math.Max(highest, workingSet);
            var sim = LGameSceneManager.instance?.sim;
            Console.WriteLine(string.Format(inv,
                "  minute {0,2}: working set {1,6:F1} MB, managed heap {2,5:F1} MB, troops {3,3}, frames drawn {4}, wall {5:F0} s",
                minute, workingSet, GC.GetTotalMemory(false) / (1024.0 * 1024.0), sim?.buduiList.Count ?? 0,
                h.DrawnFrameCount, wall.Elapsed.TotalSeconds));
            if (minute >= Minutes)
                h.Exit();
        };
        host.Run();
        if (atTwoMinutes > 0)
        {
            Console.WriteLine(string.Format(inv, "  highest working set after minute 2: {0:F1} MB, {1:+0.0;-0.0}% of minute 2 (goal: within 15%)",
                highest, (highest / atTwoMinutes - 1) * 100));
        }
    }
}
