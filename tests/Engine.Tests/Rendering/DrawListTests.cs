/*
 * Pins down what a draw list records and how nine-slice patches are computed. The draw list tests
 * issue commands to a RecordingDrawList, then look them up by text, sprite name or kind and check
 * clip, bounds and order; the allocation test uses a plain DrawList. Clips form a stack that Clear
 * empties along with the commands. The nine-slice tests call NineSlice.Compute with a stack buffer
 * of MaxPatches and check the count and chosen patches.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Testing;
using Engine.Text;

namespace Engine.Tests.Rendering;

public class DrawListTests
{
    private static readonly Sprite Panel = new("panel", new Texture("panel", 30, 30, new byte[30 * 30 * 4]),
        new RectF(0, 0, 30, 30), border: new Vector4(10, 10, 10, 10));

    private static TextLayoutResult Label(string text) =>
        TextLayout.Layout(new MonospaceTextMeasurer(), text, new TextLayoutSettings { FontSize = 20 });

    [Fact]
    public void NestedClipsIntersectAndPopBackInOrder()
    {
        var list = new RecordingDrawList();
        list.PushClip(new RectF(0, 0, 100, 100));
        // Clips intersect: this one covers x 50 to 150 and y 60 to 160, and the outer one ends at
        // 100, which leaves 50 by 40 starting at (50, 60).
        list.PushClip(new RectF(50, 60, 100, 100));
        list.DrawText(Label("inner"), new Vector2(55, 65), Color.White);
        list.PopClip();
        list.DrawText(Label("outer"), new Vector2(5, 5), Color.White);
        list.PopClip();
        list.DrawText(Label("free"), new Vector2(5, 5), Color.White);
        list.PopClip(); // one too many: ignored

        Assert.Equal(new RectF(50, 60, 50, 40), list.FindText("inner")!.Value.Clip);
        Assert.Equal(new RectF(0, 0, 100, 100), list.FindText("outer")!.Value.Clip);
        Assert.Null(list.FindText("free")!.Value.Clip);
        Assert.Equal(
            new[] { DrawCommandKind.PushClip, DrawCommandKind.PushClip, DrawCommandKind.Text, DrawCommandKind.PopClip,
                DrawCommandKind.Text, DrawCommandKind.PopClip, DrawCommandKind.Text },
            list.All.Select(c => c.Kind));
        Assert.Equal(0, list.ClipDepth);
    }

    [Fact]
    public void DisjointClipsLeaveNothingVisible()
    {
        var list = new RecordingDrawList();
        list.PushClip(new RectF(0, 0, 10, 10));
        list.PushClip(new RectF(20, 20, 10, 10));
        // Only the area is checked, so the empty clip may sit anywhere. It must still be present,
        // because a null clip means unclipped drawing.
        var clip = list.CurrentClip!.Value;
        Assert.Equal(0f, clip.Width * clip.Height);
    }

    [Fact]
    public void ClearForgetsCommandsAndOpenClips()
    {
        var list = new RecordingDrawList();
        list.PushClip(new RectF(0, 0, 10, 10));
        list.DrawRect(new RectF(1, 1, 2, 2), Color.Red);
        list.Clear();
        list.DrawRect(new RectF(1, 1, 2, 2), Color.Red);
        Assert.Equal(1, list.Count);
        // A null clip shows that the clip pushed before Clear no longer applies.
        Assert.Null(list[0].Clip);
    }

    [Fact]
    public void TextsCanBeFoundWithTheirPlaceAndOrder()
    {
        var list = new RecordingDrawList();
        list.DrawNineSlice(Panel, new RectF(0, 0, 200, 100), Color.White);
        list.DrawText(Label("<color=red>攻击</color> 120"), new Vector2(10, 20), Color.White.WithAlpha(0.5f));
        list.DrawText(Label("关闭"), new Vector2(100, 20), Color.White);

        Assert.True(list.ContainsText("攻击 120"));
        Assert.False(list.ContainsText("color"));
        Assert.Equal(new[] { "攻击 120", "关闭" }, list.Texts);
        Assert.True(list.IndexOfText("关闭") > list.IndexOfText("攻击"));
        // The search is for part of the text, but the bounds cover the whole run: two full-width
        // characters at 20 and four half-width ones at 10 make 80.
        Assert.Equal(new RectF(10, 20, 80, 25), list.TextBounds("攻击"));
        Assert.Equal(0.5f, list.FindText("攻击")!.Value.Color.A);
        Assert.Single(list.FindSprites("panel"));
    }

    [Fact]
    public void ASpriteLandsWhereItsMatrixPutsIt()
    {
        var list = new RecordingDrawList();
        list.DrawSprite(Panel, new RectF(100, 50, 60, 90), Color.White, flipX: true);
        var command = list.FindSprites("panel").Single();
        Assert.Equal(new RectF(100, 50, 60, 90), list.GetBounds(command));
        Assert.True(command.FlipX);

        // A quarter turn sends (x, y) to (-y, x), so the 30 by 30 sprite covers x from -30 to 0;
        // moving it by 200 puts its left edge at 170.
        list.DrawSprite(Panel, Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(200, 0), Color.White);
        var rotated = list.GetBounds(list[1]);
        Assert.Equal(170f, rotated.X, 0.001f);
        Assert.Equal(30f, rotated.Height, 0.001f);
    }

    [Fact]
    public void LinePointsAreCopiedWhenDrawn()
    {
        var list = new RecordingDrawList();
        var points = new[] { new Vector2(0, 0), new Vector2(10, 5), new Vector2(20, 0) };
        list.DrawLine(points, 3f, Color.Yellow);
        points[1] = new Vector2(99, 99);
        var line = list.OfKind(DrawCommandKind.Line).Single();
        Assert.Equal(new Vector2(10, 5), list.PointsOf(line)[1]);
        // Bounds span the points alone: the stroke width of 3 adds nothing.
        Assert.Equal(new RectF(0, 0, 20, 5), list.GetBounds(line));
    }

    [Fact]
    public void DrawingTheSameFrameAgainAllocatesNothing()
    {
        var list = new DrawList();
        // Laid out once outside Frame, because laying out text inside it could count towards the
        // measured bytes.
        var label = Label("稳定 steady");
        var points = new[] { new Vector2(0, 0), new Vector2(10, 5) };
        void Frame()
        {
            list.Clear();
            list.PushClip(new RectF(0, 0, 640, 360));
            for (int i = 0; i < 100; i++)
            {
                list.DrawNineSlice(Panel, new RectF(i, i, 50, 20), Color.White);
                list.DrawSprite(Panel, Matrix3x2.CreateTranslation(i, 0), Color.White);
                list.DrawRect(new RectF(i, 0, 5, 5), Color.Black, filled: false, thickness: 2);
                list.DrawLine(points, 2f, Color.Red);
                list.DrawText(label, new Vector2(i, 10), Color.White);
            }
            list.PopClip();
        }

        Assert.Equal(0, SteadyAllocations.Bytes(Frame));
    }
}

/// <summary>
/// Patches run row by row from the top left, so in a full set index 0 is the top-left corner, 4 the
/// centre and 8 the bottom-right corner.
/// </summary>
public class NineSliceTests
{
    /// <summary>
    /// The source starts at (16, 16) inside a 64 by 64 texture, so patches that forgot the sprite's
    /// offset would show up.
    /// </summary>
    private static Sprite Sliced(Vector4 border) =>
        new("box", new Texture("box", 64, 64, new byte[64 * 64 * 4]), new RectF(16, 16, 30, 30), border: border);

    [Fact]
    public void CornersKeepTheirSizeAndTheCentreStretches()
    {
        Span<NineSlicePatch> patches = stackalloc NineSlicePatch[NineSlice.MaxPatches];
        int count = NineSlice.Compute(Sliced(new Vector4(10, 10, 10, 10)), new RectF(100, 100, 200, 50), patches);

        Assert.Equal(9, count);
        Assert.Equal(new NineSlicePatch(new RectF(16, 16, 10, 10), new RectF(100, 100, 10, 10)), patches[0]);
        // The centre takes what the borders leave: 200 - 20 = 180 wide and 50 - 20 = 30 high.
        Assert.Equal(new NineSlicePatch(new RectF(26, 26, 10, 10), new RectF(110, 110, 180, 30)), patches[4]);
        Assert.Equal(new NineSlicePatch(new RectF(36, 36, 10, 10), new RectF(290, 140, 10, 10)), patches[8]);
    }

    [Fact]
    public void UnevenBordersFollowLeftBottomRightTopOrder()
    {
        Span<NineSlicePatch> patches = stackalloc NineSlicePatch[NineSlice.MaxPatches];
        NineSlice.Compute(Sliced(new Vector4(4, 6, 8, 2)), new RectF(0, 0, 100, 100), patches);
        // top-left corner: 4 wide (left), 2 high (top); bottom-right: 8 wide (right), 6 high (bottom)
        Assert.Equal(new RectF(0, 0, 4, 2), patches[0].Destination);
        Assert.Equal(new RectF(92, 94, 8, 6), patches[8].Destination);
        // Source edges are measured back from the sprite's far corner at 46: 46 - 8 = 38 and 46 -
        // 6 = 40.
        Assert.Equal(new RectF(38, 40, 8, 6), patches[8].Source);
    }

    [Fact]
    public void ASmallRectangleShrinksTheBorders()
    {
        Span<NineSlicePatch> patches = stackalloc NineSlicePatch[NineSlice.MaxPatches];
        // Left and right borders need 20 but have 10, so they shrink to 5 apiece and the centre
        // column disappears, leaving 2 columns by 3 rows. The height of 40 has room, so those
        // borders stay 10.
        int count = NineSlice.Compute(Sliced(new Vector4(10, 10, 10, 10)), new RectF(0, 0, 10, 40), patches);
        Assert.Equal(6, count); // no centre column left
        Assert.Equal(new RectF(0, 0, 5, 10), patches[0].Destination);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5, 10)]
    public void NothingIsDrawnIntoAnEmptyRectangle(float w, float h)
    {
        Span<NineSlicePatch> patches = stackalloc NineSlicePatch[NineSlice.MaxPatches];
        Assert.Equal(0, NineSlice.Compute(Sliced(new Vector4(10, 10, 10, 10)), new RectF(0, 0, w, h), patches));
    }

    [Fact]
    public void AnUnslicedSpriteIsOnePatch()
    {
        Span<NineSlicePatch> patches = stackalloc NineSlicePatch[NineSlice.MaxPatches];
        Assert.Equal(1, NineSlice.Compute(Sliced(Vector4.Zero), new RectF(0, 0, 90, 60), patches));
        Assert.Equal(new NineSlicePatch(new RectF(16, 16, 30, 30), new RectF(0, 0, 90, 60)), patches[0]);
    }
}
