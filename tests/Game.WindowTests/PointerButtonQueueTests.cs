using Engine.Input;
using Engine.MonoGame;
using Point = Microsoft.Xna.Framework.Point;

namespace Game.WindowTests;

/// <summary>The mouse buttons' events handed to the engine frame by frame: no press or release is lost or reordered.</summary>
public class PointerButtonQueueTests
{
    private static readonly Point Here = new(100, 100);
    private static readonly Point There = new(300, 200);

    private static PointerButtonEvent Down(Point at, PointerButton b = PointerButton.Primary) => new(b, true, at);
    private static PointerButtonEvent Up(Point at, PointerButton b = PointerButton.Primary) => new(b, false, at);

    /// <summary>
    /// Primary button events queued before the first frame ("v" press, "^" release, at an x) and
    /// the frames handed out for them ("pressed released down @x").
    /// </summary>
    public static TheoryData<string, string, string> Sequences => new()
    {
        { "an instant click", "v100 ^100", "PR-@100 ---@100" },
        { "a double click in one frame", "v100 ^100 v100 ^100", "PR-@100 PR-@100 ---@100" },
        { "a press", "v100", "P-D@100 --D@100" },
        { "a drag released away", "v100 ^300", "P-D@100 --D@300 -R-@300" },
        { "a press elsewhere after a click", "v100 ^100 v300", "PR-@100 P-D@300" },
        { "a release then a press in one frame", "v100 / ^100 v100", "P-D@100 PRD@100 --D@100" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void EveryChangeReachesAFrameInOrder(string what, string events, string frames)
    {
        var queue = new PointerButtonQueue();
        var seen = new List<string>();
        // "/" lets a frame pass before the next events arrive.
        foreach (var batch in events.Split(" / "))
        {
            foreach (var e in batch.Split(' '))
            {
                int x = int.Parse(e[1..], System.Globalization.CultureInfo.InvariantCulture);
                queue.Add(new PointerButtonEvent(PointerButton.Primary, e[0] == 'v', new Point(x, x)));
            }
            if (batch != events.Split(" / ")[^1])
                seen.Add(Describe(queue.Take(Here, true, false)));
        }
        int expected = frames.Split(' ').Length;
        while (seen.Count < expected)
            seen.Add(Describe(queue.Take(Here, false, false)));

        Assert.True(frames == string.Join(" ", seen), $"{what}: {string.Join(" ", seen)}");
    }

    [Fact]
    public void ARepeatedReleaseAfterTheReleaseFallbackIsDropped()
    {
        var queue = new PointerButtonQueue();
        queue.Add(Down(Here));
        Assert.True(queue.Take(Here, true, false).Primary.Pressed);

        // The device shows the button up and its release does not come: released after a few frames.
        var frames = Enumerable.Range(0, PointerButtonQueue.StaleFrames).Select(_ => queue.Take(Here, false, false)).ToArray();
        Assert.All(frames[..^1], f => Assert.True(f.Primary.Down));
        Assert.True(frames[^1].Primary is { Released: true, Down: false });

        queue.Add(Up(Here));
        Assert.Equal(default, queue.Take(Here, false, false).Primary);
    }

    [Fact]
    public void BothButtonsChangeInOneFrameAndThePointerFollowsTheDeviceOnceTheQueueIsEmpty()
    {
        var queue = new PointerButtonQueue();
        queue.Add(Down(Here));
        queue.Add(Down(Here, PointerButton.Secondary));

        var first = queue.Take(There, true, true);
        var second = queue.Take(There, true, true);

        Assert.True(first.Primary.Pressed && first.Secondary.Pressed);
        Assert.Equal(Here, first.Position);
        Assert.Equal(There, second.Position);
        Assert.True(second.Primary is { Down: true, Pressed: false });
    }

    private static string Describe(PointerButtonFrame f) =>
        (f.Primary.Pressed ? "P" : "-") + (f.Primary.Released ? "R" : "-") + (f.Primary.Down ? "D" : "-") + "@" + f.Position.X;
}
