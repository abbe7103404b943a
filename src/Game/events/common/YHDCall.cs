using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;

namespace Game.Events;

/// <summary>
/// How the events and realms run a cloud method: the client's own failure tips come first; a
/// reply that is no envelope shows the format tip; a refusal (<c>key</c> "error") shows a red tip
/// "提示" with <c>res</c> under the panel, with the alert sound only where the event asks for it;
/// otherwise the handler gets the envelope. <paramref name="onDone"/> runs on every path, first,
/// so that a wait panel or a pending flag is always cleared.
/// </summary>
public static class YHDCall
{
    public static void Send(Component owner, string url, string method, string data, Action<TYResult> onReply,
        SceneObject? panel = null, bool alertOnRefusal = false, Action? onDone = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(onReply);
        HttpController.GetNetMethond(owner, url, method, data, json =>
        {
            onDone?.Invoke();
            if (!YReplyParser.TryParseReply(owner, json, out var reply))
                return;
            if (reply.IsError)
            {
                if (alertOnRefusal)
                    YCommController.PlayYinXiaoAlertMusic();
                Tip(panel ?? owner.Object, reply.res ?? "");
                return;
            }
            onReply(reply);
        });
    }

    /// <summary>A red tip "提示" under <paramref name="parent"/>; no sound.</summary>
    public static void Tip(SceneObject parent, string text) =>
        YCommManager.AddPrefabGameTipPanel(parent, YHDText.TipTitle, text, YunConfig.Cred);
}
