/*
 * Times the main thread's update and draw work while the game's roster panel scrolls in a real
 * window. Run makes a temporary data folder and hands it to Measure, which builds a world on
 * desktop backends, loads the hub scene and hooks two callbacks on the host. AfterUpdate opens the
 * roster on the second update and moves its scroll position from then on, while AfterDraw collects
 * samples once the warm-up is over. When the host's loop ends, the samples are reduced to
 * percentiles and printed.
 */
using System.Globalization;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Engine.MonoGame;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Game;
using Game.Foundation.Framework;
using Game.Foundation.Records;
using Game.Foundation.Settings;
using Game.Hub;
using Game.Hub.Generals;

namespace Bench;

/// <summary>
/// The roster in the real window (run under xvfb-run) over the hub with 300 generals, a third of
/// them wearing weapons, scrolled from top to bottom and back: the median and the 95th percentile
/// of the main thread's update + draw time per frame.
/// </summary>
public sealed class RosterWindowBenchmark : IBenchmark
{
    private const int Generals = 300;
    private const int WarmupFrames = 30;
    private const int MeasuredFrames = 600;
    /// <summary>
    /// Only printed beside the result as the target; going over it fails nothing.
    /// </summary>
    private const double BudgetMilliseconds = 4.0;

    public string Name => "roster-window";

    public string Description => $"window update + draw time per frame of the roster with {Generals} generals, scrolling";

