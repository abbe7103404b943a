
namespace Game.Foundation.Storage;

/// <summary>The key-value preferences store. Every write is flushed to disk at once.</summary>
public static partial class DataManager
{
    /// <summary>Key of the store-compliance mark.</summary>
    public const string ShiMingKey = "TShiMing";

    /// <summary>The value stored under <see cref="ShiMingKey"/> once the compliance check has passed.</summary>
    public const string ShiMingPassed = "Login";

    /// <summary>
    /// Removes <paramref name="key"/>, stores the text <paramref name="date"/> under it and flushes the
    /// store; false when the disk refused (the value then lasts for this run only).
    /// </summary>
    public static bool UpdateDataForString(string date, string key)
    {
        ArgumentNullException.ThrowIfNull(date);
        ArgumentNullException.ThrowIfNull(key);
        if (key == LoginKey)
            return ReplaceLogin(date);
        var store = Store;
        store.DeleteKey(key);
        store.SetString(key, date);
        return store.Save();
    }

    /// <summary>Removes <paramref name="key"/>, stores the number <paramref name="date"/> under it and flushes the store; false when the disk refused.</summary>
    public static bool UpdateDataForInt(int date, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool saved = key != LoginKey || Secrets.Delete(LoginKey);
        var store = Store;
        store.DeleteKey(key);
        store.SetInt(key, date);
        return store.Save() && saved;
    }

    /// <summary>Stores the JSON text of <paramref name="data"/> under <paramref name="key"/> and flushes the store; false when the disk refused.</summary>
    public static bool SaveData<T>(T data, string key)
    {
        ArgumentNullException.ThrowIfNull(data);
        return UpdateDataForString(YJson.ToJson<object>(data), key);
    }

    /// <summary>The text stored under <paramref name="key"/>, or "" when there is none.</summary>
    public static string GetDataByKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var text = Store.GetString(key);
        return key == LoginKey ? WithLoginPassword(text) : text;
    }
}
