/*
 * Measures what one World.Step costs with thousands of components and no window. Run builds two
 * worlds through NewWorld and measures the plain one first, then one with 200 animated objects
 * added, so the two reports can be compared. Measure warms a world up, times each step and reads
 * the thread's allocation counter around the whole loop. The nested components are the load:
 * Spinner for plain updates, Ticker for tasks and calls, and Picture as the target of the sprites.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Resources;

namespace Bench;

/// <summary>Steps a headless world of 5,000 active objects, each with one updating component.</summary>
public sealed class HeadlessFrameBenchmark : IBenchmark
{
    private const int Objects = 5000;
    /// <summary>
    /// At 1/60 s this is 5 s of game time, so Ticker's repeating call, first due after 0.5 s, has
    /// run several times before measuring starts.
    /// </summary>
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 1000;

    public string Name => "headless";

    public string Description => $"median frame time and allocations of {Objects} updating objects";

    public void Run(string[] args)
    {
        var plain = NewWorld();
        Measure(plain, $"{Objects} objects with one updating component");

        var busy = NewWorld();
        // One set of four tiny sprites is shared by the 200 clips; nothing is drawn, so their
        // content does not matter.
        var sprites = Enumerable.Range(0, 4)
            .Select(i => new Sprite("f" + i, new Texture("f" + i, 1, 1, new byte[4]), new RectF(0, 0, 1, 1)))
            .ToArray();
        for (int i = 0; i < 200; i++)
        {
            var obj = busy.CreateObject("Animated" + i);
            obj.AddComponent<Picture>();
            obj.AddComponent<Ticker>();
            // Four sprites at 0.1 each make 0.4, where the last position key sits; the event at
            // 0.2 falls halfway.
            var clip = AnimationClip.FromSprites("walk", sprites, 0.1f, loop: true);
            clip.PositionKeys.Add(new Keyframe<Vector3>(0f, Vector3.Zero));
            clip.PositionKeys.Add(new Keyframe<Vector3>(0.4f, Vector3.One));
            // Names the method as text, so renaming Ticker.Tick means changing this string as
            // well.
            clip.AddEvent(new AnimationEvent(0.2f, "Tick"));
            var animator = obj.AddComponent<Animator>();
            animator.AddState("walk", clip);
            animator.Play("walk");
        }
        Measure(busy, $"the same plus 200 animators with events, tasks and repeating calls");
    }

    private static World NewWorld()
    {
        var services = new ServiceRegistry();
        services.Set<ILog>(new ConsoleLog());
        var world = new World(services);
        var groups = world.CreateObject("Groups");
        for (int i = 0; i < Objects; i++)
        {
            // A new group starts at every 50th unit, and the newest group is the last child: unit
            // 73 goes under Group50, and 5,000 units make 100 groups.
            var parent = i % 50 == 0 ? world.CreateObject("Group" + i, groups) : groups.GetChild(groups.ChildCount - 1);
            world.CreateObject("Unit" + i, parent).AddComponent<Spinner>();
        }
        world.CreateObject("Idle").AddComponent<IdleComponent>();
        return world;
    }

    private static void Measure(World world, string title)
    {
        const float frame = 1f / 60f;
        for (int i = 0; i < WarmupFrames; i++)
            world.Step(frame);

        // Allocated before the counter is read, so the array is not charged to the frames.
        var times = new double[MeasuredFrames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int gcBefore = GC.CollectionCount(0);
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Step(frame);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int collections = GC.CollectionCount(0) - gcBefore;

        // Sorting in place loses the frame order, which is no longer needed. Of 1,000 sorted
        // times, index 500 is the median and index 950 the 95th percentile.
        Array.Sort(times);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "headless: {0}, {1} frames measured", title, MeasuredFrames));
        Console.WriteLine(string.Format(inv, "  median update time per frame: {0:F4} ms", times[MeasuredFrames / 2]));
        Console.WriteLine(string.Format(inv, "  p95 update time per frame:    {0:F4} ms", times[MeasuredFrames * 95 / 100]));
        Console.WriteLine(string.Format(inv, "  allocated bytes per frame:    {0:F1}", allocated / (double)MeasuredFrames));
        Console.WriteLine(string.Format(inv, "  gen0 collections:             {0}", collections));
    }

    /// <summary>Turns a little every frame.</summary>
    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void Update(float dt)
        {
            // A frame of 1/60 s adds 1.5, so one subtraction is enough to wrap: 361.5 becomes 1.5.
            _angle += dt * 90f;
            if (_angle > 360f)
                _angle -= 360f;
        }
    }

    /// <summary>Runs a task that waits a frame at a time and a repeating call; its Tick is an animation event.</summary>
    private sealed class Ticker : Component
    {
        /// <summary>
        /// Raised from three sides: the animation event, the repeating call and the task.
        /// </summary>
        private int _ticks;

        public void Tick() => _ticks++;

        protected override void Start()
        {
            StartTask(EveryFrame());
            InvokeRepeating(Tick, 0.5f, 0.5f);
        }

        private IEnumerator EveryFrame()
        {
            // Never finishes by itself; the yield hands control back each frame, and without it
            // the step would hang here.
            while (true)
            {
                _ticks++;
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>Shows the animation's frames.</summary>
    private sealed class Picture : Component, ISpriteTarget
    {
        public Sprite? Sprite { get; set; }

        public Color Color { get; set; } = Color.White;
    }

    /// <summary>Has no per-frame work and must cost nothing.</summary>
    private sealed class IdleComponent : Component
    {
    }
}
