/*
 * Opens each common panel over a plain backdrop scene and checks that its text reached the screen.
 * The scene is registered and loaded first, a hook adds the panel on the second update, and the
 * capture follows at 12 frames. The text put into the panel is then used to find its label, whose
 * pixels are counted in the screenshot.
 */
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Tables;

namespace Game.WindowTests;

/// <summary>The common panels (tip, confirmation, wait) over a scene in the window, a screenshot each.</summary>
public sealed class CommonPanelWindowTests : IClassFixture<DisplayReport>
{
    public static TheoryData<string> Panels() => new() { "tip", "confirm", "wait" };

    [SkippableTheory]
    [MemberData(nameof(Panels))]
    public void PanelShowsOverItsSceneWithItsChineseText(string panel)
    {
        Display.Require();
        using var session = new GameWindowSession();
        session.World.Scenes.Register("PanelBackdrop", world =>
        {
            var canvas = UIFactory.CreateCanvas(world);
            UIFactory.CreateImage(canvas.Object, "Backdrop", Color.FromBytes(70, 110, 90)).RectTransform.Stretch();
            UIFactory.CreateLabel(canvas.Object, "Under", "下面的场景 The scene below", 40f, Color.White).RectTransform.Place(40f, 40f, 900f, 60f);
        });
        session.World.Scenes.Load("PanelBackdrop");
        string expected = "";
        session.Host.AfterUpdate += host =>
        {
            // The canvas is there only after the scene has loaded, and one panel is enough, so the
            // hook acts on a single update.
            if (host.UpdateCount != 2)
                return;
            var canvas = session.World.FindRoot("GameCanvas")!;
            switch (panel)
            {
                case "tip":
                    // The text is assigned inside the call, so what is shown and what is searched
                    // for can't drift apart. The wait panel brings its own text, which is repeated
                    // by hand below.
                    YCommManager.AddPrefabGameTipPanel(canvas, "游戏提示", expected = "无法连接！", YunConfig.Cred);
                    break;
                case "confirm":
                    YCommManager.AddPrefabConfirmDialogPanel(canvas)!.GetComponent<YConfirmDialogManager>()!
                        .InitView("游戏确认", expected = "确定要出售这件装备吗？", null, null);
                    break;
                default:
                    YCommManager.AddPrefabForUI(YNetWaitPanelManager.TemplatePath, canvas);
                    expected = "数据传输中";
                    break;
            }
        };

        var shot = session.RunAndCapture("panel-" + panel, frames: 12);

        var label = FindLabel(session.World, expected);
        var box = session.Host.Letterbox.ToPixels(label.TextScreenBounds);
        // Glyphs cover only part of their box, so one pixel in 30 near the label's colour is
        // enough: a box of 300 by 60 needs more than 600.
        Assert.True(shot.CountNear(box, label.Color, 24) > box.Width * box.Height / 30,
            $"\"{expected}\" did not render inside {box} of {shot.Path}");
        Assert.Empty(session.Errors);
    }

    private static Label FindLabel(World world, string text) =>
        world.FindObjectsOfType<Label>(false).First(l => l.Text == text);
}