    public void Run(string[] args)
    {
        // On Linux an unset or empty DISPLAY means there is no X display to open a window on, so
        // the run stops before the temporary folder is made. Other systems do not use the variable
        // and go on.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.WriteLine("roster-window: no display; run under xvfb-run -a");
            return;
        }
        var data = Directory.CreateTempSubdirectory("roster-window-").FullName;
        try
        {
            Measure(data);
        }
        finally
        {
            // Runs even when Measure throws; the host, a using variable in there, has been
            // disposed by then.
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Measure(string dataFolder)
    {
        var log = new ConsoleLog();
        var backends = EngineServices.CreateDesktopBackends(new AppPaths("SanGuoBench", dataFolder), "1.0.0",
            new ManualInputSource(), new SilentAudioBackend(), new MemoryClipboard(), log);
        var world = EngineServices.CreateWorld(backends);
        // Fixed stepping and VSync are off so that frames follow each other unpaced. The limit is
        // 30 + 600 + 2 = 632 frames; the percentiles go by the number of samples really taken, so
        // the two spare frames do no harm.
        using var host = new MonoGameHost(world, new HostOptions
        {
            Title = "roster benchmark", FixedTimeStep = false, VSync = false, FrameLimit = WarmupFrames + MeasuredFrames + 2,
        });
        var renderer = new SceneRenderer();
        host.Render = renderer.Render;
        GameStartup.Configure(world, GameBuildSettings.Defaults);
        world.Scenes.Load(YIndexSceneManager.SceneName);

        var frame = new List<double>();
        ScrollRect? scroll = null;
        host.AfterUpdate += h =>
        {
            // Until this update scroll is null and the branch below does nothing. OpenRoster needs
            // the hub's GameCanvas to exist, so it cannot run before the scene is up.
            if (h.UpdateCount == 2)
                scroll = OpenRoster(world);
            else if (scroll is not null)
                scroll.VerticalNormalizedPosition = Triangle(h.UpdateCount);
        };
        var updates = new List<double>();
        var draws = new List<double>();
        var renders = new List<double>();
        host.AfterDraw += h =>
        {
            if (h.FrameCount <= WarmupFrames)
                return;
            // The sum is kept per frame because the median of the sums is not the sum of the two
            // medians printed further down.
            frame.Add(h.LastUpdateCpuMilliseconds + h.LastDrawCpuMilliseconds);
            updates.Add(h.LastUpdateCpuMilliseconds);
            draws.Add(h.LastDrawCpuMilliseconds);
            renders.Add(h.LastRenderMilliseconds);
        };
        host.Run();

        var inv = CultureInfo.InvariantCulture;
        string clock = MonoGameHost.MeasuresCpuTime ? "CPU" : "wall";
        int rows = YLiCaoPanelManager.instance?.itemlist.Count ?? 0;
        Console.WriteLine(string.Format(inv, "roster-window: {0} rows, {1} frames measured", rows, frame.Count));
        Console.WriteLine(string.Format(inv, "  update + draw per frame, {0}: median {1:F3} ms, p95 {2:F3} ms (target: under {3:F0} ms)",
            clock, Percentile(frame, 50), Percentile(frame, 95), BudgetMilliseconds));
        Console.WriteLine(string.Format(inv, "  of which update: median {0:F3} ms; draw: median {1:F3} ms, filling the draw list {2:F3} ms",
            Percentile(updates, 50), Percentile(draws, 50), Percentile(renders, 50)));
        (backends.Http as IDisposable)?.Dispose();
        backends.Fonts.Dispose();
    }

    /// <summary>Opens the roster over the hub and shows 300 generals in it; returns its scroll view.</summary>
    private static ScrollRect OpenRoster(World world)
    {
        var global = YGlobalManager.instance;
        var canvas = world.FindRoot("GameCanvas")!;
        var panel = YCommManager.AddPrefabForUI(YLiCaoPanelManager.TemplatePath, canvas)!.GetComponent<YLiCaoPanelManager>()!;
        var generals = Enumerable.Range(1, Generals).Select(MakeGeneral).ToList();
        // The id matches the userid given to the generals and weapons, and both globals are filled
        // before InitViewList is called.
        global.gUser = new YTUser { id = 1 };
        // Ids 3, 6, ... 300 get a weapon, 100 in all, tied to their general by jianglingid.
        global.yWuQiList = generals.Where(g => g.id % 3 == 0)
            .Select(g => new YTWuQi { id = g.id, userid = 1, jianglingid = g.id, leixing = 1, tongshuai = 3, wuli = 2 })
            .ToList();
        panel.jianglinglist = generals;
        panel.InitViewList(generals);
        return panel.Object.GetComponentInChildren<ScrollRect>()!;
    }

    private static readonly string[] Names = { "关羽", "张飞", "赵云", "诸葛亮", "马超", "黄忠", "庞统", "周瑜", "吕蒙", "甘宁" };
    private static readonly string[] Qualities = { "S", "A", "B", "C", "D" };

    /// <summary>
    /// Each value follows from i alone, so runs are comparable. For i = 7 the name is 周瑜7, pinzhi
    /// is B (7 % 5 = 2), dengji 8 and tongshuai 67.
    /// </summary>
    private static YTJiangLing MakeGeneral(int i) => new()
    {
        id = i,
        userid = 1,
        name = Names[i % Names.Length] + i.ToString(CultureInfo.InvariantCulture),
        pinzhi = Qualities[i % Qualities.Length],
        touxiang = "Ywu" + (i % 20).ToString(CultureInfo.InvariantCulture),
        dengji = 1 + i % 15,
        tongshuai = 60 + i % 40,
        sudu = 55 + i % 45,
        wuli = 50 + i % 50,
        zhili = 40 + i % 60,
        tili = 1500 + i % 1500,
        fangyu = 10 + i % 30,
        jineng = i % 21,
        bingzhong = 1 + i % 8,
    };

    /// <summary>0 to 1 and back over 240 frames.</summary>
    private static float Triangle(long frame)
    {
        // The value starts at 1, falls to 0 at frame 120 and climbs back: frames 60 and 180 both
        // give 0.5.
        float t = frame % 240 / 120f;
        return t <= 1f ? 1f - t : t - 1f;
    }

    private static double Percentile(List<double> values, int percent)
    {
        if (values.Count == 0)
            return 0;
        // Sorts a copy, so the caller's list keeps its frame order. With 602 samples, percent 95
        // picks index 602 * 95 / 100 = 571; the Min keeps percent 100 inside the array.
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
    }
}
