using Engine.Audio;
using Engine.Input;
using Engine.Platform;
using Engine.Resources;
using Engine.Text;

namespace Engine.Hosting;

/// <summary>
/// Everything a host (the window or the headless test host) hands the engine. Fill it with the
/// host's own pieces (or start from <see cref="EngineServices.CreateDesktopBackends"/> and
/// change pieces with <c>with</c>) and pass it to <see cref="EngineServices.CreateWorld"/>.
/// </summary>
public sealed record EngineBackends
{
    public required ILog Log { get; init; }

    /// <summary>The persistent data folder.</summary>
    public required AppPaths Paths { get; init; }

    public required IKeyValueStore Preferences { get; init; }

    public required ISecretStore Secrets { get; init; }

    public required IClock Clock { get; init; }

    public required IRandom Random { get; init; }

    public required IAudioBackend Audio { get; init; }

    public required IClipboard Clipboard { get; init; }

    public required IDeviceInfo Device { get; init; }

    public required IApplication Application { get; init; }

    public required IHttpTransport Http { get; init; }

    /// <summary>The fonts text is measured (and drawn) with.</summary>
    public required FontLibrary Fonts { get; init; }

    /// <summary>The text measurer; a FontStashSharp measurer over <see cref="Fonts"/> when null.</summary>
    public ITextMeasurer? TextMeasurer { get; init; }

    public required ResourceStore Resources { get; init; }

    /// <summary>Where each frame's input comes from.</summary>
    public required IInputSource Input { get; init; }

    /// <summary>The store account service, when the host has one.</summary>
    public IStoreAccountService? StoreAccounts { get; init; }

    /// <summary>The rewarded-video service, when the host has one.</summary>
    public IRewardedVideoService? RewardedVideos { get; init; }
}
