using Engine.Platform;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Settings;

namespace Game.Tests.Foundation.Net;

/// <summary>
/// The keys the client and the test server share in these tests (not the repository's defaults, so
/// that a client still on the defaults fails), and a scope that configures the client with them and
/// a fixed clock, restoring both afterwards.
/// </summary>
internal sealed class NetTestScope : IDisposable
{
    public static readonly GameBuildSettings Keys = new()
    {
        KeyStart = "TsKeyA",
        KeyEnd = "TK1234",
        YunXorKey = "TestXorKey",
        AdLiBaoXorKey = "TestKey123456",
        ProtocolVersion = 9,
    };

    /// <summary>1 May 2024, noon, local time.</summary>
    public static readonly DateTime Noon = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Local);

    private readonly GameBuildSettings _savedSettings = HttpController.Settings;
    private readonly IClock _savedClock = YCommMethod.Clock;

    public NetTestScope()
    {
        Clock = new FixedClock(Noon);
        YCommMethod.Clock = Clock;
        HttpController.Configure(Keys);
    }

    /// <summary>Points the client's endpoints at <paramref name="serverHost"/>.</summary>
    public void UseServer(string serverHost) => HttpController.Configure(Keys with { ServerHost = serverHost });

    public FixedClock Clock { get; }

    public void Dispose()
    {
        HttpController.Configure(_savedSettings);
        YCommMethod.Clock = _savedClock;
    }
}
