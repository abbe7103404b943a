/*
 * Builds the desktop backends and a world on top of them, then checks which implementation answers
 * for each service interface. Manual input, silent audio, an in-memory clipboard and a temporary
 * folder are passed in, while fonts, clock and key-value store come from the desktop set itself.
 */
using Engine.Audio;
using Engine.Events;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Resources;
using Engine.Tests.Platform;
using Engine.Text;

namespace Engine.Tests.Testing;

public class EngineServicesTests
{
    [Fact]
    public void DesktopBackendsGiveAWorldWithEveryServiceAndAnEventSystem()
    {
        using var folder = new TempFolder();
        var input = new ManualInputSource();
        var backends = EngineServices.CreateDesktopBackends(new AppPaths("EngineTest", folder.Path), "2.0.0", input,
            new SilentAudioBackend(), new MemoryClipboard(), new CapturingLog(), EngineServices.FindAssetsRoot());
        try
        {
            var world = EngineServices.CreateWorld(backends with { StoreAccounts = new ScriptableStoreAccountService() });

            Assert.NotNull(world.GetSystem<EventSystem>());
            Assert.Same(input, world.Services.Get<IInputSource>());
            Assert.IsType<FontStashTextMeasurer>(world.Services.Get<ITextMeasurer>());
            Assert.IsType<FileKeyValueStore>(world.Services.Get<IKeyValueStore>());
            Assert.IsType<SystemClock>(world.Services.Get<IClock>());
            Assert.Equal("2.0.0", world.Services.Get<IDeviceInfo>().Version);
            Assert.Same(world.Services.Get<ResourceStore>(), world.Services.Get<IResourceCache>());
            Assert.NotNull(world.Services.Get<ResourceStore>().AssetsRoot);
            Assert.True(world.Services.TryGet<IStoreAccountService>(out _));
            // Store accounts were added through the with expression above and rewarded videos were
            // not, so TryGet has to return false for a service nobody supplied.
            Assert.False(world.Services.TryGet<IRewardedVideoService>(out _));
        }
        finally
        {
            // Runs even when an assertion fails; the transport is released only if its type is
            // disposable.
            backends.Fonts.Dispose();
            (backends.Http as IDisposable)?.Dispose();
        }
    }
}
