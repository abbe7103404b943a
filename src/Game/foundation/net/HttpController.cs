using Game.Foundation.Framework;
using Game.Foundation.Settings;
using Game.Foundation.Tables;

namespace Game.Foundation.Net;

/// <summary>
/// The online game's only channel to the game server. Every server operation is a cloud method: one
/// POST to an endpoint of <see cref="YunConfig"/> with the method's name in a header and its data
/// text signed and scrambled; the reply comes back signed and scrambled, or as a bare status code.
/// This part holds the protocol's settings; the signing, the request and the reply check live in the
/// other parts of the class.
/// </summary>
public static partial class HttpController
{
    /// <summary>The build settings the client works with now: those of the current world's state.</summary>
    public static GameBuildSettings Settings => YGameContext.State.Settings;

    private static GameBuildSettings _settings => YGameContext.State.Settings;

    /// <summary>The salt written in front of every digested text.</summary>
    public static string keystart => _settings.KeyStart;

    /// <summary>The salt written behind every digested text.</summary>
    public static string keyend => _settings.KeyEnd;

    /// <summary>The repeating XOR key that scrambles request data and unscrambles replies.</summary>
    public static string yunXORKey => _settings.YunXorKey;

    /// <summary>The protocol version sent as the header "TokenBanBen".</summary>
    public static int ProtocolVersion => _settings.ProtocolVersion;

    /// <summary>The date form of the daily token's date text (invariant culture).</summary>
    public static string TokenDateFormat => _settings.TokenDateFormat;

    /// <summary>
    /// Takes the cloud-method client's part of the build settings: the endpoint host (into
    /// <see cref="YunConfig.ServerHost"/>), the salts, the XOR key, the protocol version and the
    /// token's date form, for the current world. Called once at start-up, before the first cloud method.
    /// </summary>
    public static void Configure(GameBuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var state = YGameContext.State;
        state.ServerHost = settings.ServerHost;
        state.Settings = settings;
    }
}
