using Game.Foundation.Framework;
using Game.Foundation.Net;

namespace Game.Foundation.Storage;

/// <summary>
/// The ad-point file. Ad points are a currency, so the counter is stored scrambled with a digest;
/// a file that fails its check loads as null, every time, and is never repaired or replaced.
/// </summary>
public static partial class DataManager
{
    /// <summary>The placeholder scrambling key used until the build's settings give the real one.</summary>
    public const string DefaultAdLiBaoXORKey = "DemoKey000000";

    /// <summary>
    /// The key that scrambles the ad-point counter (a build setting: 7 letters of mixed case, then 6
    /// digits). An empty value keeps the placeholder, since scrambling with no key would store the
    /// counter in clear.
    /// </summary>
    public static string adlibaoXORKey
    {
        get => YGameContext.State.AdLiBaoXorKey;
        set => YGameContext.State.AdLiBaoXorKey = value;
    }

    /// <summary>
    /// Loads the ad-point file. A missing file is created with 0 points and that record is returned.
    /// Null when the file fails its check: it cannot be read, is not the record this client writes
    /// (not JSON, or any character changed), or the digest does not match the unscrambled counter.
    /// </summary>
    public static TAdLiBaoSetting? GetAdLiBaoSettingData()
    {
        switch (ReadFile(adlibaosettingdataname, out var text))
        {
            case FileRead.Missing:
                var fresh = new TAdLiBaoSetting();
                SaveAdLiBaoSettingData(fresh);
                return fresh;
            case FileRead.Failed:
                return null;
        }
        var data = ReadAdLiBaoSetting(text);
        if (data is null)
            Log?.Warn("The ad-point file fails its check.");
        return data;
    }

    /// <summary>
    /// Writes the counter held in <paramref name="data"/>.<see cref="TAdLiBaoSetting.adlibaomodel"/>
    /// with a fresh digest, scrambled, replacing the file. Afterwards the record holds an empty
    /// counter, so a caller that shows the new count loads the file again. False, with nothing
    /// written, when there is no counter or the disk refuses.
    /// </summary>
    public static bool SaveAdLiBaoSettingData(TAdLiBaoSetting data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.adlibaomodel is null)
        {
            Log?.Warn("An ad-point record without a counter was not saved.");
            return false;
        }
        var counterText = YJson.ToJson(data.adlibaomodel);
        data.key = YCommMethod.Get16BitMd5Hash(counterText);
        data.adlibao = YCommMethod.Encrypt(counterText, adlibaoXORKey);
        data.adlibaomodel = new TAdLiBao();
        return WriteFile(adlibaosettingdataname, YJson.ToJson(data));
    }

    /// <summary>The record in an ad-point file's text, or null when the text fails the check.</summary>
    private static TAdLiBaoSetting? ReadAdLiBaoSetting(string text)
    {
        if (!YJson.TryParse<TAdLiBaoSetting>(text, out var data))
            return null;
        if (data.key is null || data.adlibao is null || data.adlibaomodel is not { adcount: 0 })
            return null;
        // The file must be exactly what this client writes for its record, so that no edit, not even
        // one that leaves the scrambled counter's meaning alone, goes unnoticed.
        if (!string.Equals(YJson.ToJson(data), text, StringComparison.Ordinal))
            return null;
        var counterText = YCommMethod.Decrypt(data.adlibao, adlibaoXORKey);
        if (!string.Equals(YCommMethod.Get16BitMd5Hash(counterText), data.key, StringComparison.Ordinal))
            return null;
        if (!YJson.TryParse<TAdLiBao>(counterText, out var counter))
            return null;
        data.adlibaomodel = counter;
        return data;
    }
}
