/*
 * Checks that a file write either replaces the whole file or leaves the old one, and what happens
 * to the temporary files such writes use. Failures are caused by throwing in the middle of a
 * write, and leftovers of killed writes are faked by creating files with matching names. Starting
 * a headless host on the folder then triggers the cleanup.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class AtomicFileTests
{
    [Fact]
    public void ReplacesTheFileAndLeavesNoTemporaryBehind()
    {
        using var dir = new TempFolder();
        var path = dir.File("a.json");
        AtomicFile.WriteAllText(path, "old");
        AtomicFile.WriteAllText(path, "新的 text");

        Assert.Equal("新的 text", File.ReadAllText(path));
        // The target must be the one file in the folder, so a temporary left behind by either
        // write would fail here.
        Assert.Equal(new[] { path }, Directory.GetFiles(dir.Path));
        // ReadAllText drops a byte-order mark silently, so the first raw byte is checked. The
        // UTF-8 mark would start with 0xEF.
        Assert.NotEqual(0xEF, File.ReadAllBytes(path)[0]); // no byte-order mark
    }

    [Fact]
    public void AFailureMidWriteKeepsTheOldFile()
    {
        using var dir = new TempFolder();
        var path = dir.File("save.kx");
        AtomicFile.WriteAllText(path, "precious");

        // Part of the new content is written before the failure. The caller gets the exception,
        // the old text is intact, and the unfinished temporary is removed.
        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("half of the new"u8);
            throw new IOException("disk pulled");
        }));

        Assert.Equal("precious", File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(dir.Path));
    }

    [Fact]
    public void CreatesFilesWithTheGivenUnixMode()
    {
        // Unix modes do not exist on Windows, where GetUnixFileMode throws.
        if (OperatingSystem.IsWindows())
            return;
        using var dir = new TempFolder();
        var path = dir.File("key");
        AtomicFile.WriteAllBytes(path, new byte[] { 1, 2, 3 }, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void LeftoversOfKilledWritesGoAtTheNextStartAndNothingElseDoes()
    {
        using var dir = new TempFolder();
        // Names of unfinished writes have a leading dot, the target's name, 32 hex digits from the
        // "N" format, and .tmp.
        var leftovers = new[]
        {
            dir.File(".tSettingDataDVFor888.kx." + Guid.NewGuid().ToString("N") + ".tmp"),
            dir.File(".secrets.json." + Guid.NewGuid().ToString("N") + ".tmp"),
        };
        foreach (var path in leftovers)
            File.WriteAllBytes(path, new byte[4096]);
        // Each name after the first misses one part of that pattern: .hidden.tmp has no hex part,
        // 'g' is not a hex digit, and the last has no leading dot. Deleting any of them would
        // destroy a file the user may own.
        var kept = new[]
        {
            dir.File("preferences.json"),
            dir.File(".hidden.tmp"),
            dir.File(".notes." + new string('g', 32) + ".tmp"),
            dir.File("x." + Guid.NewGuid().ToString("N") + ".tmp"),
        };
        foreach (var path in kept)
            File.WriteAllText(path, "mine");

        // Starting the host over the folder does the cleanup and logs how many files it removed.
        using (var host = new Engine.Testing.HeadlessHost(new Engine.Testing.HeadlessHostOptions { DataDirectory = dir.Path }))
        {
            Assert.Contains(host.Log.Entries, e => e.Message.Contains("Removed 2 unfinished", StringComparison.Ordinal));
        }

        Assert.All(leftovers, path => Assert.False(File.Exists(path)));
        Assert.All(kept, path => Assert.True(File.Exists(path)));
    }

    [Fact]
    public void TheFolderIsFlushedAfterTheRenameWhereThePlatformAllowsIt()
    {
        using var dir = new TempFolder();
        // The flush is expected to work on Linux and macOS and to report false elsewhere. A
        // missing folder also gives false, not an exception.
        Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), DirectorySync.TryFlush(dir.Path));
        Assert.False(DirectorySync.TryFlush(dir.File("missing")));
    }
}
