/*
 * Drives the scripted HTTP transport the way a caller would and pins its contract: replies are
 * used up in the order they were queued, requests are recorded, and failures come back as results
 * instead of exceptions. A test first queues a fixed reply, a function of the request, or a
 * pending reply, then posts and reads the returned task. A pending reply leaves that task open
 * until the test completes it or the token is cancelled.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class ScriptedHttpTransportTests
{
    private static readonly KeyValuePair<string, string>[] Headers = { new("MethondType", "Login") };

    [Fact]
    public async Task AnswersInOrderAndRecordsEveryRequest()
    {
        var transport = new ScriptedHttpTransport();
        transport.Enqueue(HttpResult.Ok("first"));
        transport.Enqueue(request => HttpResult.Ok("echo " + request.Body));

        var a = transport.PostAsync("u1", Headers, "A", CancellationToken.None);
        var b = transport.PostAsync("u2", Headers, "B", CancellationToken.None);
        // Two replies are queued, so this third post finds neither a reply nor a fallback and ends
        // as an unsuccessful result.
        var c = transport.PostAsync("u3", Headers, "C", CancellationToken.None);

        Assert.Equal("first", (await a).Text);
        Assert.Equal("echo B", (await b).Text);
        Assert.False((await c).Success);
        Assert.Equal(new[] { "u1", "u2", "u3" }, transport.Requests.Select(r => r.Url));
        Assert.Equal("Login", transport.Requests[0].Header("methondtype"));
    }

    [Fact]
    public async Task APendingReplyCompletesOnDemand()
    {
        var transport = new ScriptedHttpTransport();
        var reply = transport.EnqueuePending();

        var task = transport.PostAsync("u", Headers, "A", CancellationToken.None);
        Assert.False(task.IsCompleted);
        Assert.Equal("A", reply.Request!.Body);

        reply.Complete(HttpResult.FromStatus(500, "boom"));

        Assert.True(task.IsCompleted);
        var result = await task;
        Assert.Equal((false, 500, "boom"), (result.Success, result.StatusCode, result.Text));
    }

    [Fact]
    public async Task CancellingAPendingReplyEndsItCancelled()
    {
        var transport = new ScriptedHttpTransport();
        var reply = transport.EnqueuePending();
        using var cts = new CancellationTokenSource();

        var task = transport.PostAsync("u", Headers, "A", cts.Token);
        cts.Cancel();

        // Checked before any await: cancelling must finish the task synchronously, so no timing
        // wait is needed.
        Assert.True(task.IsCompleted);
        Assert.True((await task).Cancelled);
        Assert.True(reply.WasCancelled);
        Assert.False(reply.Complete(HttpResult.Ok("late")));
    }

    [Fact]
    public async Task TheFallbackAnswersWhenNothingIsQueued()
    {
        var transport = new ScriptedHttpTransport { Fallback = r => HttpResult.Ok(r.Method) };

        Assert.Equal("GET", (await transport.GetAsync("u", CancellationToken.None)).Text);
    }
}
