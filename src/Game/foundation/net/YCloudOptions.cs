using Engine;
using Game.Foundation.Tables;

namespace Game.Foundation.Net;

/// <summary>
/// How a screen runs one cloud method through <see cref="YCloudCall.Send"/>. Every field has the
/// value most screens want; set only what differs.
/// </summary>
public sealed record YCloudOptions
{
    /// <summary>The usual options: endpoint <c>baseurl</c>, no wait panel, alert sound before a refusal's tip.</summary>
    public static YCloudOptions Default { get; } = new();

    /// <summary>The same with the wait panel "数据传输中" open while the request runs.</summary>
    public static YCloudOptions WithWaitPanel { get; } = new() { WaitPanel = true };

    /// <summary>The endpoint address; null is <see cref="YunConfig.baseurl"/> at the time of sending.</summary>
    public string? Url { get; init; }

    /// <summary>Opens the wait panel "Y/Prefabs/UI/Comm/YNetWaitPanel" (transfer mode) under the panel while the request runs.</summary>
    public bool WaitPanel { get; init; }

    /// <summary>
    /// The screen's own panel, which takes the refusal tip and the wait panel; null is the owner's
    /// object. (The client's own failure tips always go under "GameCanvas".)
    /// </summary>
    public SceneObject? Panel { get; init; }

    /// <summary>
    /// Whether a refusal (<c>key</c> "error") is handled here: alert sound (see <see cref="AlertOnRefusal"/>),
    /// then a red tip "提示" with <c>res</c> under the panel, and the reply handler is not called.
    /// Methods whose <c>key</c> carries other words ("ok", "shibai", ...) that the screen tests set false.
    /// </summary>
    public bool HandleRefusal { get; init; } = true;

    /// <summary>Whether the alert sound plays before the refusal's tip.</summary>
    public bool AlertOnRefusal { get; init; } = true;

    /// <summary>
    /// Called instead of the reply handler when no usable reply came (failure shown by the client,
    /// unreadable envelope, handled refusal), after the tip; for screens that undo something they showed.
    /// </summary>
    public Action? OnFailure { get; init; }
}
