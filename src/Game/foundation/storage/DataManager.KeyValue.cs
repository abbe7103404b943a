using Game.Foundation.Net;

namespace Game.Foundation.Storage;

/// <summary>The key-value preferences store. Every write is flushed to disk at once.</summary>
public static partial class DataManager
{
    /// <summary>Key of the store-compliance mark.</summary>
    public const string ShiMingKey = "TShiMing";

    /// <summary>The value stored under <see cref="ShiMingKey"/> once the compliance check has passed.</summary>
    public const string ShiMingPassed = "Login";

    /// <summary>Removes <paramref name="key"/>, stores the text <paramref name="date"/> under it and flushes the store.</summary>
    public static void UpdateDataForString(string date, string key)
    {
        ArgumentNullException.ThrowIfNull(date);
        ArgumentNullException.ThrowIfNull(key);
        if (key == LoginKey)
        {
            ReplaceLogin(date);
            return;
        }
        var store = Store;
        store.DeleteKey(key);
        store.SetString(key, date);
        store.Save();
    }

    /// <summary>Removes <paramref name="key"/>, stores the number <paramref name="date"/> under it and flushes the store.</summary>
    public static void UpdateDataForInt(int date, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key == LoginKey)
            Secrets.Delete(LoginKey);
        var store = Store;
        store.DeleteKey(key);
        store.SetInt(key, date);
        store.Save();
    }

    /// <summary>Stores the JSON text of <paramref name="data"/> under <paramref name="key"/> and flushes the store.</summary>
    public static void SaveData<T>(T data, string key)
    {
        ArgumentNullException.ThrowIfNull(data);
        UpdateDataForString(YJson.ToJson<object>(data), key);
    }

    /// <summary>The text stored under <paramref name="key"/>, or "" when there is none.</summary>
    public static string GetDataByKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var text = Store.GetString(key);
        return key == LoginKey ? WithLoginPassword(text) : text;
    }
}
