/*
 * Checks that GetNetMethond turns a broken connection into one null callback and the usual tip,
 * whether the transport throws, returns a faulted task, is missing or reports a failure. No real
 * network is involved: a stub or the host's scripted Http answers, and the .invalid host name is
 * reserved so that it never resolves. Callbacks are gathered in a list and arrive only when frames
 * are stepped, never during the call. The last test covers an owner destroyed while its request is
 * waiting.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Foundation.Net;
using Game.Tests.Support;

namespace Game.Tests.Foundation.Net;

public sealed class CloudMethodSmokeTests
{
    private sealed class Owner : Component { }

    /// <summary>A transport that breaks its promise never to fail: it throws, or hands back a faulted task.</summary>
    private sealed class BrokenTransport : IHttpTransport
    {
        private readonly bool _throws;
        public BrokenTransport(bool throws) => _throws = throws;

        /// <summary>
        /// The method is not async, so the throw leaves PostAsync itself before there is a task,
        /// while the other branch returns a task that has already failed. A caller has to handle
        /// both the call and the awaited result.
        /// </summary>
        public Task<HttpResult> PostAsync(string url, IReadOnlyList<KeyValuePair<string, string>> headers, string body, CancellationToken ct) =>
            _throws ? throw new InvalidOperationException("broken") : Task.FromException<HttpResult>(new IOException("broken"));

        public Task<HttpResult> GetAsync(string url, CancellationToken ct) => PostAsync(url, Array.Empty<KeyValuePair<string, string>>(), "", ct);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Transport_that_throws_or_faults_ends_as_a_failed_connection_a_frame_later(bool throws)
    {
        using var game = new GameHeadlessHost();
        game.OpenCanvas();
        game.World.Services.Set<IHttpTransport>(new BrokenTransport(throws));
        var owner = game.World.CreateObject("Panel").AddComponent<Owner>();
        var calls = new List<string?>();

        HttpController.GetNetMethond(owner, "https://host.invalid/YBase.aspx", "Login", "a.b", calls.Add);
        Assert.Empty(calls); // never inside the call itself
        game.Host.RunFrames(2);

        // Comparing the whole list checks that the callback ran exactly once as well as that it
        // got null.
        Assert.Equal(new string?[] { null }, calls);
        Assert.Equal("无法连接！", game.Host.Get<Label>("GameCanvas/GameTipPanel(Clone)/Card/ContentText").Text);
    }

    [Fact]
    public void World_without_a_transport_ends_as_a_failed_connection_a_frame_later()
    {
        // Without the headless host, this test does the registration, the canvas and the frame
        // steps itself.
        using var t = new GameTestWorld(); // its world has no HTTP transport
        GameRegistration.RegisterAll(t.World);
        var canvas = UIFactory.CreateCanvas(t.World).Object;
        var owner = t.World.CreateObject("Panel").AddComponent<Owner>();
        var calls = new List<string?>();

        HttpController.GetNetMethond(owner, "https://host.invalid/YBase.aspx", "Login", "a.b", calls.Add);
        Assert.Empty(calls);
        t.Step(2);

        Assert.Equal(new string?[] { null }, calls);
        Assert.Equal("无法连接！", canvas.Find("GameTipPanel(Clone)/Card/ContentText")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void TransportFailureShowsTipUnderGameCanvasAndCallsBackWithNull()
    {
        using var game = new GameHeadlessHost();
        game.OpenCanvas();
        // Here the transport behaves properly and reports the failure as a result, unlike the
        // throwing and faulted cases.
        game.Host.Http.Enqueue(HttpResult.TransportFailure("refused"));
        var owner = game.World.CreateObject("Panel").AddComponent<Owner>();
        var calls = new List<string?>();

        HttpController.GetNetMethond(owner, "https://host.invalid/YBase.aspx", "Login", "a.b", calls.Add);
        // Stops at the first callback, with 60 frames as the upper limit.
        game.Host.RunUntil(() => calls.Count > 0, 60);

        Assert.Equal(new string?[] { null }, calls);
        Assert.Equal("无法连接！", game.Host.Get<Label>("GameCanvas/GameTipPanel(Clone)/Card/ContentText").Text);
    }

    [Fact]
    public void OwnerDestroyedWhileWaitingGetsNothing()
    {
        using var game = new GameHeadlessHost();
        game.OpenCanvas();
        var reply = game.Host.Http.EnqueuePending();
        var owner = game.World.CreateObject("Panel").AddComponent<Owner>();
        int calls = 0;

        HttpController.GetNetMethond(owner, "https://host.invalid/YBase.aspx", "Login", "a.b", _ => calls++);
        game.Host.RunFrames(2);
        owner.Object.Destroy();
        // These frames let the game see that the owner is gone and cancel the request before the
        // late reply below.
        game.Host.RunFrames(2);
        reply.Complete(HttpResult.TransportFailure("late"));
        // Gives a late callback several frames in which to appear, so that a count of zero means
        // something.
        game.Host.RunFrames(5);

        Assert.Equal(0, calls);
        Assert.True(reply.WasCancelled);
        Assert.Null(game.Host.Find("GameTipPanel(Clone)"));
    }
}
