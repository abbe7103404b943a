using System.Diagnostics.CodeAnalysis;
using Engine;
using Game.Foundation.Framework;

namespace Game.Foundation.Net;

/// <summary>
/// The one way reply handlers read what an accepted reply holds. A text that does not parse as the
/// record the caller expects (not JSON, wrong types, a missing required field) never throws: it is
/// treated like a reply that failed its check, with the tip "数据格式不正确！" under "GameCanvas" and
/// the alert sound, and the caller gets false.
/// </summary>
public static class YReplyParser
{
    /// <summary>
    /// The reply envelope of an accepted reply text. A null text gives false with nothing shown:
    /// the cloud-method client has already shown why no reply came.
    /// </summary>
    public static bool TryParseReply(Component owner, string? json, [NotNullWhen(true)] out TYResult? reply)
    {
        reply = null;
        if (json is null)
            return false;
        return TryParse(owner, json, out reply);
    }

    /// <summary>
    /// A record (or list of records) read from a text of a reply, such as its <c>res</c>. Any text
    /// that holds none, an absent one included, shows the format tip and gives false.
    /// </summary>
    public static bool TryParse<T>(Component owner, string? text, [NotNullWhen(true)] out T? value) where T : class
    {
        if (YJson.TryParse(text, out value))
            return true;
        ShowBadFormat(owner);
        return false;
    }

    /// <summary>
    /// For the replies that must carry the account (login, registration, password change): replaces
    /// <see cref="YGlobalManager.gUser"/> through <see cref="YGlobalManager.ReplaceUserFromReply"/>;
    /// when <c>user</c> holds no account record the account stays, the format tip is shown and the
    /// result is false. Replies where the account is optional call ReplaceUserFromReply directly.
    /// </summary>
    public static bool TryTakeUser(Component owner, TYResult reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (YGlobalManager.instance.ReplaceUserFromReply(reply))
            return true;
        ShowBadFormat(owner);
        return false;
    }

    /// <summary>The tip "数据格式不正确！" under "GameCanvas", then the alert sound.</summary>
    public static void ShowBadFormat(Component owner) => HttpController.ShowFailure(owner, HttpController.MsgBadReply);
}
