namespace Engine.Platform;

/// <summary>
/// A rewarded-video service for tests. Start-up succeeds or fails as scripted, at once or when the
/// test says; loads deliver a video at once, or are held until <see cref="DeliverLoad"/> /
/// <see cref="FailLoad"/>; shown videos follow <see cref="ShowOutcome"/>. With
/// <see cref="CallbackOnWorkerThread"/>, every callback comes from a worker thread (joined before
/// the call that caused it returns), as a real SDK may do.
/// </summary>
public sealed class ScriptableRewardedVideoService : IRewardedVideoService
{
    private readonly object _gate = new();
    private readonly List<RewardedVideoConfig> _initializations = new();
    private readonly List<Action<bool, string>> _pendingReady = new();
    private readonly List<RewardedVideoSlot> _loads = new();
    private readonly Queue<(RewardedVideoSlot Slot, IRewardedVideoLoadListener Listener)> _pendingLoads = new();
    private readonly Queue<(int Code, string Message)> _loadFailures = new();
    private readonly List<ScriptableRewardedVideo> _videos = new();
    private bool _ready;

    public bool CallbackOnWorkerThread { get; set; }

    public bool InitSucceeds { get; set; } = true;

    public string InitMessage { get; set; } = "";

    /// <summary>Keeps start-ups waiting until <see cref="CompleteInitialization"/>.</summary>
    public bool HoldInitialization { get; set; }

    /// <summary>Keeps loads waiting until <see cref="DeliverLoad"/> or <see cref="FailLoad"/>.</summary>
    public bool HoldLoads { get; set; }

    public ScriptedVideoOutcome ShowOutcome { get; set; } = ScriptedVideoOutcome.WatchedToEnd;

    public bool IsReady
    {
        get { lock (_gate) return _ready; }
    }

    public IReadOnlyList<RewardedVideoConfig> Initializations
    {
        get { lock (_gate) return _initializations.ToArray(); }
    }

    /// <summary>The slot of every load asked for.</summary>
    public IReadOnlyList<RewardedVideoSlot> Loads
    {
        get { lock (_gate) return _loads.ToArray(); }
    }

    public int PendingLoadCount
    {
        get { lock (_gate) return _pendingLoads.Count; }
    }

    /// <summary>Every video handed out, in order.</summary>
    public IReadOnlyList<ScriptableRewardedVideo> Videos
    {
        get { lock (_gate) return _videos.ToArray(); }
    }

    public void Initialize(RewardedVideoConfig config, Action<bool, string> onReady)
    {
        lock (_gate)
        {
            _initializations.Add(config);
            if (HoldInitialization)
            {
                _pendingReady.Add(onReady);
                return;
            }
        }
        ReportReady(onReady);
    }

    /// <summary>Ends every held start-up with <see cref="InitSucceeds"/> and <see cref="InitMessage"/>.</summary>
    public void CompleteInitialization()
    {
        Action<bool, string>[] waiting;
        lock (_gate)
        {
            waiting = _pendingReady.ToArray();
            _pendingReady.Clear();
        }
        foreach (var onReady in waiting)
            ReportReady(onReady);
    }

    /// <summary>The next load fails at once with this code and message.</summary>
    public void ScriptLoadFailure(int code, string message)
    {
        lock (_gate)
            _loadFailures.Enqueue((code, message));
    }

    public void LoadRewardedVideo(RewardedVideoSlot slot, IRewardedVideoLoadListener listener)
    {
        (int Code, string Message)? failure = null;
        lock (_gate)
        {
            _loads.Add(slot);
            if (_loadFailures.Count > 0)
                failure = _loadFailures.Dequeue();
            else if (HoldLoads)
            {
                _pendingLoads.Enqueue((slot, listener));
                return;
            }
        }
        if (failure is { } f)
            CallbackThread.Run(CallbackOnWorkerThread, () => listener.OnError(f.Code, f.Message));
        else
            Deliver(slot, listener);
    }

    /// <summary>Completes the oldest held load with a video; null when none is held.</summary>
    public ScriptableRewardedVideo? DeliverLoad()
    {
        (RewardedVideoSlot Slot, IRewardedVideoLoadListener Listener) load;
        lock (_gate)
        {
            if (_pendingLoads.Count == 0)
                return null;
            load = _pendingLoads.Dequeue();
        }
        return Deliver(load.Slot, load.Listener);
    }

    /// <summary>Fails the oldest held load; false when none is held.</summary>
    public bool FailLoad(int code, string message)
    {
        IRewardedVideoLoadListener listener;
        lock (_gate)
        {
            if (_pendingLoads.Count == 0)
                return false;
            listener = _pendingLoads.Dequeue().Listener;
        }
        CallbackThread.Run(CallbackOnWorkerThread, () => listener.OnError(code, message));
        return true;
    }

    private void ReportReady(Action<bool, string> onReady)
    {
        var success = InitSucceeds;
        var message = InitMessage;
        CallbackThread.Run(CallbackOnWorkerThread, () =>
        {
            if (success)
            {
                lock (_gate)
                    _ready = true;
            }
            onReady(success, message);
        });
    }

    private ScriptableRewardedVideo Deliver(RewardedVideoSlot slot, IRewardedVideoLoadListener listener)
    {
        var video = new ScriptableRewardedVideo(this, slot);
        lock (_gate)
            _videos.Add(video);
        CallbackThread.Run(CallbackOnWorkerThread, () =>
        {
            listener.OnVideoLoaded(video);
            listener.OnVideoCached();
            listener.OnVideoCached(video);
        });
        return video;
    }
}
