using System.Globalization;
using Game.Foundation.Framework;

namespace Game.Foundation.Net;

/// <summary>Building the signed, scrambled request of a cloud method.</summary>
public static partial class HttpController
{
    public const string HeaderContentType = "Content-Type";
    public const string HeaderTokenKey = "TokenKey";
    public const string HeaderTokenBanBen = "TokenBanBen";
    public const string HeaderMethondType = "MethondType";

    /// <summary>The content type sent with every request, although the body is the signed, scrambled text.</summary>
    public const string ContentTypeJson = "application/json";

    /// <summary>
    /// The request of the cloud method <paramref name="methondName"/> with the data text
    /// <paramref name="data"/> (null counts as empty) to <paramref name="url"/>: the body is the data
    /// text's signature, "-" and the data text scrambled with <see cref="yunXORKey"/>; the headers
    /// are "Content-Type", "TokenKey" (the daily token, computed now), "TokenBanBen" and "MethondType",
    /// in this order.
    /// </summary>
    public static CloudRequest BuildRequest(string url, string methondName, string? data)
    {
        var settings = _settings;
        data ??= "";
        var body = Sign(settings, data) + "-" + YCommMethod.Encrypt(data, settings.YunXorKey);
        var headers = new KeyValuePair<string, string>[]
        {
            new(HeaderContentType, ContentTypeJson),
            new(HeaderTokenKey, Sign(settings, settings.FormatTokenDate(YCommMethod.Clock.Now))),
            new(HeaderTokenBanBen, settings.ProtocolVersion.ToString(CultureInfo.InvariantCulture)),
            new(HeaderMethondType, methondName ?? ""),
        };
        return new CloudRequest(url, headers, body);
    }
}
