/*
 * Checks tasks written as iterators: when they advance, what they can wait for and how they end.
 * Each test starts an iterator on an Owner component and steps the world frame by frame, comparing
 * the logged steps. A task is tied to its owner, whose Lifetime token is cancelled when the object
 * is destroyed or deactivated. Work after a wait resumes inside Step, on the thread that calls it.
 */
using System.Collections;
using Engine.Tests.Core;

namespace Engine.Tests.Tasks;

public class TaskTests
{
    private readonly TestWorld _t = new();

    private Owner NewOwner() => _t.World.CreateObject("Owner").AddComponent<Owner>();

    [Fact]
    public void TaskRunsAtOnceUpToItsFirstWaitThenOncePerFrame()
    {
        var owner = NewOwner();
        var log = new List<string>();
        owner.StartTask(Steps(log));
        Assert.Equal(new[] { "a" }, log);
        _t.Step();
        Assert.Equal(new[] { "a", "b" }, log);
        _t.Step();
        // A nested iterator starts in the same frame in which it is yielded, so "c" and "sub1"
        // appear together; likewise "d" follows "sub2" without an extra frame.
        Assert.Equal(new[] { "a", "b", "c", "sub1" }, log);
        _t.Step();
        Assert.Equal(new[] { "a", "b", "c", "sub1", "sub2", "d" }, log);

        static IEnumerator Steps(List<string> log)
        {
            log.Add("a");
            yield return null;
            log.Add("b");
            yield return Wait.NextFrame;
            log.Add("c");
            yield return Sub(log);
            log.Add("d");
        }

        static IEnumerator Sub(List<string> log)
        {
            log.Add("sub1");
            yield return null;
            log.Add("sub2");
        }
    }

    /// <summary>
    /// One second is 60 frames of real time, but 120 frames of scaled time at half speed.
    /// </summary>
    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 120)]
    public void HalfTimeScaleDoublesScaledWaitsButNotRealtimeOnes(bool scaled, int framesToResume)
    {
        var owner = NewOwner();
        _t.World.Time.TimeScale = 0.5f;
        bool done = false;
        owner.StartTask(WaitThen(scaled ? Wait.Seconds(1f) : Wait.SecondsRealtime(1f), () => done = true));
        _t.Step(framesToResume - 1);
        Assert.False(done);
        _t.Step();
        Assert.True(done);
    }

    [Fact]
    public void TaskIsAbandonedWithoutCallbackWhenItsOwnerIsDestroyed()
    {
        var owner = NewOwner();
        // The token is taken before the object is destroyed, so the check concerns the one that
        // running work would hold.
        var token = owner.Lifetime;
        var steps = new List<string>();
        var handle = owner.StartTask(Guarded(steps));
        _t.Step();
        owner.Object.Destroy();
        Assert.True(token.IsCancellationRequested);
        Assert.False(handle.IsRunning);
        _t.Step(3);
        // The task stops inside its 10 second wait, and "finally" is missing: an abandoned
        // iterator is not disposed, so cleanup in a finally block does not run.
        Assert.Equal(new[] { "begin", "tick" }, steps);
    }

    [Fact]
    public void TaskIsAbandonedWhenItsObjectIsDeactivatedAndTheTokenRenewedOnReactivation()
    {
        var owner = NewOwner();
        var token = owner.Lifetime;
        var steps = new List<string>();
        owner.StartTask(Guarded(steps));
        owner.Object.SetActive(false);
        Assert.True(token.IsCancellationRequested);
        // While the object is inactive, Lifetime still gives a cancelled token; reactivation
        // supplies a new one but does not resume the old task.
        Assert.True(owner.Lifetime.IsCancellationRequested);
        owner.Object.SetActive(true);
        _t.Step(3);
        Assert.Equal(new[] { "begin" }, steps);
        Assert.False(owner.Lifetime.IsCancellationRequested);
        Assert.NotEqual(token, owner.Lifetime);
    }

    [Fact]
    public void WaitForTaskResumesOnTheMainThreadAfterCompletion()
    {
        var owner = NewOwner();
        var reply = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        string? seen = null;
        owner.StartTask(Fetch(reply.Task, s => seen = s));
        _t.Step(2);
        Assert.Null(seen);
        reply.SetResult("ok");
        // Completing the reply does not run the callback by itself; the waiting task notices it in
        // the next Step.
        Assert.Null(seen);
        _t.Step();
        Assert.Equal("ok", seen);

        static IEnumerator Fetch(Task<string> task, Action<string> done)
        {
            yield return Wait.For(task);
            done(task.Result);
        }
    }

    [Fact]
    public void PendingRequestIsCancelledWhenTheOwnerDies()
    {
        var owner = NewOwner();
        // This delay can end only through the token, so its cancellation shows that Destroy
        // cancels Lifetime before returning.
        var request = Task.Delay(Timeout.Infinite, owner.Lifetime);
        bool handled = false;
        owner.StartTask(WaitThen(Wait.For(request), () => handled = true));
        owner.Object.Destroy();
        Assert.True(request.IsCanceled);
        _t.Step(2);
        Assert.False(handled);
    }

    [Fact]
    public void UntilWaitsForTheConditionAndStopTaskEndsIt()
    {
        var owner = NewOwner();
        bool open = false, done = false, other = false;
        owner.StartTask(WaitThen(Wait.Until(() => open), () => done = true));
        var second = owner.StartTask(WaitThen(Wait.Until(() => open), () => other = true));
        _t.Step(2);
        // Stopped while both tasks still wait, so opening the condition afterwards resumes the
        // first one alone.
        owner.StopTask(second);
        open = true;
        _t.Step();
        Assert.True(done);
        Assert.False(other);
    }

    [Fact]
    public void TaskOnAnInactiveObjectDoesNotStart()
    {
        var owner = NewOwner();
        owner.Object.SetActive(false);
        var steps = new List<string>();
        var handle = owner.StartTask(Guarded(steps));
        // A handle is returned even though nothing starts, so callers can query it without a null
        // check; the empty step list shows that the iterator was not advanced.
        Assert.False(handle.IsRunning);
        Assert.Empty(steps);
        Assert.True(_t.Log.Contains(LogLevel.Warn, "not started"));
    }

    [Fact]
    public void YieldingAHandleWaitsForThatTask()
    {
        var owner = NewOwner();
        var log = new List<string>();
        owner.StartTask(Outer());
        // Three frames are more than the single wait needs; the test fixes the order of the steps,
        // not the exact frame.
        _t.Step(3);
        Assert.Equal(new[] { "inner", "inner done", "outer done" }, log);

        IEnumerator Outer()
        {
            yield return owner.StartTask(Inner());
            log.Add("outer done");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }
    }

    /// <summary>
    /// Runs the action once the wait is over. The caller creates the wait, and the action is
    /// skipped if the task is stopped or abandoned first.
    /// </summary>
    internal static IEnumerator WaitThen(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Records each stage, with a short wait, a long wait and a finally block, so the list shows
    /// where the task was cut off.
    /// </summary>
    private static IEnumerator Guarded(List<string> steps)
    {
        try
        {
            steps.Add("begin");
            yield return null;
            steps.Add("tick");
            yield return Wait.Seconds(10);
            steps.Add("end");
        }
        finally
        {
            steps.Add("finally");
        }
    }

    private sealed class Owner : Component
    {
    }
}
