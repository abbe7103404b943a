using Engine.Platform;

namespace Game.Foundation.Net;

/// <summary>The decision of the transport callback: accept the reply, or name the failure to show.</summary>
public static partial class HttpController
{
    /// <summary>The failure message of a transport that reported no success.</summary>
    public const string MsgNoConnection = "无法连接！";

    /// <summary>The failure message of a reply whose signature check fails (full-width "！").</summary>
    public const string MsgBadReply = "数据格式不正确！";

    /// <summary>The failure message of an HTTP error status: the server was reached but could not answer.</summary>
    public static string MsgServerError(int statusCode) =>
        "服务器出错！(HTTP " + statusCode.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";

    /// <summary>
    /// Decides a transport result: a reply larger than the transport accepts is unreadable
    /// ("数据格式不正确！"); an HTTP error status names the status (the server was reached, so not
    /// "无法连接！"); everything else as <see cref="DecideReply(bool, string?)"/>.
    /// </summary>
    public static CloudReply DecideReply(HttpResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result.Oversized)
            return CloudReply.Failed(MsgBadReply);
        if (!result.Success && result.StatusCode >= 400)
            return CloudReply.Failed(MsgServerError(result.StatusCode));
        return DecideReply(result.Success, result.Success ? result.Text : result.Error);
    }

    /// <summary>
    /// Decides the transport's result, in this order: not successful gives "无法连接！" (the text
    /// is the transport's error description and is not examined); a status code gives its message;
    /// a signed reply that passes the check is accepted; anything else, an empty body included,
    /// gives "数据格式不正确！".
    /// </summary>
    public static CloudReply DecideReply(bool success, string? text)
    {
        if (!success)
            return CloudReply.Failed(MsgNoConnection);
        if (!ReturnIsOk(text))
            return CloudReply.Failed(ReturnCheckCode(text));
        return TryCheckKey(_settings, text, out var json)
            ? CloudReply.Accepted(json)
            : CloudReply.Failed(MsgBadReply);
    }
}
