using System.Collections;
using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Tables;

namespace Game.Foundation.Net;

/// <summary>Running cloud methods as resumable tasks of the calling component.</summary>
public static partial class HttpController
{
    /// <summary>The title of the tips the client shows itself.</summary>
    public const string FailureTipTitle = "游戏提示";

    /// <summary>The UI root that takes the client's failure tips.</summary>
    public const string CanvasName = "GameCanvas";

    /// <summary>How long the client waits for a reply (unscaled game time) before it gives up with "无法连接！".</summary>
    public const float ReplyTimeoutSeconds = 30f;

    /// <summary>
    /// Starts one cloud method as a task of <paramref name="owner"/> and returns at once.
    /// <paramref name="onComplete"/> runs later on the main thread, exactly once, with the accepted
    /// reply JSON or with null after the client has shown the failure; it never runs when the owner
    /// is destroyed or deactivated first (the pending request is then cancelled). Screens use the
    /// typed form <see cref="YCloudCall.Send"/>, which reads the reply envelope for them.
    /// </summary>
    public static TaskHandle GetNetMethond(Component owner, string url, string methondName, string? data, Action<string?>? onComplete)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return owner.StartTask(Exchange(owner, url, data, methondName, result => Complete(owner, result, onComplete)));
    }

    /// <summary>
    /// The task that builds, sends and completes one signed request; ends by calling
    /// <paramref name="callback"/> with true and the reply body, or false and the error description.
    /// </summary>
    public static IEnumerator PostRequest(Component owner, string url, string? jsonData, string methondtype, Action<bool, string> callback) =>
        Exchange(owner, url, jsonData, methondtype, result =>
        {
            if (result.Oversized)
                callback(true, "");
            else if (result.Success)
                callback(true, result.Text);
            else
                callback(false, FormatTransportError(result.Error, url, result.StatusCode));
        });

    /// <summary>
    /// One signed exchange: builds the request, sends it, and waits (the frame loop goes on) until
    /// the transport ends or <see cref="ReplyTimeoutSeconds"/> of unscaled time have passed, which
    /// cancels the request and ends as a failed connection. Nothing is called when the owner goes away.
    /// </summary>
    private static IEnumerator Exchange(Component owner, string url, string? jsonData, string methondtype, Action<HttpResult> done)
    {
        var request = BuildRequest(url, methondtype, jsonData);
        if (!owner.World.Services.TryGet<IHttpTransport>(out var transport))
        {
            // Even without a transport the answer comes later, never inside GetNetMethond itself.
            yield return Wait.NextFrame;
            done(HttpResult.TransportFailure("no transport"));
            yield break;
        }
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(owner.Lifetime);
        var time = owner.World.Time;
        var deadline = time.UnscaledTime + ReplyTimeoutSeconds;
        var pending = Send(() => transport.PostAsync(request.Url, request.Headers, request.Body, timeout.Token));
        yield return Wait.Until(() => pending.IsCompleted || time.UnscaledTime >= deadline);
        if (!pending.IsCompleted)
        {
            timeout.Cancel();
            done(HttpResult.TransportFailure("the request timed out"));
            yield break;
        }
        var result = ResultOf(pending);
        if (result.Cancelled)
            yield break;
        done(result);
    }

    /// <summary>
    /// The unsigned form: sends the data text as it stands with three headers and logs the outcome.
    /// Only the method and the status are logged, never the data or the reply, which may hold passwords.
    /// </summary>
    public static IEnumerator PostRequest(Component owner, string url, string? jsonData, string methondtype)
    {
        if (!owner.World.Services.TryGet<IHttpTransport>(out var transport))
            yield break;
        var headers = new List<KeyValuePair<string, string>>
        {
            new(HeaderContentType, ContentTypeJson),
            new(HeaderTokenKey, GetTokenKey()),
            new(HeaderMethondType, methondtype),
        };
        var pending = Send(() => transport.PostAsync(url, headers, jsonData ?? "", owner.Lifetime));
        yield return Wait.For(pending);
        var result = ResultOf(pending);
        if (result.Cancelled)
            yield break;
        Log(owner, result.Success ? $"Response: {methondtype} ({result.StatusCode})" : $"Error: {methondtype} ({result.StatusCode})");
    }

    /// <summary>A plain GET whose outcome goes to the debug log (status only).</summary>
    public static IEnumerator GetRequest(Component owner, string url)
    {
        if (!owner.World.Services.TryGet<IHttpTransport>(out var transport))
            yield break;
        var pending = Send(() => transport.GetAsync(url, owner.Lifetime));
        yield return Wait.For(pending);
        var result = ResultOf(pending);
        if (result.Cancelled)
            yield break;
        Log(owner, result.Success ? $"Received: {result.StatusCode}" : $"Error: {result.StatusCode}");
    }

    /// <summary>
    /// Shows a failure as the client does: a tip under "GameCanvas" titled "游戏提示" in <c>Cred</c>,
    /// then the alert sound. In a scene without a "GameCanvas" the tip goes under the UI root that
    /// holds the owner, or under the owner's object when it is not in the UI.
    /// </summary>
    public static void ShowFailure(Component owner, string message)
    {
        ArgumentNullException.ThrowIfNull(owner);
        YCommManager.AddPrefabGameTipPanel(TipParentOf(owner), FailureTipTitle, message, YunConfig.Cred);
        YCommController.PlayYinXiaoAlertMusic();
    }

    private static SceneObject TipParentOf(Component owner)
    {
        if (owner.World.FindRoot(CanvasName) is { } canvas)
            return canvas;
        SceneObject? root = null;
        for (var o = owner.Object; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is not null)
                root = o;
        }
        return root ?? owner.Object;
    }

    /// <summary>
    /// The transport's task. A transport never fails its task by contract; should one throw or fault
    /// all the same, the request ends as a failed connection rather than leaving the caller unanswered.
    /// </summary>
    private static Task<HttpResult> Send(Func<Task<HttpResult>> send)
    {
        try
        {
            return send() ?? Task.FromResult(HttpResult.TransportFailure("no request"));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Task.FromResult(HttpResult.TransportFailure(e.GetType().Name));
        }
    }

    private static HttpResult ResultOf(Task<HttpResult> pending) =>
        pending.IsCompletedSuccessfully ? pending.Result : HttpResult.TransportFailure(pending.IsCanceled ? "cancelled" : "faulted");

    private static void Complete(Component owner, HttpResult result, Action<string?>? onComplete)
    {
        var reply = DecideReply(result);
        if (reply.IsAccepted)
        {
            onComplete?.Invoke(reply.Json);
            return;
        }
        ShowFailure(owner, reply.FailureMessage!);
        onComplete?.Invoke(null);
    }

    private static void Log(Component owner, string line)
    {
        if (owner.World.Services.TryGet<ILog>(out var log))
            log.Info(line);
    }
}
