/*
 * Checks that a snapshot can tell whether a newly drawn frame would look like the one it last
 * took. Frame draws a fixed scene of a sprite, a clipped line and an optional rectangle, with
 * arguments that vary one detail. The theory takes a snapshot, changes one thing and compares; the
 * other test repeats an identical frame and measures allocations. A snapshot does not match before
 * its first Take or after Clear.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class DrawListSnapshotTests
{
    private static readonly Texture Pixels = new("test:px", 2, 2, new byte[16]);
    private static readonly Sprite Dot = new("dot", Pixels, new RectF(0, 0, 2, 2));

    private static void Frame(DrawList list, Vector2 linePoint, Color tint, float x = 10f, bool extra = false)
    {
        // Without this the new commands would follow the last frame's, and even an unchanged frame
        // would differ by its count.
        list.Clear();
        list.DrawSprite(Dot, Matrix3x2.CreateTranslation(x, 5f), tint);
        list.PushClip(new RectF(0, 0, 100, 100));
        list.DrawLine([Vector2.Zero, linePoint], 2f, Color.White);
        list.PopClip();
        if (extra)
            list.DrawRect(new RectF(1, 1, 2, 2), Color.Black);
    }

    [Theory]
    [InlineData("same", true)]
    [InlineData("tint", false)]
    [InlineData("moved", false)]
    [InlineData("line point", false)]
    [InlineData("one more command", false)]
    [InlineData("texture repainted", false)]
    public void AFrameMatchesOnlyWhenItWouldLookTheSame(string change, bool matches)
    {
        var list = new DrawList();
        var snapshot = new DrawListSnapshot();
        Assert.False(snapshot.Matches(list)); // nothing drawn yet
        Frame(list, new Vector2(3, 4), Color.White);
        snapshot.Take(list);

        var texture = new Texture("test:own", 2, 2, new byte[16]);
        switch (change)
        {
            case "tint": Frame(list, new Vector2(3, 4), Color.Red); break;
            case "moved": Frame(list, new Vector2(3, 4), Color.White, x: 11f); break;
            case "line point": Frame(list, new Vector2(3, 5), Color.White); break;
            case "one more command": Frame(list, new Vector2(3, 4), Color.White, extra: true); break;
            case "texture repainted":
                var sprite = new Sprite("own", texture, new RectF(0, 0, 2, 2));
                list.Clear();
                list.DrawSprite(sprite, Matrix3x2.Identity, Color.White);
                // Retaken with the test's own texture, so the commands before and after are
                // identical and the mismatch can come from MarkChanged alone; the shared Pixels
                // stays unmarked for the other cases.
                snapshot.Take(list);
                texture.MarkChanged();
                list.Clear();
                list.DrawSprite(sprite, Matrix3x2.Identity, Color.White);
                break;
            default: Frame(list, new Vector2(3, 4), Color.White); break;
        }

        Assert.Equal(matches, snapshot.Matches(list));
    }

    [Fact]
    public void ComparingAndTakingSteadyFramesAllocatesNothing()
    {
        var list = new DrawList();
        var snapshot = new DrawListSnapshot();
        Frame(list, new Vector2(3, 4), Color.White);
        snapshot.Take(list);
        bool allMatched = true;

        long bytes = SteadyAllocations.Bytes(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                Frame(list, new Vector2(3, 4), Color.White);
                // Results are gathered in a flag so that no assertion runs inside the measured
                // code; one false makes the flag false for good.
                allMatched &= snapshot.Matches(list);
                snapshot.Take(list);
            }
        });

        Assert.True(allMatched);
        Assert.Equal(0, bytes);
        snapshot.Clear();
        Assert.False(snapshot.Matches(list));
    }
}
