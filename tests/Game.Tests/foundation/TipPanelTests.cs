/*
 * Checks the tip panel that YCommManager.AddPrefabGameTipPanel puts on a canvas. Each test starts
 * its own headless game, opens a canvas, adds tips and then clicks by button name or screen point
 * as a player would. Together they cover what a tip shows, how several tips stack and close, and
 * that an open tip keeps clicks from the controls beneath it.
 */
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Tests.Support;

namespace Game.Tests.Foundation;

public sealed class TipPanelTests
{
    [Fact]
    public void TipShowsTitleAndColouredMessageAndClosesOnOk()
    {
        using var game = new GameHeadlessHost();
        var canvas = game.OpenCanvas();

        var panel = YCommManager.AddPrefabGameTipPanel(canvas, "游戏提示", "无法连接！", YunConfig.Cred);
        game.Host.RunFrames(2);

        Assert.NotNull(panel);
        // The suffix shows that the panel is a copy made from the template.
        Assert.Equal("GameTipPanel(Clone)", panel!.Name);
        Assert.Equal("游戏提示", game.Host.Get<Label>("TitleText").Text);
        var message = game.Host.Get<Label>("ContentText");
        Assert.Equal("无法连接！", message.Text);
        // The colour passed in applies to the message; the next test shows that the title does not
        // take it.
        Assert.Equal(YunConfig.Cred, message.Color);

        Assert.True(game.Input.Click("BtnOk"));
        game.Host.RunFrames(2);
        Assert.False(panel.IsAlive);
    }

    [Fact]
    public void Tips_stack_each_with_its_own_message_colour_and_close_one_at_a_time()
    {
        using var game = new GameHeadlessHost();
        var canvas = game.OpenCanvas();

        var first = YCommManager.AddPrefabGameTipPanel(canvas, "游戏提示", "钱币不足！", YunConfig.Cred)!;
        var second = YCommManager.AddPrefabGameTipPanel(canvas, "提示", "购买成功！", YunConfig.Cgreen)!;
        game.Host.RunFrames(1);

        // Both tips have parts of the same names, so each label is looked up under its own tip and
        // not across the whole scene.
        Label Part(SceneObject tip, string name) => tip.Find("Card/" + name)!.GetComponent<Label>()!;
        Assert.Equal((YunConfig.Cred, YunConfig.Cgreen), (Part(first, "ContentText").Color, Part(second, "ContentText").Color));
        Assert.Equal(Part(first, "TitleText").Color, Part(second, "TitleText").Color); // the title keeps the template's colour
        Assert.NotEqual(YunConfig.Cgreen, Part(second, "TitleText").Color);

        game.Input.Click("BtnOk"); // the top one
        // No frame runs between the click and this check, so a tip must count as closed as soon as
        // its button is pressed.
        Assert.False(second.IsAlive);
        Assert.True(first.IsAlive);
        game.Input.Click("BtnOk");
        Assert.False(first.IsAlive);
    }

    [Fact]
    public void OpenTipCatchesClicksMeantForWhatLiesUnder()
    {
        using var game = new GameHeadlessHost();
        var canvas = game.OpenCanvas();
        int clicks = 0;
        var under = UIFactory.CreateButton(canvas, "UnderButton", "下面", Color.Grey);
        under.OnClick.AddListener(() => clicks++);
        game.Host.RunFrames(1);
        // Taken while the button is uncovered, so that the same screen point can be clicked again
        // under the tip.
        var point = game.Input.ScreenPointOf("UnderButton");
        game.Input.ClickAt(point);
        game.Host.RunFrames(2);
        // Proves that the point really hits the button. Without this, the unchanged count at the
        // end would show nothing.
        Assert.Equal(1, clicks);

        YCommManager.AddPrefabGameTipPanel(canvas, "提示", "内容", YunConfig.Cblue);
        game.Host.RunFrames(2);
        game.Input.ClickAt(point);
        game.Host.RunFrames(2);

        Assert.Equal(1, clicks);
    }
}
