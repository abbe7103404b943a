/*
 * Opens the shared popup templates in a headless game and checks what a player would meet: the
 * panel fills its parent, blocks the button under it and closes on its own button. Each test
 * builds its own host and reads the result through simulated clicks and screen rectangles. The
 * last test opens no panel but lints the templates for the child paths they must contain.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Tests.Support;

namespace Game.Tests.Foundation;

public sealed class CommPanelTemplateTests
{
    [Theory]
    [InlineData("Y/Prefabs/UI/Comm/GameTipPanel")]
    [InlineData("Y/Prefabs/UI/Comm/ConfirmDialogPanel")]
    [InlineData("Y/Prefabs/UI/Comm/YNetWaitPanel")]
    [InlineData("Y/Prefabs/UI/JuQing/JuQingXuanZePanel")]
    public void Open_panel_covers_its_parent_and_catches_clicks_meant_for_what_lies_under(string path)
    {
        using var game = new GameHeadlessHost();
        var canvas = game.OpenCanvas();
        var clicks = 0;
        // This button is the probe: it is created before the panel, so the panel opens on top of
        // it, and its listener counts the clicks that get through.
        var under = UIFactory.CreateButton(canvas, "UnderButton", "下面", Color.Grey);
        under.TargetGraphic!.RectTransform.PlaceAt(new System.Numerics.Vector2(0.1f, 0.1f), System.Numerics.Vector2.Zero, new(120f, 50f));
        under.OnClick.AddListener(() => clicks++);
        game.Host.RunFrames(1);

        var panel = YCommManager.AddPrefabForUI(path, canvas)!;
        game.Host.RunFrames(1);

        Assert.Equal(canvas.GetComponent<RectTransform>()!.ScreenRect, panel.GetComponent<RectTransform>()!.ScreenRect);
        // Click reports whether the named button could be hit, so false shows it is covered, and
        // the zero count confirms that its listener did not run either.
        Assert.False(game.Input.Click("UnderButton"));
        Assert.Equal(0, clicks);
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, 1f), panel.LocalPosition);
    }

    [Fact]
    public void Story_choice_panel_opens_under_its_parent_and_closes_on_its_button()
    {
        using var game = new GameHeadlessHost();
        var canvas = game.OpenCanvas();

        var panel = YCommManager.AddPrefabJuQingXuanZePanel(canvas)!;
        game.Host.RunFrames(1);

        Assert.Same(canvas, panel.Parent);
        Assert.Equal("JuQingXuanZePanel(Clone)", panel.Name);
        Assert.True(game.Input.Click("BtnClose"));
        // No frame is run after the click, so the panel must count as dead as soon as its button
        // has been handled.
        Assert.False(panel.IsAlive);
    }

    [Fact]
    public void Every_template_of_the_game_builds_with_the_children_its_code_reads()
    {
        using var game = new GameHeadlessHost();

        // Paths are relative to each template's root. Renaming a child such as Card/BtnOk in a
        // template makes the lint report a problem here, so change this table together with the
        // template.
        var problems = DataLint.Check(game.Host, new DataLintOptions
        {
            RequiredPaths = new Dictionary<string, IReadOnlyList<string>>
            {
                ["Y/Prefabs/UI/Comm/GameTipPanel"] = new[] { "Card/TitleText", "Card/ContentText", "Card/BtnOk" },
                ["Y/Prefabs/UI/Comm/ConfirmDialogPanel"] = new[] { "Card/TitleText", "Card/ContentText", "Card/BtnYes", "Card/BtnNo" },
                ["Y/Prefabs/UI/Comm/YNetWaitPanel"] = new[] { "Card/TextDes" },
                ["Y/Prefabs/UI/JuQing/JuQingXuanZePanel"] = new[] { "Card/BtnClose" },
            },
        });

        Assert.Empty(problems);
    }
}
