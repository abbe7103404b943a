using System.Globalization;

namespace Game.Foundation.Settings;

/// <summary>
/// The settings of the build that the client shares with the game server: the endpoint host, the
/// two salts and the XOR key of the cloud-method protocol, the ad-point file key, the protocol
/// version and the date form of the daily token, and the identifiers of the store and ad services
/// (<see cref="GameBuildSettings"/>' other part). Read with <see cref="GameBuildSettingsLoader"/>
/// from "gamesettings.json" beside the executable, each value overridable from the environment.
/// The keys are secrets: <see cref="ToString"/> never shows them.
/// </summary>
public sealed partial record GameBuildSettings
{
    /// <summary>The placeholder host used until the build's settings name the real one.</summary>
    public const string DefaultServerHost = "https://game.example.invalid";

    /// <summary>The protocol version of this client, sent in the header "TokenBanBen".</summary>
    public const int DefaultProtocolVersion = 9;

    /// <summary>Placeholder salt written in front of every digested text (6 mixed-case letters).</summary>
    public const string DefaultKeyStart = "PlcHld";

    /// <summary>Placeholder salt written behind every digested text (2 capitals, 4 digits).</summary>
    public const string DefaultKeyEnd = "PH0000";

    /// <summary>Placeholder XOR key of requests and replies (10 mixed-case letters).</summary>
    public const string DefaultYunXorKey = "PlaceHoldr";

    /// <summary>Placeholder XOR key of the ad-point file (7 mixed-case letters, 6 digits).</summary>
    public const string DefaultAdLiBaoXorKey = "PlcHold000000";

    /// <summary>The daily token's date text: the local date as year/month/day without leading zeros.</summary>
    public const string DefaultTokenDateFormat = "yyyy/M/d";

    /// <summary>The settings every build starts from.</summary>
    public static GameBuildSettings Defaults { get; } = new();

    /// <summary>The server host of all six endpoints, scheme included, without a trailing "/".</summary>
    public string ServerHost { get; init; } = DefaultServerHost;

    /// <summary>The salt in front of every digested text (<c>keystart</c>).</summary>
    public string KeyStart { get; init; } = DefaultKeyStart;

    /// <summary>The salt behind every digested text (<c>keyend</c>).</summary>
    public string KeyEnd { get; init; } = DefaultKeyEnd;

    /// <summary>The repeating XOR key of request data and replies (<c>yunXORKey</c>); never empty.</summary>
    public string YunXorKey { get; init; } = DefaultYunXorKey;

    /// <summary>The repeating XOR key of the ad-point file (<c>adlibaoXORKey</c>); never empty.</summary>
    public string AdLiBaoXorKey { get; init; } = DefaultAdLiBaoXorKey;

    /// <summary>The protocol version sent in the header "TokenBanBen".</summary>
    public int ProtocolVersion { get; init; } = DefaultProtocolVersion;

    /// <summary>The custom date format (invariant culture) of the daily token's date text.</summary>
    public string TokenDateFormat { get; init; } = DefaultTokenDateFormat;

    /// <summary>The date text of the daily token for the given local time.</summary>
    public string FormatTokenDate(DateTime localNow) =>
        localNow.ToString(TokenDateFormat, CultureInfo.InvariantCulture);

    /// <summary>The host, version and date form; the four keys are shown as "***".</summary>
    public override string ToString() =>
        $"GameBuildSettings {{ ServerHost = {ServerHost}, ProtocolVersion = {ProtocolVersion.ToString(CultureInfo.InvariantCulture)}, " +
        $"TokenDateFormat = {TokenDateFormat}, KeyStart = ***, KeyEnd = ***, YunXorKey = ***, AdLiBaoXorKey = *** }}";
}
