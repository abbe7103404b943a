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
        Assert.Equal(new[] { path }, Directory.GetFiles(dir.Path));
        Assert.NotEqual(0xEF, File.ReadAllBytes(path)[0]); // no byte-order mark
    }

    [Fact]
    public void AFailureMidWriteKeepsTheOldFile()
    {
        using var dir = new TempFolder();
        var path = dir.File("save.kx");
        AtomicFile.WriteAllText(path, "precious");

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
        if (OperatingSystem.IsWindows())
            return;
        using var dir = new TempFolder();
        var path = dir.File("key");
        AtomicFile.WriteAllBytes(path, new byte[] { 1, 2, 3 }, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }
}
