using System.Globalization;
using Engine;
using Engine.Text;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;

namespace Game.Battle.Ladder;

/// <summary>
/// How the ladder's screens call the server and show what comes back. A refusal (<c>key</c>
/// "error") shows its <c>res</c> in a red tip titled "提示" without the alert sound, as written:
/// a message from the server is never read as colour tags.
/// </summary>
public static class TianTiCalls
{
    /// <summary>Title of the tips of the scene's own checks.</summary>
    public const string GameTipTitle = "游戏提示";

    /// <summary>
    /// Sends <paramref name="method"/> owned by <paramref name="owner"/>, under the wait panel when
    /// asked; <paramref name="onReply"/> gets every reply but a refusal, <paramref name="onFailure"/>
    /// runs after a refusal's tip or when no usable reply came.
    /// </summary>
    public static void Send(Component owner, string method, string data, Action<TYResult> onReply, bool waitPanel = false, Action? onFailure = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(onReply);
        YCloudCall.Send(owner, method, data, onReply,
            new YCloudOptions { AlertOnRefusal = false, WaitPanel = waitPanel, OnFailure = onFailure });
    }

    /// <summary>An account id as the first data field.</summary>
    public static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>A red tip titled "提示" under <paramref name="parent"/> with a server's message, shown as written.</summary>
    public static void Red(SceneObject parent, string? message) =>
        YCommManager.AddPrefabGameTipPanel(parent, YCloudCall.RefusalTipTitle, RichText.Escape(message), YunConfig.Cred);

    /// <summary>
    /// A JSON integer of a reply (a replay id, an amount); anything else shows the reply-format tip
    /// and gives false.
    /// </summary>
    public static bool TryInt(Component owner, string? res, out int value)
    {
        if (int.TryParse(res?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
            return true;
        YReplyParser.ShowBadFormat(owner);
        return false;
    }
}
