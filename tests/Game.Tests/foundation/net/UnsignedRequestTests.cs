/*
 * Queues one prepared HttpResult in the headless host, starts the request as a task of an owner
 * component and runs three frames. The test then compares the request that was sent and the info
 * lines that were logged, so status and failure can be chosen per row.
 */
using Engine;
using Engine.Platform;
using Game.Foundation.Net;
using Game.Tests.Support;

namespace Game.Tests.Foundation.Net;

/// <summary>The unsigned POST and the plain GET, which only write their outcome to the debug log.</summary>
public sealed class UnsignedRequestTests
{
    private sealed class Owner : Component { }

    /// <summary>
    /// The caller owns the returned game and has to dispose it; both tests do so through a using
    /// variable.
    /// </summary>
    private static (GameHeadlessHost game, Owner owner) Open()
    {
        var game = new GameHeadlessHost();
        return (game, game.World.CreateObject("Panel").AddComponent<Owner>());
    }

    /// <summary>
    /// Keeps log order and returns all info lines, so an unexpected extra line fails the
    /// comparison.
    /// </summary>
    private static string[] InfoLines(GameHeadlessHost game) =>
        game.Host.Log.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message).ToArray();

    [Theory]
    [InlineData(true, "Response: Login (200)")]
    [InlineData(false, "Error: Login (500)")]
    public void Unsigned_post_sends_the_data_as_it_stands_and_logs_method_and_status_only(bool ok, string line)
    {
        var (game, owner) = Open();
        using var scope = new NetTestScope();
        using var g = game;
        // The answer carries the same zf1234 as the request, so the last check covers a leak from
        // either side, at whatever log level.
        game.Host.Http.Enqueue(HttpResult.FromStatus(ok ? 200 : 500, "{\"mima\":\"zf1234\"}"));

        owner.StartTask(HttpController.PostRequest(owner, "https://host.invalid/YBase.aspx", "张飞.zf1234", "Login"));
        game.Host.RunFrames(3);

        var sent = Assert.Single(game.Host.Http.Requests);
        Assert.Equal("张飞.zf1234", sent.Body);
        // The signed request's TokenBanBen header is absent here.
        Assert.Equal(new[] { "Content-Type", "TokenKey", "MethondType" }, sent.Headers.Select(h => h.Key));
        Assert.Equal(new[] { line }, InfoLines(game));
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Message.Contains("zf1234", StringComparison.Ordinal));
    }

    /// <summary>
    /// A transport failure has no HTTP status and is logged as 0. The exact line also shows that
    /// neither "secret body" nor "refused" is added to it.
    /// </summary>
    [Theory]
    [InlineData(true, "Received: 200")]
    [InlineData(false, "Error: 0")]
    public void Get_logs_its_status(bool ok, string line)
    {
        var (game, owner) = Open();
        using var g = game;
        game.Host.Http.Enqueue(ok ? HttpResult.Ok("secret body") : HttpResult.TransportFailure("refused"));

        owner.StartTask(HttpController.GetRequest(owner, "https://host.invalid/news"));
        game.Host.RunFrames(3);

        Assert.Equal("GET", Assert.Single(game.Host.Http.Requests).Method);
        Assert.Equal(new[] { line }, InfoLines(game));
    }
}
