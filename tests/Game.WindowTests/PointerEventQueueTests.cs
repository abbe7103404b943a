/*
 * Checks how PointerEventQueue spreads queued mouse events over frames, without opening a window.
 * The table test adds events from a short notation, calls Take once per frame and compares the
 * frames, written out by Describe, with the expected text. Two further tests cover a release that
 * arrives late and two buttons changing together. Take is also given the device's own position and
 * button state, which matter when the queue has nothing to say.
 */
using System.Globalization;
using Engine.Input;
using Engine.MonoGame;
using Point = Microsoft.Xna.Framework.Point;

namespace Game.WindowTests;

/// <summary>The mouse's events handed to the engine frame by frame: no press, release or move is lost or reordered.</summary>
public class PointerEventQueueTests : IClassFixture<DisplayReport>
{
    private static readonly Point Device = new(50, 50);

    /// <summary>
    /// Primary button events ("v" press, "^" release, "m" move, at a point x = y), " / " where a
    /// frame passes with the button still held on the device, and the frames handed out ("pressed
    /// released down @x").
    /// </summary>
    public static TheoryData<string, string, string> Sequences => new()
    {
        { "an instant click", "m100 v100 ^100", "PR-@100 ---@100" },
        { "a double click in one frame", "m100 v100 ^100 v100 ^100", "PR-@100 PR-@100 ---@100" },
        { "a press", "m100 v100", "P-D@100 --D@100" },
        { "a drag in one frame", "m100 v100 m200 m300 ^300", "P-D@100 --D@300 -R-@300" },
        { "a drag over frames", "m100 v100 / m200 / m300 / ^300", "P-D@100 --D@200 --D@300 -R-@300" },
        { "a press elsewhere after a click", "m100 v100 ^100 m300 v300", "PR-@100 P-D@300" },
        { "a release then a press in one frame", "m100 v100 / ^100 v100", "P-D@100 PRD@100 --D@100" },
        { "no event: the device's pointer", "", "---@50" },
        { "moves only: the last one", "m100 m200", "---@200 ---@200" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void EveryChangeReachesAFrameInOrder(string what, string events, string frames)
    {
        // In "a drag in one frame", the press takes the first frame at 100, the moves to 200 and
        // 300 fold into one frame at 300, and the release gets a third.
        var queue = new PointerEventQueue();
        var seen = new List<string>();
        var batches = events.Split(" / ");
        for (int i = 0; i < batches.Length; i++)
        {
            // Dropping empty entries lets the row without events through; an empty string has no
            // mark or number to parse.
            foreach (var e in batches[i].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                int x = int.Parse(e[1..], CultureInfo.InvariantCulture);
                var at = new Point(x, x);
                queue.Add(e[0] switch
                {
                    'v' => PointerEvent.Press(PointerButton.Primary, at),
                    '^' => PointerEvent.Release(PointerButton.Primary, at),
                    _ => PointerEvent.Move(at),
                });
            }
            // The last batch is left out, because its frames are taken by the loop below.
            if (i < batches.Length - 1)
                seen.Add(Describe(queue.Take(Device, true, false)));
        }
        // Takes just as many frames as the row lists, so a change that comes later than expected
        // shows up as a different text.
        int expected = frames.Split(' ').Length;
        // The device now reports the button up, yet "a press" still expects "--D@100" in its
        // second frame: a held button is not let go on the first such report.
        while (seen.Count < expected)
            seen.Add(Describe(queue.Take(Device, false, false)));

        Assert.True(frames == string.Join(" ", seen), $"{what}: {string.Join(" ", seen)}");
    }

    [Fact]
    public void AHeldButtonTheDeviceShowsUpIsReleasedAfterAFewFramesAndItsLateReleaseIsDropped()
    {
        var queue = new PointerEventQueue();
        var here = new Point(100, 100);
        queue.Add(PointerEvent.Press(PointerButton.Primary, here));
        Assert.True(queue.Take(here, true, false).Primary.Pressed);

        // The device shows the button up for StaleFrames frames in a row: it stays down in all but
        // the last, which reports the release.
        var frames = Enumerable.Range(0, PointerEventQueue.StaleFrames).Select(_ => queue.Take(here, false, false)).ToArray();
        Assert.All(frames[..^1], f => Assert.True(f.Primary.Down));
        Assert.True(frames[^1].Primary is { Released: true, Down: false });

        queue.Add(PointerEvent.Release(PointerButton.Primary, here));
        // The default state has nothing pressed, released or down, so the player sees one release
        // and not two.
        Assert.Equal(default, queue.Take(here, false, false).Primary);
    }

    [Fact]
    public void BothButtonsChangeInOneFrame()
    {
        var queue = new PointerEventQueue();
        var here = new Point(100, 100);
        queue.Add(PointerEvent.Press(PointerButton.Primary, here));
        queue.Add(PointerEvent.Press(PointerButton.Secondary, here));
        queue.Add(PointerEvent.Move(new Point(300, 200)));

        // Presses of different buttons share a frame, whereas a second press of the same button
        // needs a frame of its own, as the double click in the table shows.
        var first = queue.Take(Device, true, true);
        var second = queue.Take(Device, true, true);

        Assert.True(first.Primary.Pressed && first.Secondary.Pressed);
        Assert.Equal(here, first.Position);
        // The queued move comes after the presses, so it waits for the second frame, where it
        // takes precedence over the device's point.
        Assert.Equal(new Point(300, 200), second.Position);
        Assert.True(second.Primary is { Down: true, Pressed: false });
    }

    /// <summary>
    /// Gives "PRD@100" when all three flags are set and "-" for a flag that is not; X is enough
    /// because the table's points have x = y.
    /// </summary>
    private static string Describe(PointerFrame f) =>
        (f.Primary.Pressed ? "P" : "-") + (f.Primary.Released ? "R" : "-") + (f.Primary.Down ? "D" : "-") + "@" + f.Position.X;
}
