/*
 * Checks that secrets and preferences keep working in memory when the data folder cannot be read
 * or written, and that stored data is left alone. Each test damages the folder through a directory
 * in the key's place, file permissions or a FrozenFolder. It then uses the stores, looks at what
 * they report, and reads the disk again. Where the damage has no effect on the current system or
 * user, the test returns early.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>A desktop start over a data folder the game cannot write as it expects.</summary>
public class DamagedDataFolderStartTests
{
    public enum Damage
    {
        /// <summary>
        /// A directory takes the path of the key file, so the key can be neither read nor created
        /// there.
        /// </summary>
        KeyFileIsAFolder,
        ReadOnlyFolder,
    }

    [Theory]
    [InlineData(Damage.KeyFileIsAFolder)]
    [InlineData(Damage.ReadOnlyFolder)]
    public void TheGameStartsWithSecretsForThisRunOnlyAndSaysSoOnce(Damage damage)
    {
        using var temp = new TempFolder();
        if (damage == Damage.KeyFileIsAFolder)
            Directory.CreateDirectory(temp.File(ProtectedSecretStore.KeyFileName));
        // Stays null for the other kind of damage, which using accepts. It is declared after temp
        // and therefore disposed before it, so the freeze ends before the folder is cleaned up.
        using var frozen = damage == Damage.ReadOnlyFolder ? new FrozenFolder(temp.Path) : null;
        // The folder could not be made read-only here, so there is nothing to test.
        if (frozen is { IsFrozen: false })
            return;
        var folder = temp.Path;
        var log = new CapturingLog();

        var backends = EngineServices.CreateDesktopBackends(new AppPaths("Test", folder), "1.0.0",
            new ManualInputSource(), new RecordingAudioBackend(), new MemoryClipboard(), log);
        using var fonts = backends.Fonts;
        // Disposed if the backend supports it; otherwise the cast gives null and nothing happens.
        using var http = backends.Http as IDisposable;

        var secrets = (ProtectedSecretStore)backends.Secrets;
        Assert.False(secrets.IsPersistent);
        // False says that the value was not stored on disk, not that it was lost: the next line
        // reads it back from memory.
        Assert.False(secrets.Set("qdvuser", "mima-123"));
        Assert.Equal("mima-123", secrets.Get("qdvuser"));
        var secretLines = log.Entries.Where(e => e.Message.Contains("Secret", StringComparison.Ordinal)).ToList();
        // One warning for the whole start and the Set after it, so the player's log is not
        // flooded.
        var line = Assert.Single(secretLines);
        Assert.Equal(LogLevel.Warn, line.Level);
        Assert.Contains("this run only", line.Message, StringComparison.Ordinal);
        // The value of a secret must not show up anywhere in the log, at any level.
        Assert.DoesNotContain("mima-123", string.Join("\n", log.Entries.Select(e => e.Message)), StringComparison.Ordinal);
        // The directory in the key's place has to survive, and no store file may be written
        // without a key.
        if (damage == Damage.KeyFileIsAFolder)
        {
            Assert.True(Directory.Exists(temp.File(ProtectedSecretStore.KeyFileName)));
            Assert.False(File.Exists(secrets.StoreFilePath));
        }
    }

    [Fact]
    public void AKeyThatCannotBeReadIsNeverReplaced()
    {
        if (OperatingSystem.IsWindows())
            return;
        using var dir = new TempFolder();
        var first = new ProtectedSecretStore(dir.Path);
        first.Set("a", "kept");
        var keyBytes = File.ReadAllBytes(first.KeyFilePath);
        // Takes away all permissions, so the key exists but cannot be read.
        File.SetUnixFileMode(first.KeyFilePath, UnixFileMode.None);
        try
        {
            // Tries the read first, because a user such as root gets past the permission bits and
            // would make the test meaningless.
            using (File.OpenRead(first.KeyFilePath))
                return; // permission bits do not stop this user
        }
        catch (UnauthorizedAccessException)
        {
        }

        // A store that meets an unreadable key must not treat it as missing. Creating a new one
        // would make the secrets already saved unreadable for good.
        var blocked = new ProtectedSecretStore(dir.Path);
        Assert.False(blocked.IsPersistent);
        Assert.Null(blocked.Get("a"));
        blocked.Set("a", "other");

        // Gives access back so the bytes can be compared. A fresh store then finds "kept", so the
        // Set on the blocked store did not reach the disk.
        File.SetUnixFileMode(first.KeyFilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(keyBytes, File.ReadAllBytes(first.KeyFilePath));
        Assert.Equal("kept", new ProtectedSecretStore(dir.Path).Get("a"));
    }

    [Fact]
    public void AReadOnlyFolderRefusesSavesAndKeepsTheValuesForTheRun()
    {
        using var dir = new TempFolder();
        var path = dir.File(FileKeyValueStore.DefaultFileName);
        var warnings = new List<string>();
        var preferences = new FileKeyValueStore(path, warnings.Add);
        preferences.SetString("TShiMing", "old");
        Assert.True(preferences.Save());
        // Frozen after the first Save, so the file already holds "old" when the second Save is
        // refused.
        using var frozen = new FrozenFolder(dir.Path);
        if (!frozen.IsFrozen)
            return;

        preferences.SetString("TShiMing", "Login");

        Assert.False(preferences.Save());
        Assert.Equal("Login", preferences.GetString("TShiMing"));
        // A new store reads the file itself and finds the old value, while the running one keeps
        // "Login" in memory.
        Assert.Equal("old", new FileKeyValueStore(path).GetString("TShiMing"));
        Assert.Single(warnings);
    }
}
