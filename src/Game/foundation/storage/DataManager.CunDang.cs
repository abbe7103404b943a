
namespace Game.Foundation.Storage;

/// <summary>Save slots: one file per slot, named by the slot's id.</summary>
public static partial class DataManager
{
    /// <summary>Writes <paramref name="data"/> as JSON to the file named by its id; false when the id is not a plain name or the disk refuses.</summary>
    public static bool SaveCunDangData(CunDangData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!IsPlainName(data.dataId))
        {
            Log?.Warn("A save slot id with folders or control characters was refused.");
            return false;
        }
        return WriteFile(data.dataId, YJson.ToJson<object>(data));
    }

    /// <summary>The save slot with this id, or null when it does not exist or does not hold a slot.</summary>
    public static CunDangData? GetCunDangData(string dataId) => YJson.ParseOrNull<CunDangData>(GetCunDangDataJson(dataId));

    /// <summary>The text of the save slot with this id, or "" when it does not exist.</summary>
    public static string GetCunDangDataJson(string dataId) =>
        IsPlainName(dataId) && ReadFile(dataId, out var text) == FileRead.Read ? text : "";

    /// <summary>Deletes the save slot's file.</summary>
    public static void DeleteCunDangData(CunDangData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        DeleteCunDangDataById(data.dataId);
    }

    /// <summary>Deletes the file of the save slot with this id.</summary>
    public static void DeleteCunDangDataById(string dataId) => DeleteFilePath(dataId);
}
