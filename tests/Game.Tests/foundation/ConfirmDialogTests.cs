/*
 * Pins down how the yes/no dialog answers: the chosen handler runs first, then one button sound
 * plays and the dialog closes, even when the handler is null or throws. Tests open the dialog on a
 * canvas, hand it texts and handlers through InitView, and answer by simulated click or by calling
 * the button methods directly. Handlers write into a shared answer list, so both the choice and
 * the number of calls can be checked. Closing the dialog from outside must leave that list and the
 * sound count untouched.
 */
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Tests.Support;

namespace Game.Tests.Foundation;

public sealed class ConfirmDialogTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the list starts empty each
    /// time.
    /// </summary>
    private readonly List<string> _answers = new();

    /// <summary>
    /// The prefix records which handler ran and the rest is the text the dialog passed, so BtnYes
    /// gives "yes:Yes". A crossed wiring would show up as "no:Yes" or "yes:No".
    /// </summary>
    private void OnYes(string str) => _answers.Add("yes:" + str);

    private void OnNo(string str) => _answers.Add("no:" + str);

    private static SceneObject OpenCanvas(GameHeadlessHost game)
    {
        var canvas = game.OpenCanvas();
        // The tests count plays of the "button" sound, so sounds are switched on before a dialog
        // is opened.
        game.EnableSounds();
        return canvas;
    }

    [Theory]
    [InlineData("BtnYes", "yes:Yes")]
    [InlineData("BtnNo", "no:No")]
    public void Each_button_calls_its_own_handler_once_then_clicks_and_closes(string button, string answer)
    {
        using var game = new GameHeadlessHost();
        var canvas = OpenCanvas(game);
        var dialog = YCommManager.AddPrefabConfirmDialogPanel(canvas)!;
        dialog.GetComponent<YConfirmDialogManager>()!.InitView("游戏确认", "是否确定售卖该武器吗？", OnYes, OnNo);
        game.Host.RunFrames(1);

        Assert.Equal("游戏确认", game.Host.Get<Label>("ConfirmDialogPanel/Card/TitleText").Text);
        Assert.Equal("是否确定售卖该武器吗？", game.Host.Get<Label>("ConfirmDialogPanel/Card/ContentText").Text);
        Assert.True(game.Input.Click(button));
        game.Host.RunFrames(1);

        // Comparing the whole list proves three things at once: the right handler ran, it ran
        // once, and the other one stayed silent.
        Assert.Equal(new[] { answer }, _answers);
        Assert.Equal(1, game.Played("button"));
        Assert.False(dialog.IsAlive);
    }

    [Fact]
    public void No_without_a_handler_only_clicks_and_closes()
    {
        using var game = new GameHeadlessHost();
        var canvas = OpenCanvas(game);
        var dialog = YCommManager.AddPrefabConfirmDialogPanel(canvas)!;
        // Only the no handler is null. The yes handler is still given, so an empty answer list
        // also shows that No does not fall back to it.
        dialog.GetComponent<YConfirmDialogManager>()!.InitView("游戏确认", "确定吗？", OnYes, null);
        game.Host.RunFrames(1);

        game.Input.Click("BtnNo");

        Assert.Empty(_answers);
        Assert.Equal(1, game.Played("button"));
        Assert.False(dialog.IsAlive);
    }

    [Fact]
    public void Answering_twice_before_the_dialog_has_gone_calls_one_handler_once()
    {
        using var game = new GameHeadlessHost();
        var canvas = OpenCanvas(game);
        var manager = YCommManager.AddPrefabConfirmDialogPanel(canvas)!.GetComponent<YConfirmDialogManager>()!;
        manager.InitView("游戏确认", "确定吗？", OnYes, OnNo);

        // The methods are called directly, with no frame between them, to imitate a double click
        // or two buttons hit together. Only the first answer may count, for the handler as well as
        // for the sound.
        manager.BtnYes();
        manager.BtnYes();
        manager.BtnNo();

        Assert.Equal(new[] { "yes:Yes" }, _answers);
        Assert.Equal(1, game.Played("button"));
    }

    [Fact]
    public void Yes_handler_that_opens_another_dialog_runs_first_and_the_new_dialog_stays()
    {
        using var game = new GameHeadlessHost();
        var canvas = OpenCanvas(game);
        var first = YCommManager.AddPrefabConfirmDialogPanel(canvas)!;
        SceneObject? second = null;
        first.GetComponent<YConfirmDialogManager>()!.InitView("游戏确认", "第一个", str =>
        {
            Assert.True(first.IsAlive); // the first dialog is still there while its handler runs
            // Opening the second dialog inside the first one's handler checks that closing the
            // first afterwards removes only that one and not the newcomer on the same canvas.
            second = YCommManager.AddPrefabConfirmDialogPanel(canvas);
            second!.GetComponent<YConfirmDialogManager>()!.InitView("游戏确认", "第二个", OnYes, OnNo);
        }, OnNo);
        game.Host.RunFrames(1);

        game.Input.Click("BtnYes");
        game.Host.RunFrames(1);

        Assert.False(first.IsAlive);
        Assert.True(second!.IsAlive);
        Assert.Equal("第二个", game.Host.Get<Label>("ContentText").Text);
        // The first dialog's yes handler is the lambda, which records nothing, so the list stays
        // empty until the second dialog is answered.
        Assert.Empty(_answers);
        game.Input.Click("BtnNo");
        Assert.Equal(new[] { "no:No" }, _answers);
    }

    [Fact]
    public void Closing_the_parent_or_DestroySelf_calls_nothing_and_plays_nothing()
    {
        using var game = new GameHeadlessHost();
        var canvas = OpenCanvas(game);
        // One dialog hangs under its own panel and the other directly on the canvas, so the two
        // ways of closing can be tested side by side without touching each other.
        var panel = UIFactory.CreateRect(canvas, "SellPanel").Object;
        var underPanel = YCommManager.AddPrefabConfirmDialogPanel(panel)!.GetComponent<YConfirmDialogManager>()!;
        underPanel.InitView("游戏确认", "一", OnYes, OnNo);
        var own = YCommManager.AddPrefabConfirmDialogPanel(canvas)!.GetComponent<YConfirmDialogManager>()!;
        own.InitView("游戏确认", "二", OnYes, OnNo);
        game.Host.RunFrames(1);

        // Destroying the panel takes its child dialog along, while DestroySelf closes the other
        // one. Neither is an answer, so no handler and no sound may follow.
        panel.Destroy();
        own.DestroySelf();
        game.Host.RunFrames(2);

        Assert.False(underPanel.IsAlive);
        Assert.False(own.IsAlive);
        underPanel.BtnYes(); // a stale reference answers nothing
        Assert.Empty(_answers);
        Assert.Equal(0, game.Played("button"));
    }

    [Fact]
    public void A_failing_handler_still_clicks_and_closes_the_dialog()
    {
        using var game = new GameHeadlessHost();
        game.ExpectErrors(); // the handler's exception is logged
        var canvas = OpenCanvas(game);
        var dialog = YCommManager.AddPrefabConfirmDialogPanel(canvas)!;
        // The no handler is null here; the yes handler throws, and the exception must end up in
        // the log instead of leaving the dialog open.
        dialog.GetComponent<YConfirmDialogManager>()!.InitView("游戏确认", "确定吗？", _ => throw new InvalidOperationException("boom"), null);
        game.Host.RunFrames(1);

        game.Input.Click("BtnYes");

        Assert.False(dialog.IsAlive);
        Assert.Equal(1, game.Played("button"));
        Assert.Contains(game.Host.Log.Entries, e => e.Message.Contains("boom", StringComparison.Ordinal));
    }
}
