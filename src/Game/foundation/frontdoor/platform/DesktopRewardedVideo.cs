using Engine;
using Engine.Platform;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// A loaded desktop "video": shown once, as a full-window <see cref="DesktopVideoPanel"/> that plays
/// for a few seconds. Dispose may come from any thread; a released video that is asked to show
/// reports an error and its close.
/// </summary>
public sealed class DesktopRewardedVideo : IRewardedVideo
{
    public const float DefaultSeconds = 5f;

    private readonly World _world;
    private readonly float _seconds;
    private int _disposed;
    private int _shown;

    internal DesktopRewardedVideo(World world, RewardedVideoSlot slot, float seconds)
    {
        _world = world;
        Slot = slot;
        _seconds = seconds;
    }

    public RewardedVideoSlot Slot { get; }

    public string MediationInfo => "desktop network, slot " + Slot.SlotId;

    public bool IsDisposed => Volatile.Read(ref _disposed) != 0;

    /// <summary>Opens the video panel on the main thread (at the next frame); every event goes to <paramref name="listener"/> there.</summary>
    public void Show(IRewardedVideoShowListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        bool again = Interlocked.Exchange(ref _shown, 1) != 0;
        _world.Dispatcher.Post(() =>
        {
            if (again || IsDisposed)
            {
                listener.OnVideoError();
                listener.OnClosed();
                return;
            }
            DesktopVideoPanel.Open(_world, listener, _seconds);
        });
    }

    public void Dispose() => Interlocked.Exchange(ref _disposed, 1);
}
