using System.Globalization;
using Engine.Platform;
using Game.Foundation.Framework;
using Game.Foundation.Settings;

namespace TestServer.Protocol;

/// <summary>
/// The server's side of the cloud-method protocol: checks a request's token, version and body
/// signature, unscrambles its data text, and signs and scrambles replies.
/// </summary>
public sealed class ServerProtocol
{
    private readonly GameBuildSettings _settings;
    private readonly IClock _clock;

    public ServerProtocol(GameBuildSettings settings, IClock clock)
    {
        _settings = settings;
        _clock = clock;
    }

    /// <summary>The signature of a text: the digest of the salts around it.</summary>
    public string Sign(string text) => YCommMethod.Get16BitMd5Hash(_settings.KeyStart + text + _settings.KeyEnd);

    /// <summary>Today's token, by the server's clock.</summary>
    public string TodaysToken() => Sign(_settings.FormatTokenDate(_clock.Now));

    /// <summary>
    /// Checks a request. Gives null and the data text when it is sound; otherwise the status code
    /// to answer: "100" for another protocol version, "999" for a wrong token or body signature.
    /// </summary>
    public string? Check(string? tokenKey, string? tokenBanBen, string body, out string data)
    {
        data = "";
        if (!string.Equals(tokenBanBen, _settings.ProtocolVersion.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal))
            return "100";
        if (!string.Equals(tokenKey, TodaysToken(), StringComparison.Ordinal))
            return "999";
        var dash = body.IndexOf('-', StringComparison.Ordinal);
        if (dash < 0)
            return "999";
        var text = YCommMethod.Decrypt(body.Substring(dash + 1), _settings.YunXorKey);
        if (!string.Equals(Sign(text), body.Substring(0, dash), StringComparison.Ordinal))
            return "999";
        data = text;
        return null;
    }

    /// <summary>The signed reply: the JSON's signature, "-" and the JSON scrambled.</summary>
    public string SignReply(string json) => Sign(json) + "-" + Scramble(json);

    /// <summary>The reply with a signature that is not the JSON's.</summary>
    public string SignReplyWrongly(string json) => Sign(json + "x") + "-" + Scramble(json);

    /// <summary>The reply with its right signature in capital hex digits.</summary>
    public string SignReplyUpperCase(string json) =>
        Sign(json).ToUpperInvariant() + "-" + Scramble(json);

    private string Scramble(string json) => YCommMethod.Encrypt(json, _settings.YunXorKey);
}
