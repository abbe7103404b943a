namespace Game.Foundation.Net;

/// <summary>The decision of the transport callback: accept the reply, or name the failure to show.</summary>
public static partial class HttpController
{
    /// <summary>The failure message of a transport that reported no success.</summary>
    public const string MsgNoConnection = "无法连接！";

    /// <summary>The failure message of a reply whose signature check fails (full-width "！").</summary>
    public const string MsgBadReply = "数据格式不正确！";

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
