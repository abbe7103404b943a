/*
 * Opens one front-door panel per test case over the entry scene in a real window, takes a
 * screenshot and checks that its Chinese text is drawn and no error was logged. The scene is
 * loaded before the run starts; an update callback then opens the panel on the canvas once the
 * scene is running, and the capture that follows drives the frames.
 */
using Engine;
using Engine.Platform;
using Game.Foundation.Framework;
using Game.Foundation.FrontDoor;

namespace Game.WindowTests;

/// <summary>The front door's panels in the window over the entry screen: settings, about, the store's login window and the video.</summary>
public sealed class FrontDoorPanelWindowTests : IClassFixture<DisplayReport>
{
    public static TheoryData<string> Panels() => new() { "settings", "about", "store-login", "video" };

    [SkippableTheory]
    [MemberData(nameof(Panels))]
    public void PanelShowsWithItsChineseText(string panel)
    {
        Display.Require();
        using var session = new GameWindowSession();
        session.World.Scenes.Load("YRuKouScene");
        session.Host.AfterUpdate += host =>
        {
            // The equality opens the panel a single time, on the third update; the 14 captured
            // frames leave it time to build and draw.
            if (host.UpdateCount != 3)
                return;
            var world = session.World;
            var canvas = world.FindRoot("GameCanvas")!;
            switch (panel)
            {
                case "settings":
                    YCommManager.AddPrefabForUI(YSettingPanelManager.TemplatePath, canvas);
                    break;
                case "about":
                    YCommManager.AddPrefabForUI(YHDGuanYuPanelManager.TemplatePath, canvas);
                    break;
                case "store-login":
                    // The registered service is a wrapper, while the window takes the desktop
                    // service inside it, so both casts must match what the session registers.
                    DesktopStoreLoginWindow.Open(world, (DesktopStoreAccountService)((MainThreadStoreAccountService)world.Services.Get<IStoreAccountService>()).Inner);
                    break;
                default:
                    // Any name without a case of its own lands here, so a name added to Panels
                    // alone would capture the video panel.
                    DesktopVideoPanel.Open(world, new QuietListener(), 5f);
                    break;
            }
        };

        var shot = session.RunAndCapture("frontdoor-" + panel, frames: 14);

        SceneWindowTests.AssertChineseTextRendered(session, shot, panel);
        Assert.Empty(session.Errors);
    }

    private sealed class QuietListener : IRewardedVideoShowListener
    {
        public void OnShown() { }
        public void OnBarClicked() { }
        public void OnSkipped() { }
        public void OnVideoError() { }
        public void OnCompleted() { }
        public void OnRewardArrived(bool isValid, int rewardType, string extraInfo) { }
        public void OnClosed() { }
    }
}
