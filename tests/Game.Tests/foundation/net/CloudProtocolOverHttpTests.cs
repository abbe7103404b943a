/*
 * Tests the protocol between HttpController and the test server without a game: requests are
 * built, posted and decided, and Server.Calls shows what the server decoded. Script sets a
 * method's reply, Fail and FailNext break it, and Hold and HoldNext delay it behind a gate. A
 * protocol refusal arrives as a successful HTTP reply whose body is a bare code such as 999, which
 * DecideReply turns into a message. Tests that change the client's keys must give ServerHost
 * again, so that requests still go to the running server.
 */
using Game.Foundation.Net;
using Game.Foundation.Tables;
using TestServer;
using TestServer.Methods;
using TestServer.Protocol;

namespace Game.Tests.Foundation.Net;

public sealed class CloudProtocolOverHttpTests : TestServerScope
{
    private const string OkReply = "{\"key\":\"ok\",\"res\":\"吕布-方天画戟\"}";

    [Fact]
    public async Task Chinese_data_text_is_scrambled_by_the_client_and_recovered_by_the_server()
    {
        // The text includes a zero character followed by "x", so a server that stopped reading at
        // the zero would record a shorter text.
        const string data = "10001.曹操.刘备-孙权.\u0000x";
        Server.Script("GetDaoJuList", OkReply);

        var reply = await CallBase("GetDaoJuList", data);

        Assert.Equal(OkReply, reply.Json);
        Assert.Equal(new RecordedCall(Endpoints.Base, "GetDaoJuList", data), Assert.Single(Server.Calls));
    }

    [Fact]
    public async Task Empty_data_text_travels_as_empty_and_each_endpoint_is_recorded_as_such()
    {
        Server.Script("GetShangPinList", OkReply);
        Server.Script("GetSaiJi", OkReply);

        Assert.True((await CloudHttp.CallAsync(YunConfig.baseurl, "GetShangPinList", "")).IsAccepted);
        Assert.True((await CloudHttp.CallAsync(YunConfig.dazhanurl, "GetSaiJi", "7")).IsAccepted);

        // The second call uses another address, so this also shows that the recorded endpoint
        // follows the address that was hit.
        Assert.Equal(new[]
        {
            new RecordedCall(Endpoints.Base, "GetShangPinList", ""),
            new RecordedCall(Endpoints.DaZhan, "GetSaiJi", "7"),
        }, Server.Calls);
    }

    [Theory]
    [MemberData(nameof(FailureTable))]
    public async Task Each_failure_of_the_server_reaches_the_client_as_its_message(ReplyFault fault, string message)
    {
        // The scripted reply lies behind the fault, so the last call can show that FailNext was
        // used up by one request.
        Server.Script("GetDaoJuList", OkReply);
        Server.FailNext(fault);

        var reply = await CallBase("GetDaoJuList", "10001");

        Assert.Equal(message, reply.FailureMessage);
        Assert.Null(reply.Json);
        Assert.Equal(OkReply, (await CallBase("GetDaoJuList", "10001")).Json); // only the next one failed
    }

    [Fact]
    public async Task Http_500_is_a_transport_failure_whose_signed_body_is_not_examined()
    {
        Server.Script("GetDaoJuList", OkReply);
        Server.FailNext(ReplyFault.Http500);

        // Uses SendAsync and not CallAsync to see the transport's error text before DecideReply
        // turns it into a player's message.
        var (success, text) = await CloudHttp.SendAsync(HttpController.BuildRequest(YunConfig.baseurl, "GetDaoJuList", "1"));

        Assert.False(success);
        Assert.Equal($"Error: HTTP 500 Internal Server Error\nURL: {YunConfig.baseurl}\nCode: 500", text);
    }

    [Fact]
    public async Task Fault_of_a_method_lasts_until_cleared_and_spares_other_methods()
    {
        Server.Script("GetDaoJuList", OkReply);
        Server.Script("GetWuQiList", OkReply);
        Server.Fail("GetDaoJuList", ReplyFault.Code800);

        Assert.Equal("不在规定时间内", (await CallBase("GetDaoJuList", "1")).FailureMessage);
        // The second failure is what sets Fail apart from FailNext, which affects one request.
        Assert.Equal("不在规定时间内", (await CallBase("GetDaoJuList", "1")).FailureMessage);
        Assert.True((await CallBase("GetWuQiList", "1")).IsAccepted);

        Server.ClearFault("GetDaoJuList");
        Assert.True((await CallBase("GetDaoJuList", "1")).IsAccepted);
    }

    [Fact]
    public async Task Method_the_server_does_not_know_is_answered_998()
    {
        Assert.Equal("云方法不存在!", (await CallBase("NoSuchMethod", "1")).FailureMessage);
        // Login exists on the base endpoint but not on this one, so methods are looked up per
        // endpoint.
        Assert.Equal("云方法不存在!", (await CloudHttp.CallAsync(YunConfig.huodongurl, "Login", "a.b")).FailureMessage);
    }

