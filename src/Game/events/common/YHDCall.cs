using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;

namespace Game.Events;

/// <summary>
/// How the events and realms run their cloud methods through <see cref="YCloudCall"/>: on their
/// endpoint, with a server refusal shown as a red tip "提示" under the panel and, unless the event
/// asks for it, without the alert sound.
/// </summary>
public static class YHDCall
{
    /// <summary>Options for the timed-events endpoint.</summary>
    public static YCloudOptions HuoDong(SceneObject panel, bool alertOnRefusal = false, Action? onFailure = null) =>
        new() { Url = YunConfig.huodongurl, Panel = panel, AlertOnRefusal = alertOnRefusal, OnFailure = onFailure };

    /// <summary>Options for the secret-realm endpoint.</summary>
    public static YCloudOptions MiJing(SceneObject panel) =>
        new() { Url = YunConfig.mijingurl, Panel = panel, AlertOnRefusal = false };

    /// <summary>
    /// The opening test of event <paramref name="m"/> (closed: the tip "尚未开放" under the owner's
    /// panel), then <paramref name="method"/> with the player's account id on the timed-events
    /// endpoint. False when nothing was sent (closed, or no account).
    /// </summary>
    public static bool SendWhileOpen(Component owner, YTHuoDong m, string method, Action<TYResult> onReply)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!YCommController.IsInTimeKaiFang(m))
        {
            Tip(owner.Object, YHDText.NotOpen);
            return false;
        }
        if (YGlobalManager.instance.gUser is not { } user)
            return false;
        return YCloudCall.Send(owner, method, YHDText.Int(user.id), onReply, HuoDong(owner.Object));
    }

    /// <summary>A red tip "提示" under <paramref name="parent"/>; no sound.</summary>
    public static void Tip(SceneObject parent, string text) =>
        YCommManager.AddPrefabGameTipPanel(parent, YHDText.TipTitle, text, YunConfig.Cred);
}
