/*
 * Checks delayed and repeating calls on a component, and work posted from another thread. A
 * Counter counts its ticks while the test world is stepped in frames of 1/60 second, so half a
 * second is 30 frames. Delays run on scaled time and end with the owner.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Tasks;

public class DelayedCallTests
{
    private readonly TestWorld _t = new();

    private Counter NewCounter() => _t.World.CreateObject("Counter").AddComponent<Counter>();

    [Fact]
    public void InvokeByNameCallsTheMethodAfterTheDelay()
    {
        var c = NewCounter();
        c.Invoke("Tick", 0.5f);
        Assert.True(c.IsInvoking());
        _t.Step(29);
        Assert.Equal(0, c.Ticks);
        _t.Step();
        Assert.Equal(1, c.Ticks);
        Assert.False(c.IsInvoking());
        _t.Step(60);
        Assert.Equal(1, c.Ticks);
    }

    [Fact]
    public void InvokeOfAMissingMethodThrowsNamingIt()
    {
        var c = NewCounter();
        var e = Assert.Throws<MissingMethodException>(() => c.Invoke("Tock", 1f));
        Assert.Contains("\"Tock\"", e.Message);
    }

    [Fact]
    public void RepeatingCallFiresEveryIntervalAlsoOverALongFrameAndStopsWhenCancelled()
    {
        var c = NewCounter();
        c.InvokeRepeating(c.Tick, 1f, 0.5f);
        _t.Step(60);
        Assert.Equal(1, c.Ticks);
        _t.Step(30);
        Assert.Equal(2, c.Ticks);
        // One long frame moves the clock from 1.5 to 3.1 seconds, passing the calls due at 2.0,
        // 2.5 and 3.0, so the count rises from 2 to 5.
        _t.World.Step(1.6f);
        Assert.Equal(5, c.Ticks);
        c.CancelInvoke();
        Assert.False(c.IsInvoking());
        _t.Step(120);
        Assert.Equal(5, c.Ticks);
    }

    [Fact]
    public void CallsStopWithTheirOwnerAndPauseAtTimeScaleZero()
    {
        var c = NewCounter();
        c.Invoke(c.Tick, 0.1f);
        _t.World.Time.TimeScale = 0f;
        _t.Step(60);
        Assert.Equal(0, c.Ticks);
        _t.World.Time.TimeScale = 1f;
        // Destroyed before time moves again; otherwise the 0.1 second call would fire within the
        // next 60 frames.
        c.Object.Destroy();
        _t.Step(60);
        Assert.Equal(0, c.Ticks);
    }

    [Fact]
    public void PostedWorkRunsAtTheStartOfTheNextFrame()
    {
        var c = NewCounter();
        var worker = new Thread(() => _t.World.Dispatcher.Post(c.Tick));
        worker.Start();
        // Joining makes sure the post has happened, so the zero below proves that it was queued
        // and not run on the worker thread.
        worker.Join();
        Assert.Equal(0, c.Ticks);
        _t.Step();
        Assert.Equal(1, c.Ticks);
    }

    private sealed class Counter : Component
    {
        public int Ticks;

        public void Tick() => Ticks++;
    }
}
