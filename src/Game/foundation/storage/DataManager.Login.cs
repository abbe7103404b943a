
namespace Game.Foundation.Storage;

/// <summary>
/// The saved login under "qdvuser": a <see cref="TYResult"/> with <c>user</c> = account name and
/// <c>key</c> = password. The password is a credential: the key-value entry keeps the record with an
/// empty <c>key</c>, and the password itself lives in the protected secret store under the same
/// name. Reads through <see cref="GetDataByKey"/> give the whole record back; every write replaces
/// both parts whole.
/// </summary>
public static partial class DataManager
{
    /// <summary>Key of the saved login.</summary>
    public const string LoginKey = "qdvuser";

    /// <summary>
    /// Saves the login after a login, registration or password change: <c>user</c> = the account
    /// name, <c>key</c> = the password, <c>jllist</c>, <c>res</c> and <c>bak</c> empty, the rest null.
    /// False when the disk refused either part.
    /// </summary>
    public static bool SaveLoginData(string? zhanghao, string? mima) =>
        SaveData(new TYResult { user = zhanghao, key = mima, jllist = "", res = "", bak = "" }, LoginKey);

    /// <summary>The saved login, password included, or null when none is saved or it is not a login record.</summary>
    public static TYResult? GetLoginData() => YJson.ParseOrNull<TYResult>(GetDataByKey(LoginKey));

    private static bool ReplaceLogin(string text)
    {
        var secrets = Secrets;
        var store = Store;
        var record = YJson.ParseOrNull<TYResult>(text);
        bool secretSaved;
        if (record is null)
        {
            // Not a login record: nothing in it is read back as a password.
            secretSaved = secrets.Delete(LoginKey);
        }
        else
        {
            secretSaved = string.IsNullOrEmpty(record.key) ? secrets.Delete(LoginKey) : secrets.Set(LoginKey, record.key);
            record.key = "";
            text = YJson.ToJson(record);
        }
        store.DeleteKey(LoginKey);
        store.SetString(LoginKey, text);
        return store.Save() && secretSaved;
    }

    private static string WithLoginPassword(string text)
    {
        if (text.Length == 0 || YJson.ParseOrNull<TYResult>(text) is not { } record)
            return text;
        if (Secrets.Get(LoginKey) is not { } password)
            return text;
        record.key = password;
        return YJson.ToJson(record);
    }
}
