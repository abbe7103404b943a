/*
 * Times the great war map in a window, first at rest with a panel open and then while a poll
 * brings in 500 events. Run owns the window and the test server; Measure prepares the scenes and
 * drives a small state machine from the host's hooks. The update hook enters the map and notices
 * the reply, while the draw hook counts frames, takes samples and moves on to the later phases.
 * ScriptFeed prepares the server's reply, and FeedLines is how its arrival is seen. The report is
 * printed once the loop has returned.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Settings;
using Game.GreatWar;
using TestServer;

namespace Bench;

/// <summary>
/// The great war's "SanGuo" map in the real window (run under xvfb-run) against the loopback test
/// server, with every road drawn, the event feed shown and the city detail panel open: the median
/// time the main thread spends per frame in update and in draw; then a poll whose reply lists 500
/// events: the time of the frame that takes it and the slowest frame while its 1,000 lines fill in.
/// </summary>
public sealed class GreatWarWindowBenchmark : IBenchmark
{
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 300;
    private const int FeedEvents = 500;

    public string Name => "greatwar-window";

    public string Description => $"window update/draw time per frame of the SanGuo map with a panel open, and a poll of {FeedEvents} events";

    public void Run(string[] args)
    {
        // Opened before the server, so that without a display no server is started.
        using var bench = GameWindowBench.Open(Name, "great war benchmark", 20000);
        if (bench is null)
            return;
        var server = GameTestServer.StartAsync(GameBuildSettings.Defaults).GetAwaiter().GetResult();
        try
        {
            Measure(bench, server);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// The update hook ends Entering, and the draw hook ends the phases after it. Done matches no
    /// case in either hook, so frames that still run after the exit request add no samples.
    /// </summary>
    private enum Phase { Entering, Warming, Measuring, Polling, After, Done }

    private static void Measure(GameWindowBench bench, GameTestServer server)
    {
        var (world, host) = (bench.World, bench.Host);
        // The window was opened with the default settings, so the client is pointed at the test
        // server here, before a scene is loaded.
        HttpController.Configure(GameBuildSettings.Defaults with { ServerHost = server.ServerHost });
        server.UseDaZhanMap("SanGuo");
        // Takes the server's own fixture user as the signed-in one, which replaces a login.
        YGlobalManager.instance.gUser = server.State.FindById(server.State.FixtureId);
        // A scene with only a canvas, there to carry the entry panel. It must be loaded before
        // FindRoot looks for the canvas.
        world.Scenes.Register("BenchEntry", w => UIFactory.CreateCanvas(w));
        world.Scenes.Load("BenchEntry");
        YCommManager.AddPrefabForUI(YDZPaths.JieShaoPanel, world.FindRoot("GameCanvas")!);

        var phase = Phase.Entering;
        int phaseFrames = 0, linesBefore = 0;
        var updateCpu = new List<double>();
        var drawCpu = new List<double>();
        var afterCpu = new List<double>();
        // Stays at -1 until the reply is seen; the report tests for a negative value to tell that
        // it never came.
        double arrivalUpdate = -1, arrivalDraw = 0;
        var fillCpu = new List<double>();
        int collections = 0;
        bool entered = false, arrived = false;
        host.AfterUpdate += h =>
        {
            var scene = YDaZhanSceneManager.instance;
            switch (phase)
            {
                case Phase.Entering:
                    // Waits until the panel shows a city count, then presses its button a single
                    // time. A panel without that text compares null with 0, which is false, so the
                    // wait goes on.
                    if (!entered && world.FindObjectOfType<YDZJieShaoPanelManager>(false) is { } panel && panel.textCityCount?.Text.Length > 0)
                    {
                        entered = true;
                        panel.BtnJinRu();
                    }
                    // A positive last event id and no pending request mean that a poll has already
                    // been answered, so the measured frames do not start in the middle of one.
                    if (scene is not null && YGlobalManager.instance.gLastShiJiId > 0 && !scene.poll.Pending)
                    {
                        var here = YGlobalManager.instance.gDZUser!.cityid;
                        scene.ShowCityDetailPanel(YDaZhanConfig.GetCityByCodeNameAndCityId("SanGuo", here)!);
                        phase = Phase.Warming;
                    }
                    break;
                case Phase.Polling:
                    // The reply is recognised by the feed growing past the count taken before the
                    // poll. The flag keeps the time of the first such update, the one that built
                    // the new lines.
                    if (!arrived && FeedLines(scene!) > linesBefore)
                    {
                        arrived = true;
                        arrivalUpdate = h.LastUpdateCpuMilliseconds;
                    }
                    break;
            }
        };
        host.AfterDraw += h =>
        {
            var scene = YDaZhanSceneManager.instance;
            phaseFrames++;
            switch (phase)
            {
                case Phase.Warming when phaseFrames >= WarmupFrames:
                    (phase, phaseFrames) = (Phase.Measuring, 0);
                    break;
                case Phase.Measuring:
                    updateCpu.Add(h.LastUpdateCpuMilliseconds);
                    drawCpu.Add(h.LastDrawCpuMilliseconds);
                    // The order matters: the reply is scripted and the old lines are counted
                    // before the poll is made due, so the request cannot meet an unscripted server
                    // or spoil the count.
                    if (phaseFrames >= MeasuredFrames)
                    {
                        ScriptFeed(server);
                        linesBefore = FeedLines(scene!);
                        // Moves the poll's timer to its interval, so the next poll is due at once
                        // instead of after the full wait.
                        scene!.poll.jishi = scene.poll.dingshi;
                        (phase, phaseFrames) = (Phase.Polling, 0);
                    }
                    break;
                // Stands before the timeout case below; cases are tried in order, so once the
                // reply has arrived the timeout no longer applies.
                case Phase.Polling when arrived:
                    // The frame that took the reply, and the frames that fill in the lines below the fold.
                    if (fillCpu.Count == 0)
                    {
                        arrivalDraw = h.LastDrawCpuMilliseconds;
                        // Holds the starting count for now and becomes the difference when the
                        // last line is in: 7 here and 9 then gives 2.
                        collections = GC.CollectionCount(1);
                    }
                    // The frame that took the reply is the first entry, so the fill's median and
                    // slowest frame include it.
                    fillCpu.Add(h.LastUpdateCpuMilliseconds + h.LastDrawCpuMilliseconds);
                    if (scene!.PendingFeedLines == 0)
                    {
                        collections = GC.CollectionCount(1) - collections;
                        (phase, phaseFrames) = (Phase.After, 0);
                    }
                    break;
                case Phase.After:
                    afterCpu.Add(h.LastUpdateCpuMilliseconds + h.LastDrawCpuMilliseconds);
                    if (phaseFrames >= 120)
                    {
                        phase = Phase.Done;
                        h.Exit();
                    }
                    break;
                // Gives up after 3,000 frames without a reply; arrivalUpdate is still negative
                // then, and the report says so.
                case Phase.Polling when phaseFrames > 3000:
                    h.Exit();
                    break;
            }
        };
        host.Run();

        var inv = CultureInfo.InvariantCulture;
        string clock = GameWindowBench.Clock;
        // Null when the map was never entered, so the lines below fall back to 0 instead of
        // failing.
        var scene = YDaZhanSceneManager.instance;
        Console.WriteLine(string.Format(inv, "greatwar-window: SanGuo, {0} cities, {1} roads, feed and city panel open, {2} frames measured",
            scene?.cityObjects.Count ?? 0, scene?.lineObjects.Count ?? 0, updateCpu.Count));
        double update = GameWindowBench.Median(updateCpu), draw = GameWindowBench.Median(drawCpu);
        Console.WriteLine(string.Format(inv, "  median update time per frame, {0}: {1:F3} ms", clock, update));
        Console.WriteLine(string.Format(inv, "  median draw time per frame, {0}:   {1:F3} ms", clock, draw));
        Console.WriteLine(string.Format(inv, "  median update + draw, {0}:          {1:F3} ms (target under 4 ms)", clock, update + draw));
        if (arrivalUpdate < 0)
            Console.WriteLine("  the poll of 500 events did not arrive");
        else
        {
            Console.WriteLine(string.Format(inv,
                "  poll of {0} events ({1} feed lines): the frame that takes the reply, update + draw, {2}: {3:F3} ms (budget 16.7 ms)",
                FeedEvents, scene is null ? 0 : FeedLines(scene) - linesBefore, clock, arrivalUpdate + arrivalDraw));
            Console.WriteLine(string.Format(inv,
                "  the {0} frames that fill in the lines below the fold, update + draw, {1}: median {2:F3} ms, slowest {3:F3} ms ({4} gen-1 collections among them)",
                fillCpu.Count, clock, GameWindowBench.Median(fillCpu), fillCpu.Count == 0 ? 0 : fillCpu.Max(), collections));
        }
        Console.WriteLine(string.Format(inv, "  median update + draw with the {0} feed lines, {1}: {2:F3} ms",
            scene is null ? 0 : FeedLines(scene), clock, GameWindowBench.Median(afterCpu)));
    }

    /// <summary>The next poll's reply lists 500 new events, newest first, as the server lists them.</summary>
    private static void ScriptFeed(GameTestServer server)
    {
        var global = YGlobalManager.instance;
        // Reversed so that the highest id leads: the list runs from 100500 down to 100001, and its
        // first text carries the number 500 * 7 = 3500.
        var events = Enumerable.Range(1, FeedEvents).Reverse().Select(i => new YTDZShiJi
        {
            id = 100000 + i,
            leixing = "5",
            username = "主公" + i.ToString(CultureInfo.InvariantCulture),
            neirong = "攻下了城池，留守兵力" + (i * 7).ToString(CultureInfo.InvariantCulture) + "。",
        }).ToList();
        // The user and city data are sent back as the client already holds them, so the events are
        // what is new in this reply.
        server.Script(YDaZhanSceneManager.PollMethod, new TYResult
        {
            key = "ok",
            user = YJson.ToJson(global.gUser!),
            dzuser = YJson.ToJson(global.gDZUser!),
            dzcitylist = YJson.ToJson(global.gDZCityList!),
            res = YJson.ToJson(events),
        });
    }

    /// <summary>
    /// Counts the children of the parent that holds itemshiji, itself included, so the difference
    /// between two counts gives the lines added. Gives 0 when the item or its parent is missing.
    /// </summary>
    private static int FeedLines(YDaZhanSceneManager scene) => scene.itemshiji?.Parent?.ChildCount ?? 0;
}
