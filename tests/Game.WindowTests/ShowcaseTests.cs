/*
 * Draws the ShowcaseScene in a WindowSession and checks the backend's picture, its text measuring
 * and its text baking. Each test registers and loads the scene, sets Host.Render, runs a fixed
 * number of frames, and then reads the screenshot together with the host's DrawList. Render has to
 * be set before the run, because the scene is drawn through it. FindText links the two sides by
 * giving the draw command whose bounds are then looked up in the pixels.
 */
using System.Numerics;
using Engine;
using Engine.MonoGame;
using Engine.Rendering;
using Engine.Text;

namespace Game.WindowTests;

public class ShowcaseTests : IClassFixture<DisplayReport>
{
    /// <summary>
    /// Pixel counts treat this colour as empty, so a test that counts against it must also pass it
    /// in HostOptions.
    /// </summary>
    private static readonly Color Background = Color.FromBytes(20, 26, 36);

    [SkippableFact]
    public void ShowcaseShowsChineseTextAndEveryKindOfDrawing()
    {
        Display.Require();
        using var session = new WindowSession(new HostOptions { Background = Background });
        ShowcaseScene.Register(session.World);
        session.World.Scenes.Load(ShowcaseScene.Name);
        session.Host.Render = ShowcaseScene.Render;

        var shot = session.RunAndCapture("showcase", frames: 20);

        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 200, $"only {shot.DistinctColours()} colours in {shot.Path}");
        var everything = new PixelRect(0, 0, shot.Width, shot.Height);
        // At 1280 x 720 this asks for more than 92160 pixels that differ from the background.
        Assert.True(shot.CountOther(everything, Background, 4) > everything.Width * everything.Height / 10, "the picture is mostly background");

        var title = FindText(session.Host.DrawList, ShowcaseView.TitleText);
        var titleBox = session.Host.Letterbox.ToPixels(session.Host.DrawList.GetBounds(title));
        // The title mixes Chinese and Latin and is split into runs; the first must hold the
        // Chinese part, perhaps with the space that follows it, hence TrimEnd.
        var chinese = title.Text!.Runs[0];
        Assert.Equal("引擎测试场景", chinese.Text.TrimEnd());
        var chineseBox = session.Host.Letterbox.ToPixels(new RectF(
            title.Position.X + chinese.X, title.Position.Y + chinese.Y, chinese.Width, title.Text.LineHeight));
        Assert.True(shot.CountNear(chineseBox, ShowcaseView.TitleColour, 12) > chineseBox.Width * chineseBox.Height / 20,
            $"the Chinese title did not render in its colour inside {chineseBox} of {shot.Path}");
        Assert.True(shot.CountNear(titleBox, ShowcaseView.TitleColour, 12) > titleBox.Width * titleBox.Height / 20);
        // A box of the same size, starting 200 pixels under the title's bottom edge, serves as a
        // control: title colour found there would make the counts above meaningless.
        var belowTitle = titleBox with { Y = titleBox.Bottom + 200 };
        Assert.Equal(0, shot.CountNear(belowTitle, ShowcaseView.TitleColour, 12));

        // The rows scroll through the list's clip and never show outside it.
        var clip = session.Host.Letterbox.ToPixels(ShowcaseView.ListClip);
        Assert.True(shot.CountNear(clip, ShowcaseView.RowColour, 6) > 1000);
        // Starting 3 pixels under the clip skips the outline that ShowcaseView draws 2 units
        // outside it. Anything else in this strip would be a row that escaped the clip.
        var belowClip = new PixelRect(clip.X, clip.Bottom + 3, clip.Width, shot.Height - clip.Bottom - 3);
        Assert.Equal(0, shot.CountOther(belowClip, Background, 4));
        Assert.Empty(session.Problems);
    }

    [SkippableFact]
    public void TextIsLaidOutOnceAndOnlyDrawnAfterwards()
    {
        Display.Require();
        using var session = new WindowSession();
        ShowcaseScene.Register(session.World);
        session.World.Scenes.Load(ShowcaseScene.Name);
        session.Host.Render = ShowcaseScene.Render;
        // Stays -1 if the callback never sees frame 1, and the first assertion then fails instead
        // of comparing nothing.
        int afterFirstFrame = -1;
        session.Host.AfterDraw += host =>
        {
            if (host.FrameCount == 1)
                afterFirstFrame = session.Measurer.Calls;
        };

        session.RunAndCapture("showcase-repeat", frames: 30);

        Assert.True(afterFirstFrame > 0);
        // An equal count means no later frame measured text again; a layout made inside Draw would
        // raise it.
        Assert.Equal(afterFirstFrame, session.Measurer.Calls);
    }

    [SkippableFact]
    public void TextLooksTheSameGlyphByGlyphAndBaked()
    {
        Display.Require();
        using var session = new WindowSession(new HostOptions { Background = Background });
        ShowcaseScene.Register(session.World);
        session.World.Scenes.Load(ShowcaseScene.Name);
        // On frame 6 a fresh layout of the title (drawn glyph by glyph, being new) goes below the
        // showcase's own title, which has been baked since frame 2.
        var copyAt = ShowcaseView.TitlePosition + new Vector2(0f, 200f);
        session.Host.Render = (world, list) =>
        {
            ShowcaseScene.Render(world, list);
            // While a frame is being rendered FrameCount still holds the number of finished
            // frames, so +1 gives the current one. Frame 6 is also the last, so the copy is in the
            // screenshot before it can be baked.
            if (session.Host.FrameCount + 1 == 6)
                list.DrawText(TextLayout.Layout(session.Measurer, ShowcaseView.TitleText, ShowcaseView.TitleSettings), copyAt, Color.White);
        };

        var shot = session.RunAndCapture("text-glyphs-and-baked", frames: 6);

        var bakery = session.Host.Renderer!.Bakery!;
        var titles = session.Host.DrawList.Commands.ToArray()
            .Where(c => c.Kind == DrawCommandKind.Text && c.Text!.Text == ShowcaseView.TitleText).ToArray();
        // The scene draws first, so index 0 is the baked title and index 1 the new copy. Their
        // text is equal, yet just the first has a page: the bakery tells layouts apart, not
        // strings.
        Assert.Equal(2, titles.Length);
        Assert.NotNull(bakery.Get(titles[0].Text!)?.Page);
        Assert.Null(bakery.Get(titles[1].Text!));
        var box = session.Host.Letterbox.ToPixels(session.Host.DrawList.GetBounds(titles[0]));
        Assert.True(shot.CountNear(box, ShowcaseView.TitleColour, 12) > box.Width * box.Height / 20);
        int differing = 0;
        for (int y = box.Y; y < box.Bottom; y++)
        {
            for (int x = box.X; x < box.Right; x++)
            {
                // The copy sits 200 units lower, which equals 200 pixels only while the letterbox
                // maps one unit to one pixel. What lies behind both titles must match as well.
                var (a, b) = (shot[x, y], shot[x, y + 200]);
                if (Math.Abs(a.R - b.R) > 3 || Math.Abs(a.G - b.G) > 3 || Math.Abs(a.B - b.B) > 3)
                    differing++;
            }
        }
        Assert.Equal(0, differing);
    }

    /// <summary>
    /// Matches the whole text exactly and returns the first hit in draw order. A missing text
    /// throws, so callers never get a default command.
    /// </summary>
    internal static DrawCommand FindText(DrawList list, string text)
    {
        foreach (var command in list.Commands)
        {
            if (command.Kind == DrawCommandKind.Text && command.Text!.Text == text)
                return command;
        }
        throw new Xunit.Sdk.XunitException($"no text \"{text}\" was drawn");
    }
}
