/*
 * Measures, without a window, how long the walk from a scene to a draw list takes and how much it
 * allocates, with the cost of a world step beside it. Run has Build fill the world once, runs
 * warm-up frames, then times the step and the walk separately in each measured frame. One draw
 * list and one renderer serve the whole run, so the list is cleared before each walk. Medians and
 * 95th percentiles come from the sorted samples, bytes from totals divided by the frame count.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Testing;
using Engine.UI;
using Engine.WorldObjects;

namespace Bench;

/// <summary>Renders a scene of 300 UI labels and 2,000 world sprites into a draw list every frame.</summary>
public sealed class UiRenderBenchmark : IBenchmark
{
    private const int Labels = 300;
    private const int Sprites = 2000;
    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 600;

    public string Name => "ui-render";

    public string Description => $"median render-walk time and allocations of {Labels} labels and {Sprites} sprites";

    public void Run(string[] args)
    {
        using var host = new HeadlessHost();
        Build(host.World);
        var drawList = new DrawList();
        var renderer = new SceneRenderer();
        // Does the same work as the measured loop, so that compiling the methods and first-time
        // setup stay out of the figures.
        for (int i = 0; i < WarmupFrames; i++)
        {
            host.RunFrames(1);
            drawList.Clear();
            renderer.Render(host.World, drawList);
        }

        var render = new double[MeasuredFrames];
        var step = new double[MeasuredFrames];
        long renderBytes = 0, stepBytes = 0;
        int gcBefore = GC.CollectionCount(0);
        for (int i = 0; i < MeasuredFrames; i++)
        {
            // The counter covers this thread only. It is read before the clock starts and again
            // after the clock is read, so the reading itself is not timed.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            step[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            stepBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;

            // Both baselines are taken afresh so that the step is not charged to the walk;
            // clearing the list is.
            bytes = GC.GetAllocatedBytesForCurrentThread();
            start = Stopwatch.GetTimestamp();
            drawList.Clear();
            renderer.Render(host.World, drawList);
            render[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            renderBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        int collections = GC.CollectionCount(0) - gcBefore;

        // After sorting, an index is a rank and no longer a frame number: of 600 samples the
        // median is index 300 and p95 index 570.
        Array.Sort(render);
        Array.Sort(step);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "ui-render: {0} labels, {1} sprites, {2} draw commands a frame, {3} frames measured",
            Labels, Sprites, drawList.Count, MeasuredFrames));
        Console.WriteLine(string.Format(inv, "  median render walk per frame: {0:F4} ms", render[MeasuredFrames / 2]));
        Console.WriteLine(string.Format(inv, "  p95 render walk per frame:    {0:F4} ms", render[MeasuredFrames * 95 / 100]));
        Console.WriteLine(string.Format(inv, "  render bytes per frame:       {0:F1}", renderBytes / (double)MeasuredFrames));
        Console.WriteLine(string.Format(inv, "  median world step per frame:  {0:F4} ms (input, layout, scrolling)", step[MeasuredFrames / 2]));
        Console.WriteLine(string.Format(inv, "  step bytes per frame:         {0:F1}", stepBytes / (double)MeasuredFrames));
        Console.WriteLine(string.Format(inv, "  gen0 collections:             {0}", collections));
    }

    private static void Build(World world)
    {
        // The array holds 4 bytes for each of 32 * 32 pixels, 4,096 in all. One sprite, and so one
        // texture, serves all the units.
        var square = new Sprite("unit", new Texture("unit", 32, 32, new byte[32 * 32 * 4]), new RectF(0, 0, 32, 32));
        world.CreateObject("Main Camera").AddComponent<Camera>();
        var field = world.CreateObject("Field");
        for (int i = 0; i < Sprites; i++)
        {
            var obj = world.CreateObject("Unit" + i.ToString(CultureInfo.InvariantCulture), field);
            // Integer division gives the row: 50 columns by 40 rows, centred near the origin. Unit
            // 123 is in column 23, row 2, at (-0.25, -3.14).
            obj.LocalPosition = new Vector3(i % 50 * 0.25f - 6f, i / 50 * 0.18f - 3.5f, 0f);
            var r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = square;
            // Cycling through 0, 1 and 2 gives neighbouring units different orders, so creation
            // order alone does not settle the drawing order.
            r.SortingOrder = i % 3;
        }

        var canvas = UIFactory.CreateCanvas(world).Object;
        var columns = UIFactory.CreateRect(canvas, "Board");
        columns.Place(0f, 0f, 1280f, 720f);
        var grid = columns.Object.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(120f, 30f);
        grid.Spacing = new Vector2(6f, 4f);
        for (int i = 0; i < Labels; i++)
        {
            var cell = UIFactory.CreateImage(columns.Object, "Cell" + i.ToString(CultureInfo.InvariantCulture), new Color(0f, 0f, 0f, 0.4f));
            string n = i.ToString(CultureInfo.InvariantCulture);
            // The number makes each text different, so no two labels can share one layout: cell 7
            // reads 第7号 unit 7.
            UIFactory.CreateLabel(cell.Object, "Text", "第" + n + "号 unit " + n, 16f);
        }
    }
}
