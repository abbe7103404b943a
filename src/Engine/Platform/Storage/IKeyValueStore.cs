namespace Engine.Platform;

/// <summary>
/// The preferences store: texts and whole numbers under string keys. Changes are kept in memory
/// until <see cref="Save"/> writes them to disk.
/// </summary>
public interface IKeyValueStore
{
    /// <summary>The text under <paramref name="key"/>; "" when there is none or it holds a number.</summary>
    string GetString(string key);

    void SetString(string key, string value);

    /// <summary>The number under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or it holds a text.</summary>
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Writes every change to disk; false when the disk refused (the changes stay in memory).</summary>
    bool Save();
}
