/*
 * Checks the delayed scene change, a task that waits in game time and then loads the named scene.
 * A component in the first scene owns the task, so the load depends on that owner staying active.
 * Both tests run frames by hand and read which scene is active.
 */
using Engine;
using Game.Foundation.Framework;
using Game.Tests.Support;

namespace Game.Tests.Foundation;

public sealed class DelayedSceneLoadTests
{
    /// <summary>
    /// An empty component whose only job is to own the task.
    /// </summary>
    private sealed class Runner : Component { }

    private static GameHeadlessHost OpenFirstScene()
    {
        var game = new GameHeadlessHost();
        game.World.Scenes.Register("FirstScene", w => w.CreateObject("First").AddComponent<Runner>());
        game.World.Scenes.Register("NextScene", w => w.CreateObject("Next"));
        game.Host.LoadScene("FirstScene");
        return game;
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)] // slowed game time takes twice the frames
    public void Scene_loads_once_the_delay_has_passed_in_game_time(float timeScale, int frames)
    {
        using var game = OpenFirstScene();
        game.World.Time.TimeScale = timeScale;
        game.Host.Get<Runner>("First").StartTask(YCommManager.LoadSceneWithDelay(1f, "NextScene"));

        // Stopping three frames early and then running five leaves room for rounding in the summed
        // frame times: 57 then 62 frames at full speed, 117 then 122 at half speed.
        game.Host.RunFrames(frames - 3);
        Assert.Equal("FirstScene", game.World.Scenes.ActiveScene);

        game.Host.RunFrames(5);
        Assert.Equal("NextScene", game.World.Scenes.ActiveScene);
        Assert.NotNull(game.Host.Find("Next"));
        Assert.Null(game.Host.Find("First"));
    }

    [Fact]
    public void Owner_gone_before_the_delay_ends_loads_nothing()
    {
        using var game = OpenFirstScene();
        var runner = game.Host.Get<Runner>("First");
        runner.StartTask(YCommManager.LoadSceneWithDelay(1f, "NextScene"));
        game.Host.RunFrames(10);

        // Deactivating the owner stops its task. The 120 frames that follow are twice the one
        // second delay, so a task still running would have loaded the scene.
        runner.Object.SetActive(false);
        game.Host.RunFrames(120);

        Assert.Equal("FirstScene", game.World.Scenes.ActiveScene);
    }
}
