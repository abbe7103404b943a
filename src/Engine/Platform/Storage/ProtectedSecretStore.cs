using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// Secrets encrypted with AES-GCM under a random 256-bit key made once per install. The key lives in
/// its own file, readable by the user alone (mode 0600 on Unix); the secrets live in a JSON file that
/// maps each name to base64 of nonce | tag | ciphertext, with a fresh random nonce per write and the
/// name bound in as associated data, so a value moved to another name does not decrypt. When no key
/// can be read or made (a read-only data folder, a folder where the key file should be), the store
/// works for this run only: secrets live in memory under a key that is never written, the files on
/// disk are left as they are, and one line says so.
/// </summary>
public sealed class ProtectedSecretStore : ISecretStore
{
    public const string KeyFileName = "secrets.key";
    public const string StoreFileName = "secrets.json";

    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly object _gate = new();
    private readonly byte[] _key;
    private readonly Dictionary<string, string> _entries = new(StringComparer.Ordinal);
    private readonly Action<string>? _warn;
    private readonly bool _persistent;

    /// <param name="directory">The folder that holds the key file and the secrets file.</param>
    /// <param name="warn">Receives one line when a file is damaged (never any secret).</param>
    public ProtectedSecretStore(string directory, Action<string>? warn = null)
    {
        KeyFilePath = Path.GetFullPath(Path.Combine(directory, KeyFileName));
        StoreFilePath = Path.GetFullPath(Path.Combine(directory, StoreFileName));
        _warn = warn;
        var key = LoadOrCreateKey();
        _persistent = key is not null;
        _key = key ?? RandomNumberGenerator.GetBytes(KeySize);
        if (_persistent)
            LoadEntries();
    }

    public ProtectedSecretStore(AppPaths paths, Action<string>? warn = null)
        : this(paths.PersistentDataPath, warn)
    {
    }

    public string KeyFilePath { get; }
    public string StoreFilePath { get; }

    /// <summary>False when the secrets last for this run only, because no key could be read or made.</summary>
    public bool IsPersistent => _persistent;

    public string? Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        string? stored;
        lock (_gate)
            _entries.TryGetValue(name, out stored);
        return stored is null ? null : Decrypt(name, stored);
    }

    public bool Set(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(value);
        var sealedValue = Encrypt(name, value);
        lock (_gate)
        {
            _entries[name] = sealedValue;
            return SaveEntries();
        }
    }

    public bool Delete(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (_gate)
            return !_entries.Remove(name) || SaveEntries();
    }

    private string Encrypt(string name, string value)
    {
        var plain = Encoding.UTF8.GetBytes(value);
        var blob = new byte[NonceSize + TagSize + plain.Length];
        var nonce = blob.AsSpan(0, NonceSize);
        var tag = blob.AsSpan(NonceSize, TagSize);
        var cipher = blob.AsSpan(NonceSize + TagSize);
        RandomNumberGenerator.Fill(nonce);
        using (var aes = new AesGcm(_key, TagSize))
            aes.Encrypt(nonce, plain, cipher, tag, Encoding.UTF8.GetBytes(name));
        CryptographicOperations.ZeroMemory(plain);
        return Convert.ToBase64String(blob);
    }

    private string? Decrypt(string name, string stored)
    {
        byte[] blob;
        try
        {
            blob = Convert.FromBase64String(stored);
        }
        catch (FormatException)
        {
            return null;
        }
        if (blob.Length < NonceSize + TagSize)
            return null;
        var plain = new byte[blob.Length - NonceSize - TagSize];
        try
        {
            using var aes = new AesGcm(_key, TagSize);
            aes.Decrypt(blob.AsSpan(0, NonceSize), blob.AsSpan(NonceSize + TagSize), blob.AsSpan(NonceSize, TagSize),
                plain, Encoding.UTF8.GetBytes(name));
        }
        catch (CryptographicException)
        {
            return null;
        }
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
        finally
        {
            CryptographicOperations.ZeroMemory(plain);
        }
    }

    /// <summary>The install's key, made when there is none; null when it can be neither read nor made.</summary>
    private byte[]? LoadOrCreateKey()
    {
        try
        {
            if (File.Exists(KeyFilePath))
            {
                var existing = File.ReadAllBytes(KeyFilePath);
                if (existing.Length == KeySize)
                {
                    if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(KeyFilePath) & ~OwnerOnly) != 0)
                        File.SetUnixFileMode(KeyFilePath, OwnerOnly);
                    return existing;
                }
                // A key of the wrong size cannot open anything stored under it; start a new one.
                _warn?.Invoke($"Secret key file {KeyFilePath} is damaged; stored secrets are lost.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A key that exists but cannot be read now may open again later: never replace it.
            _warn?.Invoke($"Secret key file {KeyFilePath} could not be read ({e.GetType().Name}); secrets are kept for this run only.");
            return null;
        }

        var key = RandomNumberGenerator.GetBytes(KeySize);
        try
        {
            AtomicFile.WriteAllBytes(KeyFilePath, key, OwnerOnly);
            return key;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn?.Invoke($"Secret key file {KeyFilePath} could not be made ({e.GetType().Name}); secrets are kept for this run only.");
            return null;
        }
    }

    private void LoadEntries()
    {
        try
        {
            if (!File.Exists(StoreFilePath))
                return;
            using var document = JsonDocument.Parse(File.ReadAllBytes(StoreFilePath));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("not an object");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String)
                    _entries[property.Name] = property.Value.GetString() ?? "";
            }
        }
        catch (Exception e) when (e is JsonException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            _entries.Clear();
            _warn?.Invoke($"Secrets file {StoreFilePath} is damaged or unreadable; starting empty.");
        }
    }

    // When the disk refuses, the old file stays as it was and the change is kept in memory for the next write.
    private bool SaveEntries()
    {
        if (!_persistent)
            return false;
        try
        {
            AtomicFile.Write(StoreFilePath, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                writer.WriteStartObject();
                foreach (var (name, value) in _entries)
                    writer.WriteString(name, value);
                writer.WriteEndObject();
            }, OwnerOnly);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn?.Invoke($"Secrets file {StoreFilePath} could not be written ({e.GetType().Name}).");
            return false;
        }
    }
}
