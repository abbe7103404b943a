/*
 * Runs the HTTP transport against a loopback server, covering what is sent, how replies become an
 * HttpResult, and how failures and cancellation end. Outcomes such as an error status, an
 * unreachable server, a malformed address or a cancelled token must come back as results, never as
 * exceptions. Calls go through Finish, which puts a time limit on the wait.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Platform;

namespace Engine.Tests.Platform;

public class HttpClientTransportTests
{
    /// <summary>
    /// Upper limit for a wait, so that a hanging transport fails the test and does not stall the
    /// run.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Content-Type belongs to the body in HttpClient's model, while the others are custom request
    /// headers, so the set covers both places a header can go.
    /// </summary>
    private static readonly KeyValuePair<string, string>[] GameHeaders =
    {
        new("Content-Type", "application/json"),
        new("TokenKey", "0123456789abcdef"),
        new("TokenBanBen", "7"),
        new("MethondType", "Login"),
    };

    [Fact]
    public async Task PostsTheRawBodyWithTheHeadersAsGiven()
    {
        using var server = new LoopbackHttpServer(_ => (200, "abcdef0123456789-回复"));
        using var transport = new HttpClientTransport();

        var result = await Finish(transport.PostAsync(server.Url + "YBase.aspx", GameHeaders, "sig-数据", CancellationToken.None));

        Assert.Equal(new HttpResult(true, 200, "abcdef0123456789-回复", ""), result);
        var request = server.Last!;
        Assert.Equal("POST /YBase.aspx HTTP/1.1", request.RequestLine);
        Assert.Equal("sig-数据", Encoding.UTF8.GetString(request.Body));
        // Comparing the full list of values catches a header sent twice, and also a charset added
        // to the given content type.
        Assert.Equal(new[] { "application/json" }, request.HeaderValues("Content-Type"));
        Assert.Equal(new[] { "0123456789abcdef" }, request.HeaderValues("TokenKey"));
        Assert.Equal(new[] { "7" }, request.HeaderValues("TokenBanBen"));
        Assert.Equal(new[] { "Login" }, request.HeaderValues("MethondType"));
    }

    [Theory]
    [InlineData(500, "server broke")]
    [InlineData(404, "")]
    public async Task AnErrorStatusFailsWithItsCodeAndBody(int status, string body)
    {
        using var server = new LoopbackHttpServer(_ => (status, body));
        using var transport = new HttpClientTransport();

        var result = await Finish(transport.PostAsync(server.Url, GameHeaders, "", CancellationToken.None));

        Assert.False(result.Success);
        Assert.Equal(status, result.StatusCode);
        Assert.Equal(body, result.Text);
        // Only the start is fixed, so the error text may go on after the code.
        Assert.StartsWith($"HTTP {status}", result.Error);
    }

    /// <summary>
    /// The limit is inclusive: with MaxReplyBytes at 16, a 16-byte reply is read and a 17-byte one
    /// is refused. The 500 case shows that the limit covers error replies too.
    /// </summary>
    [Theory]
    [InlineData(200, 16, false)]
    [InlineData(200, 17, true)]
    [InlineData(500, 17, true)]
    public async Task AReplyOverTheLimitIsNotReadAndEndsAsOversized(int status, int length, bool oversized)
    {
        // The letter x takes one byte in UTF-8, so the length in characters is also the length in
        // bytes.
        var body = new string('x', length);
        using var server = new LoopbackHttpServer(_ => (status, body));
        using var transport = new HttpClientTransport { MaxReplyBytes = 16 };

        var result = await Finish(transport.PostAsync(server.Url, GameHeaders, "", CancellationToken.None));

        Assert.Equal(oversized, result.Oversized);
        Assert.Equal(oversized ? "" : body, result.Text);
        Assert.Equal(!oversized && status < 400, result.Success);
    }

    [Fact]
    public async Task NoServerGivesATransportFailure()
    {
        // Port 0 lets the system pick a free port. Stopping the listener leaves a port number on
        // which nothing is expected to listen, so the connection is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        using var transport = new HttpClientTransport();

        var result = await Finish(transport.PostAsync($"http://127.0.0.1:{port}/", GameHeaders, "x", CancellationToken.None));

        Assert.False(result.Success);
        Assert.False(result.Cancelled);
        // No reply arrived, so there is no status to give and the code stays 0.
        Assert.Equal(0, result.StatusCode);
        Assert.NotEqual("", result.Error);
    }

    [Fact]
    public async Task ABadAddressIsAFailureNotAnException()
    {
        using var transport = new HttpClientTransport();

        var result = await Finish(transport.PostAsync("not a url", GameHeaders, "x", CancellationToken.None));

        Assert.False(result.Success);
        Assert.NotEqual("", result.Error);
    }

    [Fact]
    public async Task CancellingMidFlightEndsWithACancelledResultAndDropsTheConnection()
    {
        // A null reply makes the server hold the connection open, so the request cannot finish by
        // itself.
        using var server = new LoopbackHttpServer(_ => null);
        using var transport = new HttpClientTransport();
        using var cts = new CancellationTokenSource();

        var task = transport.PostAsync(server.Url, GameHeaders, "x", cts.Token);
        // Cancelling before the server has read the request would test a request that was never
        // sent, so the order of these steps matters.
        Assert.True(server.RequestArrived.Wait(Bound));
        Assert.False(task.IsCompleted);
        cts.Cancel();

        var result = await Finish(task);
        Assert.True(result.Cancelled);
        Assert.False(result.Success);
        // A cancelled result alone could hide a connection left open; the server sets this event
        // when its read on the held connection ends.
        Assert.True(server.ClientGone.Wait(Bound));
    }

    [Fact]
    public async Task AnAlreadyCancelledTokenSendsNothing()
    {
        using var server = new LoopbackHttpServer(_ => (200, "x"));
        using var transport = new HttpClientTransport();

        // The token is cancelled before the call, so the result must be decided without contacting
        // the server.
        var result = await Finish(transport.GetAsync(server.Url, new CancellationToken(canceled: true)));

        Assert.True(result.Cancelled);
        Assert.False(server.RequestArrived.IsSet);
    }

    [Fact]
    public async Task GetReadsTheReplyText()
    {
        using var server = new LoopbackHttpServer(_ => (200, "pong"));
        using var transport = new HttpClientTransport();

        var result = await Finish(transport.GetAsync(server.Url + "ping", CancellationToken.None));

        Assert.Equal("pong", result.Text);
        Assert.StartsWith("GET /ping ", server.Last!.RequestLine);
    }

    /// <summary>
    /// WaitAsync throws a TimeoutException once the limit passes; it stops the waiting but does not
    /// cancel the request itself.
    /// </summary>
    private static Task<HttpResult> Finish(Task<HttpResult> task) => task.WaitAsync(Bound);
}
