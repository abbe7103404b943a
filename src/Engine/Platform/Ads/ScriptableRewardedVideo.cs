/*
 * Plays a scripted showing to a listener. Show stores the listener, then reports the event
 * sequence that the service's ShowOutcome selects. For an outcome without its own case it reports
 * only OnShown, and the test sends the rest through methods such as Complete and Close. All events
 * go through Report, which throws until Show has been called.
 */
namespace Engine.Platform;

/// <summary>A video of <see cref="ScriptableRewardedVideoService"/>; tests drive it when its outcome is manual.</summary>
public sealed class ScriptableRewardedVideo : IRewardedVideo
{
    private readonly ScriptableRewardedVideoService _service;
    private readonly object _gate = new();
    private IRewardedVideoShowListener? _listener;
    private int _showCount;
    private bool _disposed;

    internal ScriptableRewardedVideo(ScriptableRewardedVideoService service, RewardedVideoSlot slot)
    {
        _service = service;
        Slot = slot;
    }

    public RewardedVideoSlot Slot { get; }

    public string MediationInfo => "scripted network, slot " + Slot.SlotId;

    public int ShowCount
    {
        get { lock (_gate) return _showCount; }
    }

    public bool IsDisposed
    {
        get { lock (_gate) return _disposed; }
    }

    public void Show(IRewardedVideoShowListener listener)
    {
        lock (_gate)
        {
            // A second Show replaces the listener, so later manual events reach only the newest
            // one.
            _listener = listener;
            _showCount++;
        }
        switch (_service.ShowOutcome)
        {
            case ScriptedVideoOutcome.WatchedToEnd:
                // One Report call carries the whole sequence, so its events share one listener and
                // one callback run.
                Report(l =>
                {
                    l.OnShown();
                    l.OnCompleted();
                    l.OnRewardArrived(true, 0, "");
                    l.OnClosed();
                });
                break;
            case ScriptedVideoOutcome.Skipped:
                Report(l =>
                {
                    l.OnShown();
                    l.OnSkipped();
                    l.OnClosed();
                });
                break;
            case ScriptedVideoOutcome.Failed:
                Report(l =>
                {
                    l.OnShown();
                    l.OnVideoError();
                    l.OnClosed();
                });
                break;
            default:
                Report(l => l.OnShown());
                break;
        }
    }

    public void ClickBar() => Report(l => l.OnBarClicked());

    public void Skip() => Report(l => l.OnSkipped());

    public void Fail() => Report(l => l.OnVideoError());

    public void Complete() => Report(l => l.OnCompleted());

    public void ArriveReward(bool isValid = true, int rewardType = 0, string extraInfo = "") =>
        Report(l => l.OnRewardArrived(isValid, rewardType, extraInfo));

    public void Close() => Report(l => l.OnClosed());

    /// <summary>
    /// Only sets the flag tests read through IsDisposed, so repeated calls change nothing.
    /// </summary>
    public void Dispose()
    {
        lock (_gate)
            _disposed = true;
    }

    private void Report(Action<IRewardedVideoShowListener> events)
    {
        // The listener is copied under the lock but called outside it: a worker-thread callback
        // reading ShowCount would otherwise wait for a lock held by the caller that is waiting to
        // join it.
        IRewardedVideoShowListener? listener;
        lock (_gate)
            listener = _listener;
        if (listener is null)
            throw new InvalidOperationException("the video has not been shown");
        CallbackThread.Run(_service.CallbackOnWorkerThread, () => events(listener));
    }
}
