using System.Globalization;
using Game.Foundation.Framework;
using Game.Foundation.Settings;

namespace Game.Foundation.Net;

/// <summary>The daily token, signatures, the reply check and the status codes.</summary>
public static partial class HttpController
{
    /// <summary>What <see cref="CheckKeyAndReturnJson"/> gives for a reply that fails its check.</summary>
    public const string KeyErrorMarker = "KeyError";

    /// <summary>
    /// The daily token: the signature of today's local date text (from <see cref="YCommMethod.Clock"/>,
    /// in <see cref="TokenDateFormat"/>), computed afresh on each call.
    /// </summary>
    public static string GetTokenKey()
    {
        var settings = _settings;
        return Sign(settings, settings.FormatTokenDate(YCommMethod.Clock.Now));
    }

    /// <summary>The signature of <paramref name="str"/>: the 16-hex-digit digest of the salts around it.</summary>
    public static string GetMiMa(string? str) => Sign(_settings, str ?? "");

    /// <summary>
    /// Unscrambles and checks a signed reply ("signature-scrambled JSON"): the reply JSON, or
    /// <see cref="KeyErrorMarker"/> when the signature is missing, wrong or of the wrong case.
    /// </summary>
    public static string CheckKeyAndReturnJson(string? json) =>
        TryCheckKey(_settings, json, out var payload) ? payload : KeyErrorMarker;

    /// <summary>False when the reply body is exactly one of the status codes "100", "999", "998", "800".</summary>
    public static bool ReturnIsOk(string? code) => code is not ("100" or "999" or "998" or "800");

    /// <summary>The message of a status code; "" for any other text.</summary>
    public static string ReturnCheckCode(string? code) => code switch
    {
        "100" => "请更新到最新版本!",
        "999" => "数据格式不正确!",
        "998" => "云方法不存在!",
        "800" => "不在规定时间内",
        _ => "",
    };

    private static string Sign(GameBuildSettings settings, string text) =>
        YCommMethod.Get16BitMd5Hash(settings.KeyStart + text + settings.KeyEnd);

    /// <summary>
    /// The signature is the text before the first "-" (all of it when there is none), the payload
    /// everything after it; the payload is unscrambled and accepted when its signature matches
    /// exactly (ordinal, case-sensitive).
    /// </summary>
    private static bool TryCheckKey(GameBuildSettings settings, string? reply, out string payload)
    {
        reply ??= "";
        var dash = reply.IndexOf('-', StringComparison.Ordinal);
        var signature = dash < 0 ? reply : reply.Substring(0, dash);
        var scrambled = dash < 0 ? "" : reply.Substring(dash + 1);
        payload = YCommMethod.Decrypt(scrambled, settings.YunXorKey);
        if (string.Equals(Sign(settings, payload), signature, StringComparison.Ordinal))
            return true;
        payload = "";
        return false;
    }

    /// <summary>"Error: {0}\nURL: {1}\nCode: {2}": the text a failed transport hands to the reply decision.</summary>
    public static string FormatTransportError(string? error, string? url, long statusCode) =>
        string.Format(CultureInfo.InvariantCulture, "Error: {0}\nURL: {1}\nCode: {2}", error, url, statusCode);
}
