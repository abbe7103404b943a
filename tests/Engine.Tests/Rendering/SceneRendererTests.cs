/*
 * Renders small scenes through a test host and checks the recorded commands, covering drawing
 * order, camera projection, image types, rotation, label layout and allocations. A test builds
 * objects in the world, on a canvas or both, calls Render, and looks up commands by kind, sprite
 * name or text. World positions are in units with y pointing up and pass through the camera, while
 * canvas positions are in pixels with y pointing down. BuildBusyScene fills a world for the
 * allocation test, and Round removes float noise from bounds that went through a matrix.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Testing;
using Engine.Tests.UI;
using Engine.UI;
using Engine.WorldObjects;

namespace Engine.Tests.Rendering;

public class SceneRendererTests
{
    private static readonly Sprite Square = new("square", new Texture("square", 100, 100, new byte[100 * 100 * 4]), new RectF(0, 0, 100, 100));

    [Fact]
    public void WorldDrawsFirstBySortingOrderThenCanvasesInTheirOrder()
    {
        using var host = Ui.Host();
        // Created first but given order 10, so its red box must still come after the blue one;
        // creation order alone would reverse them.
        var top = Ui.Canvas(host, "TopCanvas");
        top.GetComponent<Canvas>()!.SortingOrder = 10;
        Ui.Box(top, "TopBox", 0f, 0f, 10f, 10f, Color.Red);
        Ui.Box(Ui.Canvas(host), "PlainBox", 0f, 0f, 10f, 10f, Color.Blue);
        // A and C share order 2, and the expected result keeps them in creation order, so ties
        // must not be reshuffled: D, B, A, C.
        foreach (var (name, order) in new[] { ("A", 2), ("B", 0), ("C", 2), ("D", -1) })
        {
            var s = host.World.CreateObject(name).AddComponent<SpriteRenderer>();
            s.Sprite = new Sprite(name, Square.Texture, Square.Source);
            s.SortingOrder = order;
        }

        var frame = host.Render();

        var sprites = frame.OfKind(DrawCommandKind.Sprite).Select(c => c.Sprite!.Name);
        Assert.Equal(new[] { "D", "B", "A", "C" }, sprites);
        var rects = frame.OfKind(DrawCommandKind.Rect).Select(c => c.Color).ToArray();
        Assert.Equal(new[] { Color.Blue, Color.Red }, rects);
        Assert.Equal(DrawCommandKind.Rect, frame.All[^1].Kind);
        Assert.Equal(4, host.Renderer.WorldRendererCount);
    }

    [Fact]
    public void SpritesLinesAndWorldTextGoThroughTheCamera()
    {
        using var host = Ui.Host();
        var camera = host.World.CreateObject("Main Camera");
        camera.Position = new Vector3(1f, 0f, -10f);
        // Half the visible height in world units: 720 pixels over 3.6 units gives 200 pixels per
        // unit, and the camera's own position lands on (640, 360).
        camera.AddComponent<Camera>().OrthographicSize = 1.8f;
        var obj = host.World.CreateObject("Sprite");
        obj.Position = new Vector3(1f, 1f, 0f);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = Square;
        sprite.FlipX = true;
        var line = host.World.CreateObject("Line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f) });
        line.Width = 0.1f;
        var text = host.World.CreateObject("Text");
        text.Position = new Vector3(1f, -1f, 0f);
        text.AddComponent<WorldText>().Text = "ab";

        var frame = host.Render();

        var drawn = frame.OfKind(DrawCommandKind.Sprite).Single();
        // The sprite is one unit up from the camera, so its centre is at (640, 160); its 100
        // texture pixels make one unit, drawn 200 pixels wide.
        Assert.Equal(new RectF(540, 60, 200, 200), Round(frame.GetBounds(drawn)));
        Assert.True(drawn.FlipX);
        var stroke = frame.OfKind(DrawCommandKind.Line).Single();
        Assert.Equal(new[] { new Vector2(640, 360), new Vector2(840, 360) }, frame.PointsOf(stroke));
        Assert.Equal(20f, stroke.Width, 3);
        // 24 px at the default zoom is 48 px here; "ab" is two half-em characters, centred on (640, 560).
        var label = frame.TextBounds("ab");
        Assert.Equal(new Vector2(640f, 560f), label.Center);
        Assert.Equal(48f, label.Width, 3);
    }

    [Fact]
    public void ImagesDrawSimpleSlicedFilledOrPlain()
    {
        using var host = Ui.Host();
        var canvas = Ui.Canvas(host);
        var sliced = new Sprite("panel", Square.Texture, Square.Source, border: new Vector4(10, 10, 10, 10));
        var a = Ui.Box(canvas, "Sliced", 0f, 0f, 300f, 50f);
        a.Sprite = sliced;
        a.Type = ImageType.Sliced;
        var b = Ui.Box(canvas, "Bar", 0f, 100f, 200f, 20f);
        b.Sprite = Square;
        b.Type = ImageType.Filled;
        b.FillAmount = 0.25f;
        Ui.Box(canvas, "Plain", 0f, 200f, 10f, 10f, Color.Green);

        var frame = host.Render();

        Assert.Equal(new RectF(0, 0, 300, 50), frame.OfKind(DrawCommandKind.NineSlice).Single().Rect);
        var bar = frame.FindSprites("square").Single();
        // The fill is expressed as a clip: 0.25 of the 200 wide bar leaves 50 pixels from the
        // left.
        Assert.Equal(new RectF(0, 100, 50, 20), bar.Clip);
        Assert.Equal(Color.Green, frame.OfKind(DrawCommandKind.Rect).Single().Color);
    }

    [Fact]
    public void ATurnedImageIsDrawnTurnedAboutItsPivot()
    {
        using var host = Ui.Host();
        var canvas = Ui.Canvas(host);
        // A bar 100 long and 2 high, its pivot at the middle of its left edge, turned 90 degrees: it runs up the screen.
        var bar = UIFactory.CreateImage(canvas, "Bar", Color.Red);
        bar.RectTransform.Pivot = new Vector2(0f, 0.5f);
        bar.RectTransform.PlaceAt(Vector2.Zero, new Vector2(200f, 300f), new Vector2(100f, 2f));
        bar.Object.LocalRotation = 90f;
        var picture = UIFactory.CreateImage(canvas, "Picture", Color.White, Square);
        picture.RectTransform.PlaceAt(Vector2.Zero, new Vector2(500f, 500f), new Vector2(40f, 20f));
        picture.Object.LocalRotation = -90f;
        var whole = UIFactory.CreateImage(canvas, "Whole", Color.Blue);
        whole.RectTransform.PlaceAt(Vector2.Zero, new Vector2(50f, 50f), new Vector2(10f, 10f));
        // A full turn leaves the image upright, so it must still come out as a rectangle and not
        // as a line like the turned bar.
        whole.Object.LocalRotation = 360f;

        var frame = host.Render();

        // A turned image without a sprite is recorded as a line along its length, with the bar's
        // height of 2 as the stroke width.
        var line = frame.OfKind(DrawCommandKind.Line).Single();
        var ends = frame.PointsOf(line);
        Assert.Equal(200f, ends[0].X, 3);
        Assert.Equal(300f, ends[0].Y, 3);
        Assert.Equal(200f, ends[1].X, 3);
        Assert.Equal(200f, ends[1].Y, 3);
        Assert.Equal(2f, line.Width, 3);
        // Turned a quarter clockwise on screen, the 40x20 picture stands 20 wide and 40 high about its centre.
        Assert.Equal(new RectF(490, 480, 20, 40), Round(frame.GetBounds(frame.FindSprites("square").Single())));
        Assert.Equal(new RectF(45, 45, 10, 10), frame.OfKind(DrawCommandKind.Rect).Single().Rect);
    }

    [Fact]
    public void ALabelIsLaidOutOnlyWhenItsTextOrSizeChanges()
    {
        using var host = Ui.Host();
        var panel = Ui.Box(Ui.Canvas(host), "Panel", 0f, 0f, 300f, 100f);
        var label = UIFactory.CreateLabel(panel.Object, "Label", "三国 one", 20f);

        for (int i = 0; i < 5; i++)
        {
            host.RunFrames(1);
            host.Render();
            panel.RectTransform.AnchoredPosition += new Vector2(3f, 1f); // moving needs no new layout
        }
        Assert.Equal(1, label.LayoutCount);

        label.Text = "三国 two";
        host.Render();
        // The second render finds nothing changed, so the count rises by one and not two.
        host.Render();
        Assert.Equal(2, label.LayoutCount);

        // The label takes its width from the panel, so narrowing the panel changes the label's
        // size and may break its lines elsewhere.
        panel.RectTransform.SetWidth(200f);
        host.Render();
        Assert.Equal(3, label.LayoutCount);

        label.Color = label.Color.WithAlpha(0.5f); // a fade needs no new layout either
        host.Render();
        Assert.Equal(3, label.LayoutCount);
        Assert.Equal(0.5f, host.DrawList.FindText("two")!.Value.Color.A);
    }

    [Fact]
    public void SteadyFramesOfFiveThousandObjectsAllocateNothing()
    {
        using var host = Ui.Host();
        BuildBusyScene(host.World, labels: 300, sprites: 2000, fillers: 2700);
        var drawList = new DrawList();
        // Warm-up frames: layout and buffers that grow on first use settle here, so they stay out
        // of the measured runs.
        for (int i = 0; i < 5; i++)
        {
            host.RunFrames(1);
            drawList.Clear();
            host.Renderer.Render(host.World, drawList);
        }

        long renderBytes = SteadyAllocations.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                drawList.Clear();
                host.Renderer.Render(host.World, drawList);
            }
        });
        long stepBytes = SteadyAllocations.Bytes(() => host.RunFrames(20));

        Assert.Equal(0, renderBytes);
        Assert.Equal(0, stepBytes);
        // The 2000 sprites and 40 icons account for 2040, so a higher count shows that labels,
        // rows or the line were drawn too and that the zero did not come from an empty frame.
        Assert.True(drawList.Count > 2040);
    }

    /// <summary>
    /// World sprites, a line, and a canvas with a masked scroll list of labels and images;
    /// <paramref name="fillers"/> plain UI objects make up the count.
    /// </summary>
    internal static void BuildBusyScene(World world, int labels, int sprites, int fillers)
    {
        world.CreateObject("Main Camera").AddComponent<Camera>();
        var field = world.CreateObject("Field");
        for (int i = 0; i < sprites; i++)
        {
            var obj = world.CreateObject("Unit" + i, field);
            // Fifty units to a row, and the division is on integers: unit 51 is in column 1 of row
            // 1, at (-5.75, -3.32).
            obj.LocalPosition = new Vector3(i % 50 * 0.25f - 6f, i / 50 * 0.18f - 3.5f, 0f);
            var r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = Square;
            r.Color = new Color(1f, i % 7 / 7f, 0.5f);
            // Orders cycle through 0, 1 and 2 so that neighbours differ and the renderer has real
            // sorting to do.
            r.SortingOrder = i % 3;
        }
        var line = world.CreateObject("Road").AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(-5, -3, 0), new Vector3(0, 2, 0), new Vector3(5, -3, 0) });

        var canvas = UIFactory.CreateCanvas(world).Object;
        var view = UIFactory.CreateImage(canvas, "List", Color.Grey);
        view.RectTransform.Place(800f, 50f, 400f, 600f);
        view.Object.AddComponent<RectMask>();
        var scroll = view.Object.AddComponent<ScrollRect>();
        var content = UIFactory.CreateRect(view.Object, "Content");
        // Anchored across the view's full width with no height from the anchors; the fitter
        // supplies it from the rows. 300 rows of 30 need 9000 in a view of 600, so most are
        // masked.
        content.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        content.Pivot = new Vector2(0.5f, 0f);
        content.Object.AddComponent<VerticalLayoutGroup>().ChildStretch = true;
        content.Object.AddComponent<ContentSizeFitter>();
        scroll.Content = content;
        for (int i = 0; i < labels; i++)
        {
            var row = UIFactory.CreateImage(content.Object, "Row" + i, Color.White);
            row.RectTransform.SizeDelta = new Vector2(100f, 30f);
            UIFactory.CreateLabel(row.Object, "Text", "第" + i + "行 row " + i, 18f, Color.Black);
        }
        var grid = UIFactory.CreateRect(canvas, "Fillers");
        grid.Place(0f, 0f, 700f, 700f);
        // Seventy to a row, 10 apart: 2700 fillers end at y 388, above the icons at 650. They have
        // a rectangle and nothing to draw, so they add cost to the walk, not to the command count.
        for (int i = 0; i < fillers; i++)
            UIFactory.CreateRect(grid.Object, "Filler" + i).Place(i % 70 * 10f, i / 70 * 10f, 8f, 8f);
        for (int i = 0; i < 40; i++)
            UIFactory.CreateImage(grid.Object, "Icon" + i, Color.Yellow).RectTransform.Place(i * 17f, 650f, 15f, 15f);
    }

    private static RectF Round(RectF r) => new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));
}
