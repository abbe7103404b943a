using System.Globalization;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Engine.MonoGame;
using Engine.Platform;
using Engine.Rendering;
using Game;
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
/// update and in draw, and the frames whose sum passes 4 ms.
/// </summary>
public sealed class BattleWindowBenchmark : IBenchmark
{
    private const double BudgetMilliseconds = 4.0;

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
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.WriteLine("battle-window: no display; run under xvfb-run -a");
            return;
        }
        var data = Directory.CreateTempSubdirectory("battle-window-").FullName;
        var server = Task.Run(() => GameTestServer.StartAsync(Keys)).GetAwaiter().GetResult();
        try
        {
            Measure(data, Keys with { ServerHost = server.ServerHost }, args);
        }
        finally
        {
            Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Measure(string dataFolder, GameBuildSettings settings, string[] args)
    {
        var log = new ConsoleLog();
        var backends = EngineServices.CreateDesktopBackends(new AppPaths("SanGuoBench", dataFolder), "1.0.0",
            new ManualInputSource(), new SilentAudioBackend(), new MemoryClipboard(), log);
        var world = EngineServices.CreateWorld(backends);
        using var host = new MonoGameHost(world, new HostOptions
        {
            Title = "battle benchmark", FixedTimeStep = false, VSync = false, FrameLimit = 20000,
        });
        var renderer = new SceneRenderer();
        host.Render = renderer.Render;
        GameStartup.Configure(world, settings);
        YGlobalManager.instance.yLuXiangId = LuXiangFixtures.AllSkills;
        world.Scenes.Load(YBattelSceneManager.SceneName);

        var updateCpu = new List<double>();
        var drawCpu = new List<double>();
        int peakEffects = 0, peakMarks = 0;
        bool fast = false;
        host.AfterUpdate += h =>
        {
            if (YBattelSceneManager.Of(world) is not { playback: { } play } player)
                return;
            if (!fast)
            {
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
            if (args.Contains("--spikes") && h.LastUpdateCpuMilliseconds + h.LastDrawCpuMilliseconds > BudgetMilliseconds)
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  spike at tick {0}: update {1:F2} ms, draw {2:F2} ms",
                    YBattelSceneManager.Of(world)?.battlejishi, h.LastUpdateCpuMilliseconds, h.LastDrawCpuMilliseconds));
            updateCpu.Add(h.LastUpdateCpuMilliseconds);
            drawCpu.Add(h.LastDrawCpuMilliseconds);
        };
        var gen0 = GC.CollectionCount(0);
        host.Run();

        var inv = CultureInfo.InvariantCulture;
        string clock = MonoGameHost.MeasuresCpuTime ? "CPU" : "wall";
        var total = updateCpu.Zip(drawCpu, (u, d) => u + d).ToList();
        Console.WriteLine(string.Format(inv, "battle-window: {0} frames from the first tick to the end panel, peak effects {1}, peak hit marks {2}",
            updateCpu.Count, peakEffects, peakMarks));
        Console.WriteLine(string.Format(inv, "  update per frame, {0}: median {1:F3} ms, 95th percentile {2:F3} ms", clock,
            Percentile(updateCpu, 0.5), Percentile(updateCpu, 0.95)));
        Console.WriteLine(string.Format(inv, "  draw per frame, {0}:   median {1:F3} ms, 95th percentile {2:F3} ms", clock,
            Percentile(drawCpu, 0.5), Percentile(drawCpu, 0.95)));
        Console.WriteLine(string.Format(inv, "  garbage collections during the replay: {0}", GC.CollectionCount(0) - gen0));
        Console.WriteLine(string.Format(inv, "  update + draw: median {0:F3} ms; {1} of {2} frames over {3} ms",
            Percentile(total, 0.5), total.Count(t => t > BudgetMilliseconds), total.Count, BudgetMilliseconds));
        (backends.Http as IDisposable)?.Dispose();
        backends.Fonts.Dispose();
    }

    private static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }
}
