/*
 * Steps a headless game frame by frame and reads the wait panel's label to pin down its two modes.
 * Spawn adds the panel and sets its mode and seconds before a frame has run, so the first frame
 * already works with them. With moshi false the panel stays until the caller destroys it; with
 * moshi true it counts down and closes itself.
 */
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Tests.Support;

namespace Game.Tests.Foundation;

public sealed class WaitPanelTests
{
    private static (SceneObject panel, YNetWaitPanelManager wait, Label text) Spawn(GameHeadlessHost game, bool moshi, float seconds = 0f)
    {
        var panel = YCommManager.AddPrefabForUI(YNetWaitPanelManager.TemplatePath, game.OpenCanvas())!;
        var wait = panel.GetComponent<YNetWaitPanelManager>()!;
        wait.moshi = moshi;
        wait.allwaitsecond = seconds;
        return (panel, wait, wait.textdes!);
    }

    [Fact]
    public void Transfer_mode_shows_its_text_until_the_caller_closes_it()
    {
        using var game = new GameHeadlessHost();
        var (panel, _, _) = Spawn(game, moshi: false, seconds: 3f);

        // 600 frames of 1/60 s are 10 s, well past the 3 s given, so the seconds do not end this
        // mode.
        game.Host.RunFrames(600);

        Assert.True(panel.IsAlive);
        Assert.Equal("数据传输中", game.Host.Get<Label>("YNetWaitPanel/Card/TextDes").Text);
        panel.Destroy();
        game.Host.RunFrames(1);
        Assert.Null(game.Host.Find("YNetWaitPanel"));
    }

    [Fact]
    public void Countdown_of_5_shows_each_second_for_at_least_a_second_and_closes_the_frame_after_0()
    {
        using var game = new GameHeadlessHost();
        var (panel, _, text) = Spawn(game, moshi: true, seconds: 5f);
        var shown = new List<(string text, int frame)>();

        for (var frame = 1; panel.IsAlive && frame < 1000; frame++)
        {
            game.Host.RunFrames(1);
            if (panel.IsAlive && (shown.Count == 0 || shown[^1].text != text.Text))
                shown.Add((text.Text, frame));
            // The closing frame is stored as a last entry, and the loop then stops because the
            // panel is no longer alive.
            if (!panel.IsAlive)
                shown.Add(("closed", frame));
        }

        Assert.Equal(new[] { "攻击冷却中 - 5", "攻击冷却中 - 4", "攻击冷却中 - 3", "攻击冷却中 - 2", "攻击冷却中 - 1", "攻击冷却中 - 0", "closed" },
            shown.Select(s => s.text));
        Assert.Equal(1, shown[0].frame);
        for (var i = 1; i < 6; i++)
        {
            var gap = shown[i].frame - shown[i - 1].frame;
            Assert.InRange(gap, 60, 61); // one second of 1/60 s frames, give or take the float sum
        }
        Assert.Equal(shown[5].frame + 1, shown[6].frame);
    }

    [Fact]
    public void Countdown_set_to_0_shows_0_and_closes_in_its_first_frame()
    {
        using var game = new GameHeadlessHost();
        var (panel, _, text) = Spawn(game, moshi: true, seconds: 0f);

        game.Host.RunFrames(1);

        Assert.Equal("攻击冷却中 - 0", text.Text);
        Assert.False(panel.IsAlive);
    }

    [Fact]
    public void A_frame_longer_than_a_second_counts_one_second_only()
    {
        using var game = new GameHeadlessHost();
        var (_, wait, text) = Spawn(game, moshi: true, seconds: 5f);
        game.Host.RunFrames(1);

        // The 3.5 s step takes 5 to 4 and the 2.5 s step takes 4 to 3. The time beyond one second
        // is dropped, so jishi ends at 0.
        game.World.Step(3.5f);
        game.World.Step(2.5f);

        Assert.Equal("攻击冷却中 - 3", text.Text);
        Assert.Equal(0f, wait.jishi);
    }
}
