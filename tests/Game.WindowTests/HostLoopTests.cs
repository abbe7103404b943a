/*
 * Checks the ways a host's run comes to an end: the game asking to quit, the frame limit and the
 * window being closed. Each test builds its own session, lets Run block until the host stops, and
 * then compares the update and frame counters with the point at which the end was asked for.
 */
using Engine;
using Engine.MonoGame;
using Engine.Platform;

namespace Game.WindowTests;

public class HostLoopTests : IClassFixture<DisplayReport>
{
    [SkippableFact]
    public void GameQuittingEndsTheRunAfterThatFrame()
    {
        Display.Require();
        using var session = new WindowSession(new HostOptions { FrameLimit = 100 });
        session.World.Scenes.Register("QuitScene", w => w.CreateObject("Quitter").AddComponent<QuitAfterFiveUpdates>());
        session.World.Scenes.Load("QuitScene");

        session.Host.Run();

        // Stopping at 5, far below the limit of 100, shows that the quit and not the limit ended
        // the run.
        Assert.Equal(5, session.Host.UpdateCount);
        // Only a range is asked for, because one drawn frame may follow several updates.
        Assert.InRange(session.Host.FrameCount, 1, 5);
        Assert.True(session.Application.QuitRequested);
    }

    [SkippableFact]
    public void FrameLimitEndsTheRunAsAQuitAndTheWorldSteppedEveryUpdate()
    {
        Display.Require();
        using var session = new WindowSession(new HostOptions { FrameLimit = 7 });
        var quits = 0;
        session.Application.Quitting += () => quits++;

        session.Host.Run();

        Assert.Equal(7, session.Host.FrameCount);
        Assert.Equal(session.Host.UpdateCount, session.World.Time.FrameCount);
        // World time advances by a fixed step for each update, whatever the wall clock says; the
        // comparison is to three decimals.
        Assert.Equal(session.Host.UpdateCount * MonoGameHost.FrameDelta, session.World.Time.UnscaledTime, 3);
        Assert.Equal(1, quits);
        Assert.Same(session.Host.Input, session.World.Services.Get<Engine.Input.IInputSource>());
        Assert.Same(session.Host.Clipboard, session.World.Services.Get<IClipboard>());
    }

    [SkippableFact]
    public void ClosingTheWindowIsAQuit()
    {
        Display.Require();
        using var session = new WindowSession(new HostOptions { FrameLimit = 100 });
        var events = new SdlEvents(session.Host);
        session.Host.AfterUpdate += host =>
        {
            if (host.UpdateCount == 3)
                events.CloseWindow();
        };

        session.Host.Run();

        Assert.True(session.Application.QuitRequested);
        // The close is posted after update 3, so at most one more update may run before the host
        // acts on it.
        Assert.InRange(session.Host.UpdateCount, 3, 4);
    }

    private sealed class QuitAfterFiveUpdates : Component
    {
        private int _updates;

        protected override void Update(float dt)
        {
            // Equality and not a minimum, so Quit is requested once even if further updates run.
            if (++_updates == 5)
                World.Services.Get<IApplication>().Quit();
        }
    }
}
