using Game.Foundation.Net;
using Game.Foundation.Tables;
using TestServer;
using TestServer.Protocol;

namespace Game.Tests.Foundation.Net;

/// <summary>
/// A test server on loopback with the shared test keys and the tests' fixed clock, and the client
/// configured to reach it; one per test.
/// </summary>
public abstract class TestServerScope : IAsyncLifetime
{
    private readonly NetTestScope _scope = new();

    protected GameTestServer Server { get; private set; } = null!;

    private protected NetTestScope Scope => _scope;

    public async Task InitializeAsync()
    {
        Server = await GameTestServer.StartAsync(NetTestScope.Keys, _scope.Clock);
        _scope.UseServer(Server.ServerHost);
    }

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        _scope.Dispose();
    }

    /// <summary>Every failure the server can answer with, and the message the client shows for it.</summary>
    public static TheoryData<ReplyFault, string> FailureTable() => new()
    {
        { ReplyFault.Code100, "请更新到最新版本!" },
        { ReplyFault.Code999, "数据格式不正确!" },
        { ReplyFault.Code998, "云方法不存在!" },
        { ReplyFault.Code800, "不在规定时间内" },
        { ReplyFault.WrongSignature, "数据格式不正确！" },
        { ReplyFault.UpperCaseSignature, "数据格式不正确！" },
        { ReplyFault.EmptyBody, "数据格式不正确！" },
        { ReplyFault.Http500, "服务器出错！(HTTP 500)" },
    };

    /// <summary>One cloud method to the base endpoint, as the client runs it.</summary>
    protected static Task<CloudReply> CallBase(string method, string data, CancellationToken cancel = default) =>
        CloudHttp.CallAsync(YunConfig.baseurl, method, data, cancel);
}
