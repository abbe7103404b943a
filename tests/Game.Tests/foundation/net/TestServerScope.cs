using Game.Foundation.Net;
using Game.Foundation.Tables;
using TestServer;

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

    /// <summary>One cloud method to the base endpoint, as the client runs it.</summary>
    protected static Task<CloudReply> CallBase(string method, string data, CancellationToken cancel = default) =>
        CloudHttp.CallAsync(YunConfig.baseurl, method, data, cancel);
}
