/*
 * Provokes an error with a component that throws during a frame, then disposes the test world to
 * see whether the logged error surfaces there. The frame must run before Dispose, as the log is
 * read at that point.
 */
using Engine;
using Game.Tests.Foundation;

namespace Game.Tests.Support;

/// <summary>A headless game test fails when an error was logged, unless it said it expects one.</summary>
public sealed class LoggedErrorTests
{
    private sealed class Faulty : Component
    {
        /// <summary>
        /// The engine logs this exception instead of passing it on, so RunFrames returns normally.
        /// </summary>
        protected override void Update(float dt) => throw new InvalidOperationException("boom in update");
    }

    [Fact]
    public void An_exception_logged_from_a_callback_fails_the_test_at_the_end()
    {
        var game = new GameHeadlessHost();
        game.World.CreateObject("Faulty").AddComponent<Faulty>();
        game.Host.RunFrames(1);

        // Dispose rethrows the logged text, so the original message can be found in it.
        var e = Assert.ThrowsAny<Exception>(game.Dispose);
        Assert.Contains("boom in update", e.Message);
    }

    [Fact]
    public void A_test_that_expects_errors_passes()
    {
        var game = new GameHeadlessHost();
        game.ExpectErrors();
        game.World.CreateObject("Faulty").AddComponent<Faulty>();
        game.Host.RunFrames(1);

        // Passes simply by not throwing.
        game.Dispose();
    }

    [Fact]
    public void The_bare_test_world_checks_its_log_as_well()
    {
        var t = new GameTestWorld();
        t.World.CreateObject("Faulty").AddComponent<Faulty>();
        t.Step();

        Assert.ThrowsAny<Exception>(t.Dispose);
    }
}
