/*
 * Checks that the device id persists per data folder, that the screen size can be changed, that a
 * quit request is raised once and that the in-memory clipboard keeps text. The id tests build
 * several DeviceInfo objects over one temporary folder, which stands in for restarting the
 * program. What they share is therefore the file on disk, not an object.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class DeviceTests
{
    [Fact]
    public void TheDeviceIdIsMadeOnceAndKept()
    {
        using var dir = new TempFolder();
        var first = new DeviceInfo(dir.Path, "Game", "1.2.3");
        var second = new DeviceInfo(dir.Path, "Game", "1.2.3");
        using var elsewhere = new TempFolder();

        Assert.Matches("^[0-9a-f]{32}$", first.DeviceId);
        Assert.Equal(first.DeviceId, second.DeviceId);
        // A different folder must give a different id, so the id cannot be derived from the
        // product name or version, which are equal here.
        Assert.NotEqual(first.DeviceId, new DeviceInfo(elsewhere.Path, "Game", "1.2.3").DeviceId);
        Assert.Equal(("Game", "1.2.3"), (second.ProductName, second.Version));
    }

    [Fact]
    public void ADamagedIdFileGetsANewId()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(DeviceInfo.DeviceIdFileName), "garbage");

        var info = new DeviceInfo(dir.Path, "Game", "1");

        Assert.Matches("^[0-9a-f]{32}$", info.DeviceId);
        // The replacement id has to be written back; otherwise the next start would make yet
        // another one.
        Assert.Equal(info.DeviceId, new DeviceInfo(dir.Path, "Game", "1").DeviceId);
    }

    [Fact]
    public void TheBackendSetsTheScreenSize()
    {
        using var dir = new TempFolder();
        var info = new DeviceInfo(dir.Path, "Game", "1");
        Assert.Equal((1280, 720), (info.ScreenWidth, info.ScreenHeight));

        info.SetScreenSize(1920, 1080);

        Assert.Equal((1920, 1080), (info.ScreenWidth, info.ScreenHeight));
    }

    [Fact]
    public void QuitIsRequestedOnce()
    {
        var app = new ApplicationLifetime();
        var raised = 0;
        app.Quitting += () => raised++;

        app.Quit();
        // The second call must leave the count at 1, so handlers can do work that must not run
        // twice.
        app.Quit();

        Assert.True(app.QuitRequested);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void TheMemoryClipboardKeepsText()
    {
        var clipboard = new MemoryClipboard();
        Assert.Equal("", clipboard.GetText());
        clipboard.SetText("兑换码 ABC");
        Assert.Equal("兑换码 ABC", clipboard.GetText());
    }
}