    [Fact]
    public async Task Request_with_another_day_s_token_is_refused_999_and_not_recorded()
    {
        Server.Script("GetDaoJuList", OkReply);
        Scope.Clock.Now = NetTestScope.Noon.AddDays(-1); // built yesterday, sent today
        var request = HttpController.BuildRequest(YunConfig.baseurl, "GetDaoJuList", "1");
        // The clock goes back before sending. The token was made from yesterday's date, while the
        // server checks it against today's.
        Scope.Clock.Now = NetTestScope.Noon;

        var (success, text) = await CloudHttp.SendAsync(request);

        // Success is true because HTTP itself worked; the refusal is the body text.
        Assert.Equal((true, "999"), (success, text));
        Assert.Equal("数据格式不正确!", HttpController.DecideReply(success, text).FailureMessage);
        Assert.Empty(Server.Calls);
    }

    [Fact]
    public async Task Request_of_another_protocol_version_is_told_to_update()
    {
        Server.Script("GetDaoJuList", OkReply);
        // Only the protocol version differs from the test keys, so the update message cannot come
        // from a bad signature.
        HttpController.Configure(NetTestScope.Keys with { ServerHost = Server.ServerHost, ProtocolVersion = 8 });

        Assert.Equal("请更新到最新版本!", (await CallBase("GetDaoJuList", "1")).FailureMessage);
        Assert.Empty(Server.Calls);
    }

    [Theory]
    [InlineData("TsKeyB", "TK1234", "TestXorKey")] // another salt: token and signature differ
    [InlineData("TsKeyA", "TK1234", "OtherXorKy")] // another XOR key: the data does not match its signature
    public async Task Request_signed_or_scrambled_with_other_keys_is_refused_999(string keyStart, string keyEnd, string xorKey)
    {
        Server.Script("GetDaoJuList", OkReply);
        // Only the client's settings change. The server goes on using its own keys; if both sides
        // changed together, the request would still be accepted.
        HttpController.Configure(NetTestScope.Keys with
        {
            ServerHost = Server.ServerHost, KeyStart = keyStart, KeyEnd = keyEnd, YunXorKey = xorKey,
        });

        Assert.Equal("数据格式不正确!", (await CallBase("GetDaoJuList", "10001.三国")).FailureMessage);
        Assert.Empty(Server.Calls);
    }

    [Fact]
    public async Task Tampered_body_is_refused_999()
    {
        var request = HttpController.BuildRequest(YunConfig.baseurl, "Login", "abc.123456");
        // Replaces the last character and keeps the length, so the body no longer matches what was
        // signed.
        var tampered = request with { Body = request.Body[..^1] + "X" };

        Assert.Equal((true, "999"), await CloudHttp.SendAsync(tampered));
        // A body without the signed form must get the same 999 answer and not an HTTP error.
        Assert.Equal((true, "999"), await CloudHttp.SendAsync(request with { Body = "no signature" }));
    }

    [Fact]
    public async Task Held_reply_waits_for_the_gate_and_then_arrives()
    {
        Server.Script("GetDaoJuList", OkReply);
        var gate = Server.Hold("GetDaoJuList");

        // Not awaited here, since the reply cannot come until the gate is released further down.
        var call = CallBase("GetDaoJuList", "1");
        await gate.Arrived;
        Assert.False(call.IsCompleted);
        Assert.Single(Server.Calls); // recorded before the reply goes

        gate.Release();
        Assert.Equal(OkReply, (await call).Json);
    }

    [Fact]
    public async Task Request_abandoned_while_held_was_still_processed_by_the_server()
    {
        var gate = Server.HoldNext();
        using var cancel = new CancellationTokenSource();

        var call = CallBase("ZhuCe", "赵云.pass123.dev-1.", cancel.Token);
        await gate.Arrived;
        // Cancelled only after the request has arrived, so the server already has the work.
        cancel.Cancel();

        // ThrowsAny is needed because HttpClient throws TaskCanceledException, a subclass that an
        // exact type check would reject. CloudHttp catches only HttpRequestException, so the
        // cancellation reaches the caller.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => call);
        Assert.NotNull(Server.State.FindByName("赵云"));
    }

    [Fact]
    public async Task Stopping_the_server_drops_a_held_reply_as_a_failed_connection()
    {
        Server.Script("GetDaoJuList", OkReply);
        var gate = Server.HoldNext();
        var call = CallBase("GetDaoJuList", "1");
        await gate.Arrived;

        await Server.DisposeAsync();

        // The dropped connection surfaces in CloudHttp as an HttpRequestException, which becomes a
        // transport failure and then this message.
        Assert.Equal("无法连接！", (await call).FailureMessage);
    }

    /// <summary>
    /// The first row has a known path with the wrong verb, the second the right verb with an
    /// unknown path.
    /// </summary>
    [Theory]
    [InlineData("GET", "/YBase.aspx", 405)]
    [InlineData("POST", "/Other.aspx", 404)]
    public async Task Only_posts_to_the_six_endpoints_are_answered(string method, string path, int status)
    {
        // Uses a plain HttpClient because CloudHttp can only send POST requests.
        using var client = new HttpClient();
        using var response = await client.SendAsync(new HttpRequestMessage(new HttpMethod(method), new Uri(Server.BaseAddress, path)));
        Assert.Equal(status, (int)response.StatusCode);
        Assert.Empty(Server.Calls);
    }

    [Fact]
    public void Server_listens_on_the_loopback_address_alone()
    {
        Assert.Equal("127.0.0.1", Server.BaseAddress.Host);
        // The client's base address is checked too, so requests from these tests stay on this
        // machine.
        Assert.StartsWith("http://127.0.0.1:", YunConfig.baseurl);
    }
}
