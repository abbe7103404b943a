/*
 * Opens the game's registered scenes and the engine's DemoScene in a real window and judges each
 * by its screenshot. A test loads a scene into a GameWindowSession, lets RunAndCapture draw some
 * frames, then compares the picture with the session's last DrawList: the list says which text
 * should be where, and the pixels show whether it arrived. AssertChineseTextRendered is shared
 * with other window tests, so its thresholds affect them too.
 */
using Engine;
using Engine.MonoGame;
using Engine.Rendering;
using Engine.Testing;

namespace Game.WindowTests;

/// <summary>Every scene of the program in a real window: a screenshot each, not blank, with its Chinese text drawn.</summary>
public sealed class SceneWindowTests : IClassFixture<DisplayReport>
{
    public static TheoryData<string> GameScenes()
    {
        // This world exists just to list names, so a scene that RegisterAll registers is tested
        // without an edit here. DemoScene's name is added separately.
        var world = new World();
        GameRegistration.RegisterAll(world);
        var data = new TheoryData<string>();
        foreach (var name in world.Scenes.Names)
            data.Add(name);
        data.Add(DemoScene.SceneName);
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(GameScenes))]
    public void SceneShowsInTheWindowWithItsChineseText(string scene)
    {
        Display.Require();
        using var session = new GameWindowSession();
        session.World.Scenes.Load(scene);

        var shot = session.RunAndCapture("scene-" + scene, frames: 12);

        Assert.True(shot.DistinctColours() > 20, $"{scene} looks blank: {shot.Path}");
        AssertChineseTextRendered(session, shot, scene);
        Assert.Empty(session.Errors);
    }

    [SkippableFact]
    public void EngineTestSceneShowsItsTitle()
    {
        Display.Require();
        using var session = new GameWindowSession();
        session.World.Scenes.Load(DemoScene.SceneName);

        var shot = session.RunAndCapture("engine-test-scene", frames: 12);

        var title = ShowcaseTests.FindText(session.Host.DrawList, DemoScene.Title);
        // Bounds are in the draw list's units and the screenshot is in pixels, so the letterbox
        // has to convert them before counting.
        var box = session.Host.Letterbox.ToPixels(session.Host.DrawList.GetBounds(title));
        Assert.True(shot.CountNear(box, DemoScene.TitleColor, 16) > box.Width * box.Height / 20,
            $"the title did not render inside {box} of {shot.Path}");
        Assert.True(shot.DistinctColours() > 100);
    }

    /// <summary>The topmost (last drawn) Chinese run of the last frame shows pixels of its colour inside its box.</summary>
    internal static void AssertChineseTextRendered(GameWindowSession session, ScreenImage shot, string what)
    {
        var (command, run) = TopmostChineseRun(session.Host.DrawList, what);
        var box = session.Host.Letterbox.ToPixels(new RectF(
            command.Position.X + run.X, command.Position.Y + run.Y, run.Width, command.Text!.LineHeight));
        // The command's tint multiplies the run's own colour, so the product is what should be on
        // screen.
        var colour = run.Color.Multiply(command.Color);
        // Glyphs cover just part of their box, so a fortieth is enough: a 100 x 24 box needs more
        // than 60 pixels. The floor of 4 keeps a tiny box from passing on almost nothing.
        Assert.True(shot.CountNear(box, colour, 24) > Math.Max(4, box.Width * box.Height / 40),
            $"\"{run.Text}\" of {what} did not render in its colour inside {box} of {shot.Path}");
    }

    private static (DrawCommand Command, Engine.Text.TextRun Run) TopmostChineseRun(DrawList list, string scene)
    {
        DrawCommand best = default;
        Engine.Text.TextRun bestRun = default;
        float bestWidth = 0f;
        foreach (var command in list.Commands)
        {
            if (command.Kind != DrawCommandKind.Text || command.Text is null)
                continue;
            foreach (var run in command.Text.Runs)
            {
                if (run.Width > 12f && run.Color.A > 0.5f && run.Text.Any(c => c >= 0x4E00 && c <= 0x9FFF))
                {
                    // Later matches overwrite earlier ones, which leaves the last drawn run, the
                    // one least likely to be covered.
                    best = command;
                    bestRun = run;
                    bestWidth = run.Width;
                }
            }
        }
        Assert.True(bestWidth > 0f, $"{scene} drew no Chinese text");
        return (best, bestRun);
    }
}
