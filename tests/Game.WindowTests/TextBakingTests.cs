/*
 * Puts the text bakery under pressure with small pages and checks that text still shows and that
 * pages are reused. Both tests set the page size and count before the run, draw their own labels
 * through Host.Render, and then read the bakery's counters. The first keeps twelve labels fixed on
 * one page; the second keeps replacing its labels so that two pages fill repeatedly.
 */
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
        // Two columns and six rows by integer division: i = 5 lands at (640, 250).
        Vector2 PositionOf(int i) => new(40f + i % 2 * 600f, 30f + i / 2 * 110f);
        session.Host.Render = (_, list) =>
        {
            for (int i = 0; i < labels.Length; i++)
                list.DrawText(labels[i], PositionOf(i), Color.White);
        };

        var shot = session.RunAndCapture("text-pages-full", frames: 12);

        var bakery = session.Host.Renderer!.Bakery!;
        Assert.True(bakery.Resets >= 1);
        // At least one label is on a page and at least one is not, so the pixel checks below cover
        // both ways of drawing.
        Assert.InRange(labels.Count(l => bakery.Get(l)?.Page != null), 1, labels.Length - 1);
        for (int i = 0; i < labels.Length; i++)
        {
            var bounds = labels[i].Bounds;
            // Bounds are relative to the label's own origin, so its drawn position is added before
            // converting to pixels.
            var box = session.Host.Letterbox.ToPixels(bounds with { X = bounds.X + PositionOf(i).X, Y = bounds.Y + PositionOf(i).Y });
            Assert.True(shot.CountNear(box, Ink, 24) >= 15, $"label {i + 1} is not shown in {box} of {shot.Path}");
        }
        Assert.Empty(session.Problems);
    }

    [SkippableFact]
    public void LabelsThatChangeEveryFewFramesKeepTheSamePagesThroughEveryFreshStart()
    {
        Display.Require();
        // Run is called directly here, and the frame limit is what ends it.
        using var session = new WindowSession(new HostOptions { FrameLimit = WindowSession.SafetyFrameLimit });
        session.Host.TextPageSize = 128;
        session.Host.TextPages = 2;
        // A counter that changes every third frame, as a troop's label does under arrows: each value
        // bakes anew, so the pages fill up again and again.
        var values = new Dictionary<int, TextLayoutResult>();
        // One layout per value is kept, so a value drawn on three frames is the same object and
        // can be found baked.
        TextLayoutResult Label(int value) => values.TryGetValue(value, out var made) ? made
            : values[value] = TextLayout.Layout(session.Measurer, $"[兵力]{value}", new TextLayoutSettings { FontSize = 20f, Color = Ink });
        int frame = 0;
        session.Host.Render = (_, list) =>
        {
            frame++;
            // Frames 3 to 5 show values 6 to 11, frames 6 to 8 show 12 to 17, so six new layouts
            // arrive every third frame.
            for (int i = 0; i < 6; i++)
                list.DrawText(Label(frame / 3 * 6 + i), new Vector2(40f, 30f + i * 60f), Color.White);
        };

        session.Host.Run();

        var bakery = session.Host.Renderer!.Bakery!;
        Assert.True(bakery.Resets >= 1, "the pages never started afresh");
        // Still two pages made after the resets: a fresh start empties and refills the same pages
        // instead of making others.
        Assert.Equal(2, bakery.PagesMade);
        Assert.Equal(2, bakery.PagesHeld);
        Assert.Empty(session.Problems);
    }
}
