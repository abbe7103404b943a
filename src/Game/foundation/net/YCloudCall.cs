using Engine;
using Engine.Text;
using Game.Foundation.Framework;
using Game.Foundation.Tables;

namespace Game.Foundation.Net;

/// <summary>
/// The one way screens run a cloud method. It sends the method through <see cref="HttpController"/>
/// (signing, scrambling, the reply check and the client's own failure tips, a 30 s time-out, the
/// reply-size limit) and then, on the main thread:
/// <list type="number">
/// <item>no reply (the client has shown why under "GameCanvas", tip first, then the alert sound): stop;</item>
/// <item>a reply that is no envelope <see cref="TYResult"/>: tip "数据格式不正确！", alert sound, stop;</item>
/// <item><c>key</c> "error": alert sound (unless turned off), red tip "提示" with <c>res</c> under the
/// screen's panel, stop;</item>
/// <item>otherwise: the reply handler gets the envelope.</item>
/// </list>
/// A second send of the same method by the same owner while the first is pending is ignored, so a
/// double press sends one request. The optional wait panel closes first thing when the call ends,
/// also on failure, and with the owner when the owner is hidden or destroyed (the request is then
/// abandoned without any call).
/// </summary>
/// <example>
/// A command button of a hub panel:
/// <code>
/// public void BtnShengJi()
/// {
///     YCloudCall.Send(this, "ShengJiKeJi", gUser.id + "." + keji.id, reply =&gt;
///     {
///         YReplyParser.TryTakeUser(this, reply);              // replaces gUser from reply.user
///         if (YReplyParser.TryParse&lt;List&lt;TYKeJi&gt;&gt;(this, reply.res, out var list))
///             Show(list);
///     }, YCloudOptions.WithWaitPanel);
/// }
/// </code>
/// </example>
public static class YCloudCall
{
    /// <summary>The title of the tip that shows a server's refusal.</summary>
    public const string RefusalTipTitle = "提示";

    /// <summary>
    /// Sends <paramref name="method"/> with the data text <paramref name="data"/>, owned by
    /// <paramref name="owner"/>; <paramref name="onReply"/> gets the accepted envelope. Returns false
    /// (and sends nothing) when the same method of this owner is still pending.
    /// </summary>
    public static bool Send(Component owner, string method, string? data, Action<TYResult> onReply, YCloudOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(onReply);
        options ??= YCloudOptions.Default;
        var commands = YCloudCommands.Of(owner);
        if (commands.IsPending(method))
            return false;
        var panel = options.Panel ?? owner.Object;
        var wait = options.WaitPanel ? OpenWaitPanel(panel) : null;
        var url = options.Url ?? YunConfig.baseurl;
        var handle = HttpController.GetNetMethond(owner, url, method, data, json =>
        {
            commands.End(method);
            Handle(owner, panel, json, onReply, options);
        });
        commands.Begin(method, handle, wait);
        return true;
    }

    /// <summary>Whether <paramref name="method"/> of <paramref name="owner"/> is waiting for its reply.</summary>
    public static bool IsPending(Component owner, string method) =>
        owner.Object.GetComponent<YCloudCommands>() is { } commands && commands.IsPending(method);

    private static void Handle(Component owner, SceneObject panel, string? json, Action<TYResult> onReply, YCloudOptions options)
    {
        if (!YReplyParser.TryParseReply(owner, json, out var reply))
        {
            options.OnFailure?.Invoke();
            return;
        }
        if (options.HandleRefusal && reply.IsError)
        {
            if (options.AlertOnRefusal)
                YCommController.PlayYinXiaoAlertMusic();
            // The server's message is shown as written, never read as colour tags.
            YCommManager.AddPrefabGameTipPanel(panel, RefusalTipTitle, RichText.Escape(reply.res), YunConfig.Cred);
            options.OnFailure?.Invoke();
            return;
        }
        onReply(reply);
    }

    private static SceneObject? OpenWaitPanel(SceneObject panel)
    {
        var wait = YCommManager.AddPrefabForUI(YNetWaitPanelManager.TemplatePath, panel);
        if (wait?.GetComponent<YNetWaitPanelManager>() is { } manager)
            manager.moshi = false;
        return wait;
    }
}
