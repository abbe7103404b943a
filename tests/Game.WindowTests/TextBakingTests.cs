using System.Numerics;
using Engine;
using Engine.MonoGame;
using Engine.Text;

namespace Game.WindowTests;

public class TextBakingTests : IClassFixture<DisplayReport>
{
    private static readonly Color Ink = Color.FromBytes(250, 240, 120);

    [SkippableFact]
    public void MoreTextThanThePagesHoldStillAllShows()
    {
        Display.Require();
        using var session = new WindowSession();
        // One small page holds a few of these labels.
        session.Host.TextPageSize = 128;
        session.Host.TextPages = 1;
        var labels = Enumerable.Range(1, 12)
            .Select(i => TextLayout.Layout(session.Measurer, $"第{i}号 L{i}", new TextLayoutSettings { FontSize = 20f, Color = Ink }))
            .ToArray();
        Vector2 PositionOf(int i) => new(40f + i % 2 * 600f, 30f + i / 2 * 110f);
        session.Host.Render = (_, list) =>
        {
            for (int i = 0; i < labels.Length; i++)
                list.DrawText(labels[i], PositionOf(i), Color.White);
        };

        var shot = session.RunAndCapture("text-pages-full", frames: 12);

        var bakery = session.Host.Renderer!.Bakery!;
        Assert.True(bakery.Resets >= 1);
        Assert.InRange(labels.Count(l => bakery.Get(l)?.Page != null), 1, labels.Length - 1);
        for (int i = 0; i < labels.Length; i++)
        {
            var bounds = labels[i].Bounds;
            var box = session.Host.Letterbox.ToPixels(bounds with { X = bounds.X + PositionOf(i).X, Y = bounds.Y + PositionOf(i).Y });
            Assert.True(shot.CountNear(box, Ink, 24) >= 15, $"label {i + 1} is not shown in {box} of {shot.Path}");
        }
        Assert.Empty(session.Problems);
    }
}
