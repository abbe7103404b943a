
namespace Game.Foundation.Storage;

/// <summary>The settings file.</summary>
public static partial class DataManager
{
    /// <summary>
    /// The settings from the settings file. A missing file, or one that does not hold a settings
    /// record, gives the defaults (effects, music and the third switch on, empty names) and is
    /// written with them, a damaged one after a copy is kept beside it as "&lt;file&gt;.damaged". A
    /// file that cannot be read gives the defaults and is left as it is.
    /// </summary>
    public static SettingData GetSettingData()
    {
        var read = ReadFile(settingdataname, out var text, MaxSmallFileBytes);
        if (read == FileRead.Read && YJson.TryParse<SettingData>(text, out var data))
        {
            data.shenname ??= "";
            data.kaname ??= "";
            return data;
        }
        var defaults = new SettingData();
        if (read == FileRead.Failed)
            return defaults;
        if (read is FileRead.Read or FileRead.TooLarge)
        {
            Log?.Warn("The settings file is damaged; a copy is kept beside it and it is written again with the defaults.");
            KeepDamagedCopy(settingdataname);
        }
        SaveSettingData(defaults);
        return defaults;
    }

    /// <summary>Writes <paramref name="data"/> to the settings file, replacing it; false when the disk refuses.</summary>
    public static bool SaveSettingData(SettingData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return WriteFile(settingdataname, YJson.ToJson(data));
    }
}
