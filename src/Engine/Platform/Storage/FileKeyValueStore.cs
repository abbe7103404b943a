using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// A preferences store kept as one JSON object in a file: texts as JSON strings, numbers as JSON
/// integers. <see cref="Save"/> replaces the file atomically. A file that cannot be read or parsed
/// loads as an empty store (a copy is kept beside it as "&lt;name&gt;.damaged") and is replaced on the
/// next save. Safe to use from several threads.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    public const string DefaultFileName = "preferences.json";

    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Action<string>? _warn;

    /// <param name="filePath">The store's file; created on the first save.</param>
    /// <param name="warn">Receives one line when the file is damaged.</param>
    public FileKeyValueStore(string filePath, Action<string>? warn = null)
    {
        FilePath = Path.GetFullPath(filePath);
        _warn = warn;
        Load();
    }

    /// <summary>A store in the data folder's "preferences.json".</summary>
    public FileKeyValueStore(AppPaths paths, Action<string>? warn = null)
        : this(paths.GetFilePath(DefaultFileName), warn)
    {
    }

    public string FilePath { get; }

    public string GetString(string key)
    {
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v is string s ? s : "";
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
            _values[key] = value;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            _values[key] = value;
    }

    public bool HasKey(string key)
    {
        lock (_gate)
            return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
            _values.Remove(key);
    }

    /// <summary>
    /// Writes the store. When the disk refuses (full, read-only), the old file stays as it was, the
    /// values stay in memory for the next save, one line is logged and the result is false.
    /// </summary>
    public bool Save()
    {
        lock (_gate)
        {
            try
            {
                Write();
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _warn?.Invoke($"Preferences file {FilePath} could not be written ({e.GetType().Name}).");
                return false;
            }
        }
    }

    private void Write()
    {
        AtomicFile.Write(FilePath, stream =>
        {
            using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            writer.WriteStartObject();
            foreach (var (key, value) in _values)
            {
                if (value is int i)
                    writer.WriteNumber(key, i);
                else
                    writer.WriteString(key, (string)value);
            }
            writer.WriteEndObject();
        });
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
                return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn?.Invoke($"Preferences file {FilePath} could not be read ({e.GetType().Name}); starting empty.");
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("not an object");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                switch (property.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        _values[property.Name] = property.Value.GetString() ?? "";
                        break;
                    case JsonValueKind.Number when property.Value.TryGetInt32(out var i):
                        _values[property.Name] = i;
                        break;
                }
            }
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            _values.Clear();
            KeepDamagedCopy();
            _warn?.Invoke($"Preferences file {FilePath} is damaged; starting empty.");
        }
    }

    private void KeepDamagedCopy()
    {
        try
        {
            File.Copy(FilePath, FilePath + ".damaged", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
