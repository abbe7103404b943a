/*
 * Proves that a menu at rest is not redrawn while updates and timers go on, and that a change is
 * drawn in the very next frame. The update callback sets a timer and later opens the settings
 * panel; the draw callback records the counters around those moments, takes a screenshot and ends
 * the run. The session is paced at 60 updates a second, which the timer check relies on.
 */
using Engine;
using Engine.MonoGame;
using Game.Foundation.FrontDoor;

namespace Game.WindowTests;

public class IdleFrameWindowTests : IClassFixture<DisplayReport>
{
    [SkippableFact]
    public void TheMenuAtRestIsNotDrawnAgainWhileUpdatesAndTimersRunAndTheFirstChangeDrawsAtOnce()
    {
        Display.Require();
        using var session = new GameWindowSession(frameLimit: 200, paced: true);
        session.World.Scenes.Load(YRuKouSceneManager.SceneName);
        const int ChangeAt = 90;
        // The -1 values fail the range checks if their moment never comes. With changedFrame at
        // its maximum, adding 20 wraps to a negative number in C#'s default arithmetic, so no
        // frame matches before the change.
        int drawnAtRest = -1, drawnBeforeChange = -1, timerFiredAt = -1, changedFrame = int.MaxValue;
        bool drawnOnChange = false, restAfterChange = false;
        session.Host.AfterUpdate += host =>
        {
            if (host.UpdateCount == 10)
            {
                var menu = host.World.FindObjectsOfType<YRuKouSceneManager>(includeInactive: false).Single();
                // One second is 60 updates, so a timer set at update 10 is due at about 70, before
                // the change at 90.
                menu.Invoke(() => timerFiredAt = host.UpdateCount, 1f);
            }
            if (host.UpdateCount == ChangeAt)
            {
                drawnBeforeChange = host.DrawnFrameCount;
                host.World.FindObjectsOfType<YRuKouSceneManager>(includeInactive: false).Single().BtnSetting();
                changedFrame = host.FrameCount + 1; // the frame drawn after this update
            }
        };
        var shot = WindowSession.ScreenshotPath("menu-at-rest");
        var drawnFrames = new List<int>();
        session.Host.AfterDraw += host =>
        {
            if (host.LastFrameDrawn)
                drawnFrames.Add(host.FrameCount);
            // FrameCount goes on for frames that were skipped, while DrawnFrameCount does not; the
            // gap between them is what shows rest.
            if (host.FrameCount == 20)
                drawnAtRest = host.DrawnFrameCount;
            if (host.FrameCount == changedFrame)
                drawnOnChange = host.LastFrameDrawn;
            if (host.FrameCount == changedFrame + 20)
            {
                restAfterChange = !host.LastFrameDrawn;
                host.Screenshot(shot);
                host.Exit();
            }
        };

        session.Host.Run();

        Assert.InRange(drawnAtRest, 1, 4);
        // Equal counts mean nothing was drawn from frame 20 until the change, not even when the
        // timer fired.
        Assert.True(drawnAtRest == drawnBeforeChange, "frames drawn: " + string.Join(", ", drawnFrames));
        Assert.InRange(timerFiredAt, 69, 71); // one second after it was set, while the menu was at rest
        Assert.True(drawnOnChange, "the frame that opened the settings panel was not drawn");
        Assert.True(restAfterChange, "the menu with the panel open did not come to rest");
        Assert.Equal(changedFrame + 20, session.Host.FrameCount);
        Assert.True(session.Host.UpdateCount > session.Host.FrameCount, "updates did not run every frame"); // drawn or not
        var image = ScreenImage.Load(shot);
        Assert.True(image.DistinctColours() > 20, "the screenshot of a frame at rest is blank");
        Assert.Empty(session.Errors);
    }

}
