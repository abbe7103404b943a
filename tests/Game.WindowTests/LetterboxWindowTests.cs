/*
 * Checks how a 1280x720 design picture is fitted into windows of another shape, and how input is
 * mapped back from them. Two tests draw the showcase scene and compare pixels of a captured frame
 * with the computed letterbox. The other two hook the host's AfterUpdate and AfterDraw events to
 * resize the window or send SDL input at chosen counts, then inspect what was recorded once Run
 * returns. Services, scenes and hooks are set before the run starts, since the run blocks until
 * its last frame.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.MonoGame;
using Engine.Platform;

namespace Game.WindowTests;

/// <summary>A 4:3 window: the 16:9 picture is scaled down with bars above and below it.</summary>
public class LetterboxWindowTests : IClassFixture<DisplayReport>
{
    private static readonly Color Background = Color.FromBytes(20, 26, 36);
    /// <summary>
    /// Differs clearly from the background, so pixel counts can tell a bar from an empty part of
    /// the picture.
    /// </summary>
    private static readonly Color Bars = Color.FromBytes(60, 0, 60);
    private static readonly HostOptions SquareWindow = new()
    {
        WindowWidth = 960, WindowHeight = 720, Background = Background, LetterboxColor = Bars,
    };

    [SkippableFact]
    public void PictureIsScaledIntoTheMiddleAndTheTitleIsWhereItWasLaidOut()
    {
        Display.Require();
        using var session = new WindowSession(SquareWindow);
        // The 1x1 size is a false start value: the later check for 960x720 passes only if the run
        // has written the real size into it.
        var device = new DeviceInfo(session.DataFolder, "test", "1.0.0", 1, 1);
        session.World.Services.Set<IDeviceInfo>(device);
        ShowcaseScene.Register(session.World);
        session.World.Scenes.Load(ShowcaseScene.Name);
        session.Host.Render = ShowcaseScene.Render;

        var shot = session.RunAndCapture("showcase-letterboxed", frames: 10);

        Assert.Equal((960, 720), (shot.Width, shot.Height));
        Assert.Equal((960, 720), (device.ScreenWidth, device.ScreenHeight));
        // The scale is the smaller of 960/1280 = 0.75 and 720/720 = 1. The picture is then 720 *
        // 0.75 = 540 high, which leaves (720 - 540) / 2 = 90 above and below.
        Assert.Equal(new Letterbox(0.75f, 0f, 90f, 1280, 720), session.Host.Letterbox);
        Assert.Equal(0, shot.CountOther(new PixelRect(0, 0, 960, 90), Bars, 2));
        // The lower bar starts at 90 + 540 = 630.
        Assert.Equal(0, shot.CountOther(new PixelRect(0, 630, 960, 90), Bars, 2));
        var title = ShowcaseTests.FindText(session.Host.DrawList, ShowcaseView.TitleText);
        var titleBox = session.Host.Letterbox.ToPixels(session.Host.DrawList.GetBounds(title));
        Assert.True(titleBox.Y >= 90);
        // Text covers only part of its box, so one pixel in 25 near the title's colour is enough.
        Assert.True(shot.CountNear(titleBox, ShowcaseView.TitleColour, 16) > titleBox.Width * titleBox.Height / 25,
            $"the title is not at {titleBox} in {shot.Path}");
        // The list's rows stay inside its clip, also when the clip is scaled.
        var clip = session.Host.Letterbox.ToPixels(ShowcaseView.ListClip);
        // Starts 3 pixels under the scaled clip, to keep its edge out of the count, and ends at
        // 630, where the lower bar begins.
        var belowClip = new PixelRect(clip.X, clip.Bottom + 3, clip.Width, 630 - clip.Bottom - 3);
        Assert.Equal(0, shot.CountOther(belowClip, Background, 4));
    }

    [SkippableFact]
    public void ResizedWindowLetterboxesThePicture()
    {
        Display.Require();
        using var session = new WindowSession(new HostOptions { Background = Background, LetterboxColor = Bars });
        var device = new DeviceInfo(session.DataFolder, "test", "1.0.0");
        session.World.Services.Set<IDeviceInfo>(device);
        ShowcaseScene.Register(session.World);
        session.World.Scenes.Load(ShowcaseScene.Name);
        session.Host.Render = ShowcaseScene.Render;
        var events = new SdlEvents(session.Host);
        session.Host.AfterDraw += host =>
        {
            // Resizes in the middle of the run, which leaves later frames for the new size to
            // settle before the capture at the end of the 20.
            if (host.FrameCount == 4)
                events.ResizeWindow(800, 600);
        };

        var shot = session.RunAndCapture("showcase-resized", frames: 20);

        Assert.Equal((800, 600), (shot.Width, shot.Height));
        Assert.Equal((800, 600), (device.ScreenWidth, device.ScreenHeight));
        // 800/1280 = 0.625 is smaller than 600/720, so the picture is 450 high with bars of (600 -
        // 450) / 2 = 75; the lower one starts at 525.
        Assert.Equal(new Letterbox(0.625f, 0f, 75f, 1280, 720), session.Host.Letterbox);
        Assert.Equal(0, shot.CountOther(new PixelRect(0, 0, 800, 75), Bars, 2));
        Assert.Equal(0, shot.CountOther(new PixelRect(0, 525, 800, 75), Bars, 2));
        var title = ShowcaseTests.FindText(session.Host.DrawList, ShowcaseView.TitleText);
        var titleBox = session.Host.Letterbox.ToPixels(session.Host.DrawList.GetBounds(title));
        // The title is smaller here than at scale 0.75, and the bounds are looser to match:
        // tolerance 24 and one pixel in 30.
        Assert.True(shot.CountNear(titleBox, ShowcaseView.TitleColour, 24) > titleBox.Width * titleBox.Height / 30,
            $"the title is not at {titleBox} in {shot.Path}");
    }

    [SkippableFact]
    public void EveryFrameIsLaidOutForTheSizeTheWindowHasWhenItIsDrawn()
    {
        Display.Require();
        // Nothing calls Exit in this test, so the limit of 12 frames is what ends the run.
        using var session = new WindowSession(new HostOptions { FrameLimit = 12 });
        var events = new SdlEvents(session.Host);
        var drawn = new List<(int Frame, Microsoft.Xna.Framework.Point Buffer, float Scale)>();
        int framesBeforeResize = -1;
        session.Host.AfterUpdate += host =>
        {
            if (host.UpdateCount != 3)
                return;
            events.ResizeWindow(800, 600);
            // The count of frames drawn so far; the draw that follows this update is therefore
            // this number plus one.
            framesBeforeResize = host.FrameCount;
        };
        session.Host.AfterDraw += host => drawn.Add((host.FrameCount, host.BackBufferSize, host.Letterbox.Scale));

        session.Host.Run();

        // The first frame at the window's size; the frame drawn right after the resize at the new one,
        // though the window's resize event is only handled after it.
        Assert.Equal((new Microsoft.Xna.Framework.Point(1280, 720), 1f), (drawn[0].Buffer, drawn[0].Scale));
        // First throws if that frame was never drawn, so a missing frame fails the test too.
        var after = drawn.First(d => d.Frame == framesBeforeResize + 1);
        Assert.Equal((new Microsoft.Xna.Framework.Point(800, 600), 0.625f), (after.Buffer, after.Scale));
    }

    [SkippableFact]
    public void PointerTextPasteKeysAndWheelReachTheWorldInDesignCoordinates()
    {
        Display.Require();
        // Update 10 ends the run; the limit of 60 frames only stops it if that update is not
        // reached.
        using var session = new WindowSession(SquareWindow with { FrameLimit = 60 });
        session.World.Scenes.Register("InputScene", w => w.CreateObject("Probe").AddComponent<InputProbe>());
        session.World.Scenes.Load("InputScene");
        var events = new SdlEvents(session.Host);
        var clipboard = session.World.Services.Get<IClipboard>();
        session.Host.AfterUpdate += host =>
        {
            // Input is sent on even updates only, which leaves an update between two steps for the
            // probe to read what arrived.
            switch (host.UpdateCount)
            {
                case 2:
                    // Window to design: x is 96 / 0.75 = 128 and y is (135 - 90) / 0.75 = 60, the
                    // point looked for below.
                    events.MovePointer(96, 135);
                    break;
                case 4:
                    // The middle of the window: 480 / 0.75 = 640 and (360 - 90) / 0.75 = 360, the
                    // middle of the design picture.
                    events.MovePointer(480, 360);
                    // Two commits within one update must come out as one joined string, in the
                    // order sent.
                    events.CommitText("中文");
                    events.CommitText("abc");
                    break;
                case 6:
                    // The clipboard has to be filled before the keys, since Ctrl+V reads it; Ctrl
                    // goes down first and up last so that V counts as a paste.
                    clipboard.SetText("粘贴 paste 文本");
                    events.KeyDown(SdlEvents.KeyCtrl);
                    events.KeyDown(SdlEvents.KeyV);
                    events.KeyUp(SdlEvents.KeyV);
                    events.KeyUp(SdlEvents.KeyCtrl);
                    break;
                case 8:
                    events.KeyDown(SdlEvents.KeyReturn);
                    events.KeyUp(SdlEvents.KeyReturn);
                    events.Wheel(2);
                    break;
                case 10:
                    host.Exit();
                    break;
            }
        };

        session.Host.Run();

        var probe = session.World.FindObjectOfType<InputProbe>(false)!;
        // A single entry also shows that neither the V of the paste nor Enter was taken for typed
        // text.
        Assert.Equal(new[] { "中文abc" }, probe.Typed);
        Assert.Equal(new[] { "粘贴 paste 文本" }, probe.Pasted);
        Assert.Contains(Key.V, probe.Pressed);
        Assert.Contains(Key.Ctrl, probe.Pressed);
        Assert.Contains(Key.Enter, probe.Pressed);
        // Searched for anywhere in the list, so the test doesn't depend on the exact frame in
        // which the move arrives.
        Assert.True(probe.Pointer.Contains(new Vector2(128f, 60f)), string.Join(" ", probe.Pointer));
        Assert.Equal(new Vector2(640f, 360f), probe.Pointer[^1]);
        Assert.Equal(2f, probe.Wheel);
    }
}
