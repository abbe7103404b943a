/*
 * Checks the lint that builds registered templates and scenes and returns a list of problem
 * messages. One test expects the demo content to come back with an empty list; the other registers
 * content with deliberate gaps and compares the messages in order. RequiredPaths maps a template
 * path or scene name to the objects it must contain.
 */
using Engine.Animation;
using Engine.Testing;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Testing;

public class DataLintTests
{
    [Fact]
    public void TheDemoSceneAndItsTemplatesResolve()
    {
        using var host = Ui.Host();
        DemoScene.Register(host.World);
        var problems = DataLint.Check(host, new DataLintOptions
        {
            RequiredPaths = new Dictionary<string, IReadOnlyList<string>>
            {
                [DemoScene.ButtonTemplate] = new[] { "Label" },
                [DemoScene.SceneName] = new[] { "GameCanvas/TitlePanel/TitleLabel", "Main Camera" },
            },
        });
        Assert.Empty(problems);
    }

    [Fact]
    public void WhatDoesNotResolveIsReportedByName()
    {
        using var host = Ui.Host();
        var world = host.World;
        world.Templates.Register("UI/Good", root => root.AddComponent<RectTransform>());
        world.Templates.Register("UI/Animated", root =>
        {
            // The animated object has no component with an OnBlink method, so the event has no
            // receiver; two messages are expected for this template.
            var clip = new AnimationClip("blink", 1f).AddEvent(new AnimationEvent(0.5f, "OnBlink"));
            root.AddComponent<Animator>().AddState("blink", clip);
        });
        // The outer template is registered, but its builder spawns a path that is not, a gap that
        // shows up only when the builder runs.
        world.Templates.Register("UI/Spawner", root => world.Templates.Spawn("UI/Missing", root));
        world.Templates.RegisterFamily("Portraits", (root, name) => root.AddComponent<Image>());
        world.Scenes.Register("LintScene", w => UIFactory.CreateCanvas(w));

        var problems = DataLint.Check(host, new DataLintOptions
        {
            RequiredPaths = new Dictionary<string, IReadOnlyList<string>>
            {
                ["UI/Good"] = new[] { "Title" },
                ["LintScene"] = new[] { "GameCanvas/Panel" },
            },
        });

        // Assert.Collection demands exactly these five messages in this order: templates as
        // registered, then the scene. The Portraits family must add none.
        Assert.Collection(problems,
            p => Assert.Equal("Template \"UI/Good\" has no child \"Title\".", p),
            p => Assert.Equal("Template \"UI/Animated\" did not build.", p),
            p => Assert.Contains("\"OnBlink\"", p),
            p => Assert.Contains("No template at \"UI/Missing\"", p),
            p => Assert.Equal("Scene \"LintScene\" has no object \"GameCanvas/Panel\".", p));
    }
}
