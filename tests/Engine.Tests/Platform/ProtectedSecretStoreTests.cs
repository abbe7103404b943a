/*
 * Checks that secrets are stored encrypted, survive a restart, and read as null when they are
 * absent or cannot be decrypted. New store objects over the same temporary folder play the part of
 * a restart, so they depend only on the key file and the store file. Several tests edit these
 * files directly and then expect the damage to stay limited, with later writes still working.
 */
using System.Text;
using Engine.Platform;

namespace Engine.Tests.Platform;

public class ProtectedSecretStoreTests
{
    /// <summary>
    /// The non-ASCII characters make an encoding mistake visible on the way to disk and back.
    /// </summary>
    private const string Secret = "pässwörd-密码-12345";

    [Fact]
    public void ASecretSurvivesARestartAndIsNeverInClearOnDisk()
    {
        using var dir = new TempFolder();
        new ProtectedSecretStore(dir.Path).Set("qdvuser", Secret);

        Assert.Equal(Secret, new ProtectedSecretStore(dir.Path).Get("qdvuser"));
        // Looks through all files in the folder for the secret as UTF-8, as Base64 of its UTF-8
        // bytes and as UTF-16, since any of these would be readable without the key.
        foreach (var file in Directory.GetFiles(dir.Path, "*", SearchOption.AllDirectories))
        {
            var bytes = File.ReadAllBytes(file);
            var asText = Encoding.UTF8.GetString(bytes);
            Assert.DoesNotContain(Secret, asText);
            Assert.DoesNotContain(Convert.ToBase64String(Encoding.UTF8.GetBytes(Secret)), asText);
            Assert.DoesNotContain(Secret, Encoding.Unicode.GetString(bytes));
        }
    }

    [Fact]
    public void EachWriteUsesAFreshNonce()
    {
        using var dir = new TempFolder();
        var store = new ProtectedSecretStore(dir.Path);
        store.Set("a", Secret);
        var first = File.ReadAllText(store.StoreFilePath);
        // Name, secret and key are the same as before, so the file can differ only through the new
        // nonce.
        store.Set("a", Secret);

        Assert.NotEqual(first, File.ReadAllText(store.StoreFilePath));
        Assert.Equal(Secret, store.Get("a"));
    }

    [Fact]
    public void AbsentOrDeletedSecretsAreNull()
    {
        using var dir = new TempFolder();
        var store = new ProtectedSecretStore(dir.Path);
        store.Set("a", "x");
        store.Delete("a");

        Assert.Null(store.Get("a"));
        // The second store reads from disk, which shows that the deletion was written and not just
        // made in memory.
        Assert.Null(new ProtectedSecretStore(dir.Path).Get("a"));
        Assert.Null(store.Get("never"));
    }

    [Fact]
    public void ADamagedCiphertextGivesNull()
    {
        using var dir = new TempFolder();
        var store = new ProtectedSecretStore(dir.Path);
        store.Set("a", Secret);
        store.Set("b", "other");
        // Damage one character of the stored value itself (the file escapes some base64 characters,
        // so an offset into the raw text could land inside an escape and break the whole file).
        var entries = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(store.StoreFilePath))!;
        var value = entries["a"];
        // Swaps the character at index 30 for A, or for B if it already is A, so the value always
        // changes. Both are Base64 letters, which leaves the text decodable and the damage to the
        // decryption check.
        entries["a"] = value[..30] + (value[30] == 'A' ? 'B' : 'A') + value[31..];
        File.WriteAllText(store.StoreFilePath, System.Text.Json.JsonSerializer.Serialize(entries));

        var reopened = new ProtectedSecretStore(dir.Path);

        Assert.Null(reopened.Get("a"));
        // The neighbour still opens, so one bad entry must not discard the others.
        Assert.Equal("other", reopened.Get("b"));
    }

    [Fact]
    public void AValueMovedToAnotherNameDoesNotOpen()
    {
        using var dir = new TempFolder();
        var store = new ProtectedSecretStore(dir.Path);
        store.Set("a", Secret);
        // Renames the entry and leaves its ciphertext and the key untouched. Null is then possible
        // only if the encrypted value is bound to its name.
        var json = File.ReadAllText(store.StoreFilePath).Replace("\"a\"", "\"b\"");
        File.WriteAllText(store.StoreFilePath, json);

        Assert.Null(new ProtectedSecretStore(dir.Path).Get("b"));
    }

    [Theory]
    [InlineData("secrets.json", "{{{")]
    [InlineData("secrets.key", "short")]
    public void DamagedFilesDoNotCrash(string file, string content)
    {
        using var dir = new TempFolder();
        new ProtectedSecretStore(dir.Path).Set("a", Secret);
        // One case breaks the JSON and the other leaves a key of 5 bytes in place of 32. In both
        // the old secret is lost, but the next Set must store a value that a new object can read.
        File.WriteAllText(dir.File(file), content);

        var store = new ProtectedSecretStore(dir.Path);

        Assert.Null(store.Get("a"));
        store.Set("a", "again");
        Assert.Equal("again", new ProtectedSecretStore(dir.Path).Get("a"));
    }

    [Fact]
    public void TheKeyFileIsReadableByTheUserAlone()
    {
        // Unix permission bits do not exist on Windows, where reading them throws.
        if (OperatingSystem.IsWindows())
            return;
        using var dir = new TempFolder();
        var store = new ProtectedSecretStore(dir.Path);
        store.Set("a", "x");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.KeyFilePath));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.StoreFilePath));
        Assert.Equal(32, File.ReadAllBytes(store.KeyFilePath).Length);
    }
}
