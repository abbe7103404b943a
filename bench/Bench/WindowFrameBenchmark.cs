/*
 * Measures what the window host costs per frame, first with nothing to draw and then with a heavy
 * load of sprites and text. Run loads the fonts once and calls Measure for each case; Measure
 * builds a fresh world and host, and for the busy case a BusyScene whose Render method becomes the
 * host's render step. Movers change their own position and angle in the world's update, and Render
 * reads them when the frame is drawn. AfterDraw copies the host's timings into arrays once the
 * warm-up is over, and the arrays are reduced to medians after the loop ends.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.MonoGame;
using Engine.Rendering;
using Engine.Resources;
using Engine.Text;

namespace Bench;

/// <summary>
/// Runs the real window (a display is needed: run under xvfb-run) with an empty scene and with a
/// busy one — 2,000 moving sprites and 300 labels of mixed Chinese and Latin text — and prints
/// the median time the main thread spends per frame in update and in draw.
/// </summary>
public sealed class WindowFrameBenchmark : IBenchmark
{
    private const int Sprites = 2000;
    private const int Labels = 300;
    private const int SpritesPerTexture = 20;
    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 600;
    /// <summary>
    /// Printed as the target of the busy run only; nothing is checked against it.
    /// </summary>
    private const double DrawBudgetMilliseconds = 4.0;

    public string Name => "window";

    public string Description => $"window update/draw time per frame: empty, and {Sprites} sprites + {Labels} labels";

    public void Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.WriteLine("window: no display; run under xvfb-run -a");
            return;
        }
        // Loaded outside both measurements and disposed after the second, since each world uses
        // the same library.
        using var fonts = FontLibrary.LoadDefault(AppContext.BaseDirectory);
        Measure(fonts, "empty scene", busy: false);
        Measure(fonts, $"{Sprites} sprites ({Sprites / SpritesPerTexture} texture changes) and {Labels} labels", busy: true);
    }

    private static void Measure(FontLibrary fonts, string title, bool busy)
    {
        var services = new ServiceRegistry();
        services.Set<ILog>(new ConsoleLog());
        services.Set(fonts);
        services.Set<ITextMeasurer>(new FontStashTextMeasurer(fonts));
        services.Set<IAudioBackend>(new SilentAudioBackend());
        var world = new World(services);
        // The services must be registered by now: the BusyScene constructor fetches the text
        // measurer from the world to lay out its labels.
        var scene = busy ? new BusyScene(world) : null;

        var update = new double[MeasuredFrames];
        var draw = new double[MeasuredFrames];
        var render = new double[MeasuredFrames];
        var updateCpu = new double[MeasuredFrames];
        var drawCpu = new double[MeasuredFrames];
        int measured = 0;
        long measureStart = 0;
        double wall = 0;
        // The limit of 120 + 600 = 720 frames is just the warm-up plus the samples. Pacing is off
        // so that the loop runs as fast as it can.
        using var host = new MonoGameHost(world, new HostOptions
        {
            Title = "window benchmark", FixedTimeStep = false, VSync = false, FrameLimit = WarmupFrames + MeasuredFrames,
        });
        if (scene != null)
            host.Render = scene.Render;
        host.AfterDraw += h =>
        {
            // Starting the clock after the last warm-up frame's draw makes the total span 600
            // intervals from one AfterDraw to the next, which takes in the present between them.
            if (h.FrameCount == WarmupFrames)
                measureStart = Stopwatch.GetTimestamp();
            // The second test keeps the index inside the arrays, should more frames arrive than
            // there is room for.
            if (h.FrameCount <= WarmupFrames || measured >= MeasuredFrames)
                return;
            update[measured] = h.LastUpdateMilliseconds;
            draw[measured] = h.LastDrawMilliseconds;
            render[measured] = h.LastRenderMilliseconds;
            updateCpu[measured] = h.LastUpdateCpuMilliseconds;
            drawCpu[measured] = h.LastDrawCpuMilliseconds;
            measured++;
            // The total is later divided by the number of frames, so the whole-frame figure is a
            // mean, unlike the medians around it.
            if (measured == MeasuredFrames)
                wall = Stopwatch.GetElapsedTime(measureStart).TotalMilliseconds;
        };
        host.Run();

        var inv = CultureInfo.InvariantCulture;
        string clock = MonoGameHost.MeasuresCpuTime ? "CPU" : "wall (no thread CPU clock here)";
        Console.WriteLine(string.Format(inv, "window: {0}, {1} frames measured", title, measured));
        Console.WriteLine(string.Format(inv, "  median update time per frame, {0}: {1:F3} ms", clock, Median(updateCpu, measured)));
        Console.WriteLine(string.Format(inv, "  median draw time per frame, {0}:   {1:F3} ms{2}", clock, Median(drawCpu, measured),
            busy ? string.Format(inv, " (target: at most {0:F0} ms)", DrawBudgetMilliseconds) : ""));
        Console.WriteLine(string.Format(inv, "  draw wall time: median {0:F3} ms, p95 {1:F3} ms; filling the draw list {2:F3} ms",
            Median(draw, measured), Percentile(draw, measured, 95), Median(render, measured)));
        Console.WriteLine(string.Format(inv, "  update wall time: median {0:F3} ms", Median(update, measured)));
        Console.WriteLine(string.Format(inv, "  whole frame including present: {0:F3} ms", measured > 0 ? wall / measured : 0));
    }

    private static double Median(double[] values, int count) => Percentile(values, count, 50);

    /// <summary>
    /// Looks only at the first count values, because unused slots hold zeros that would pull the
    /// result down. With 600 samples, percent 50 reads index 300 and percent 95 index 570.
    /// </summary>
    private static double Percentile(double[] values, int count, int percent)
    {
        if (count == 0)
            return 0;
        var sorted = values.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(count - 1, count * percent / 100)];
    }

    /// <summary>Moving sprite objects and fixed labels; the render step draws them from the objects.</summary>
    private sealed class BusyScene
    {
        private readonly List<Mover> _movers = new();
        /// <summary>
        /// Laid out once in the constructor; Render only draws them, so layout time is not part of
        /// the frame figures.
        /// </summary>
        private readonly List<(TextLayoutResult Layout, Vector2 Position)> _labels = new();

        public BusyScene(World world)
        {
            var store = new ResourceStore(null);
            var sprites = Enumerable.Range(0, Sprites / SpritesPerTexture).Select(i => store.LoadSprite("bench/unit" + i)).ToArray();
            var root = world.CreateObject("Units");
            for (int i = 0; i < Sprites; i++)
            {
                var mover = world.CreateObject("Unit" + i, root).AddComponent<Mover>();
                // Twenty movers in a row share a sprite, and Render draws in list order, so the
                // 100 sprites cost about 100 texture changes a frame. Mover 45 uses sprite 2.
                mover.Sprite = sprites[i / SpritesPerTexture];
                // Scatters the units without random numbers, so that each run starts alike: unit
                // 40 lands at (1480 % 1240, 2120 % 680) = (240, 80).
                mover.Object.LocalPosition = new Vector3(i * 37 % 1240, i * 53 % 680, 0f);
                // Gives -60 to 60 across and -40 to 40 down, in steps of 20. A unit such as 17,
                // where both remainders cancel, stays in place and only turns.
                mover.Speed = new Vector2(i % 7 - 3, i % 5 - 2) * 20f;
                _movers.Add(mover);
            }

            var measurer = world.Services.Get<ITextMeasurer>();
            string[] names = { "关羽", "张飞", "赵云", "诸葛亮", "曹操", "孙权", "周瑜", "吕布" };
            for (int i = 0; i < Labels; i++)
            {
                var text = string.Create(CultureInfo.InvariantCulture, $"{names[i % names.Length]} 第{i + 1}队 Troop {i + 1}: 兵力 {1000 + i * 7}");
                // Each label has a cache of its own and is laid out once; the font sizes cycle
                // through 14, 16 and 18.
                var cache = new TextLayoutCache(measurer);
                var layout = cache.Layout(text, new TextLayoutSettings { FontSize = 14f + i % 3 * 2, Color = Color.White });
                // Five columns 256 apart and sixty rows 12 apart: label 13 is in column 3, row 2,
                // at (768, 24).
                _labels.Add((layout, new Vector2(i % 5 * 256f, i / 5 * 12f)));
            }
        }

        public void Render(World world, IDrawList list)
        {
            foreach (var mover in _movers)
            {
                var p = mover.Object.LocalPosition;
                // Row vectors apply the leftmost matrix first. Scaling and turning come before the
                // move, so a sprite turns about its own position and not about the screen's
                // corner.
                var m = Matrix3x2.CreateScale(0.5f) * Matrix3x2.CreateRotation(mover.Angle) * Matrix3x2.CreateTranslation(p.X, p.Y);
                list.DrawSprite(mover.Sprite!, m, Color.White);
            }
            foreach (var (layout, position) in _labels)
                list.DrawText(layout, position, Color.White);
        }
    }

    /// <summary>Drifts across the screen and turns.</summary>
    private sealed class Mover : Component
    {
        public Sprite? Sprite;
        public Vector2 Speed;
        public float Angle;

        protected override void Update(float dt)
        {
            var p = Object.LocalPosition;
            // Adding the width first keeps the value positive, as % keeps the sign of its left
            // side: -0.5 becomes 1279.5. This holds as long as one step is shorter than the
            // screen.
            p.X = (p.X + Speed.X * dt + 1280f) % 1280f;
            p.Y = (p.Y + Speed.Y * dt + 720f) % 720f;
            Object.LocalPosition = p;
            Angle += dt;
        }
    }
}
