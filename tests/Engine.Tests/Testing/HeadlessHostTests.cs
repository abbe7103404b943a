/*
 * Exercises the headless host that the other tests build through Ui.Host: its service
 * registrations, its frame stepping, its temporary data folder and the errors of its simulated
 * input. Each test creates a host of its own and disposes it, so no state passes from one to the
 * next.
 */
using Engine.Audio;
using Engine.Input;
using Engine.Platform;
using Engine.Resources;
using Engine.Tests.UI;
using Engine.Text;

namespace Engine.Tests.Testing;

public class HeadlessHostTests
{
    [Fact]
    public void EveryServiceIsRegisteredUnderItsInterface()
    {
        // Assert.Same compares references, so a test that changes a fake through the host property
        // changes exactly what the code under test gets from the services.
        using var host = Ui.Host();
        var services = host.Services;
        Assert.Same(host.Preferences, services.Get<IKeyValueStore>());
        Assert.Same(host.Secrets, services.Get<ISecretStore>());
        Assert.Same(host.Clock, services.Get<IClock>());
        Assert.Same(host.Random, services.Get<IRandom>());
        Assert.Same(host.Audio, services.Get<IAudioBackend>());
        Assert.Same(host.Clipboard, services.Get<IClipboard>());
        Assert.Same(host.Device, services.Get<IDeviceInfo>());
        Assert.Same(host.Application, services.Get<IApplication>());
        Assert.Same(host.Http, services.Get<IHttpTransport>());
        Assert.Same(host.TextMeasurer, services.Get<ITextMeasurer>());
        Assert.Same(host.Fonts, services.Get<FontLibrary>());
        Assert.Same(host.Resources, services.Get<ResourceStore>());
        Assert.Same(host.Resources, services.Get<IResourceCache>());
        Assert.Same(host.InputSource, services.Get<IInputSource>());
        Assert.Same(host.Log, services.Get<ILog>());
        Assert.Same(host.StoreAccounts, services.Get<IStoreAccountService>());
        Assert.Same(host.RewardedVideos, services.Get<IRewardedVideoService>());
        Assert.StartsWith(Path.GetTempPath(), host.DataDirectory, StringComparison.Ordinal);
    }

    [Fact]
    public void RunUntilStepsFramesAndNamesAConditionThatNeverHolds()
    {
        using var host = Ui.Host();
        int frames = host.RunUntil(() => host.World.Time.FrameCount >= 3);
        // RunUntil returns the number of frames it stepped. Three frames at a sixtieth of a second
        // each put the world clock at 3 / 60 = 0.05 seconds.
        Assert.Equal(3, frames);
        Assert.Equal(3f / 60f, host.World.Time.Time, 5);

        // A frame count is never negative, so the limit of five frames ends the wait. The message
        // must quote the condition as written in the source, so renaming the host variable here
        // also means changing the expected text below.
        var e = Assert.Throws<TimeoutException>(() => host.RunUntil(() => host.World.Time.FrameCount < 0, maxFrames: 5));
        Assert.Contains("host.World.Time.FrameCount < 0", e.Message, StringComparison.Ordinal);
        Assert.Contains("5 frames", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void DisposingRemovesTheTemporaryDataFolder()
    {
        string folder;
        using (var host = Ui.Host())
        {
            folder = host.DataDirectory;
            // A saved value makes sure the folder has been written to, so disposal has to remove a
            // folder with content.
            host.Preferences.SetString("k", "v");
            host.Preferences.Save();
            Assert.True(Directory.Exists(folder));
        }
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void ClickingSomethingMissingOrHiddenSaysSo()
    {
        using var host = Ui.Host();
        var canvas = Ui.Canvas(host);
        // The inactive button still exists under its canvas, which lets the two messages differ:
        // an unknown name is quoted back, a known but inactive object is called hidden.
        Ui.Button(canvas, "Hidden", 0f, 0f).Object.SetActive(false);

        Assert.Contains("\"Nothing\"", Assert.Throws<InvalidOperationException>(() => host.Input.Click("Nothing")).Message);
        Assert.Contains("hidden", Assert.Throws<InvalidOperationException>(() => host.Input.Click("GameCanvas/Hidden")).Message);
    }
}
