using System.Text.Json;
using Game.Foundation.Framework;

namespace Game.Foundation.Storage;

/// <summary>
/// The ad-point file. Ad points are a currency, so the counter is stored scrambled with a digest.
/// The file is checked by its fields, not by its exact text: one whose digest does not match the
/// unscrambled counter was edited and loads as null, every time, and is never repaired or replaced;
/// one that does not even hold the record (empty, cut short, not JSON, the wrong shape, far too
/// large) was damaged: a copy is kept beside it as "&lt;file&gt;.damaged" and the points start again
/// from 0, so play goes on.
/// </summary>
public static partial class DataManager
{
    /// <summary>The placeholder scrambling key used until the build's settings give the real one.</summary>
    public const string DefaultAdLiBaoXORKey = YGameState.DefaultAdLiBaoXorKey;

    private enum AdLiBaoCheck
    {
        Passed,
        Edited,
        Damaged,
    }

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
    /// Loads the ad-point file. A missing file is created with 0 points and that record is returned;
    /// so is a damaged one, after its copy is kept. Null when the file was edited (the digest does
    /// not match the unscrambled counter) or cannot be read.
    /// </summary>
    public static TAdLiBaoSetting? GetAdLiBaoSettingData() => GetAdLiBaoSettingData(out _);

    /// <summary>
    /// <see cref="GetAdLiBaoSettingData()"/>; <paramref name="startedAgain"/> tells that the file was
    /// damaged and the points start again from 0.
    /// </summary>
    public static TAdLiBaoSetting? GetAdLiBaoSettingData(out bool startedAgain)
    {
        startedAgain = false;
        switch (ReadFile(adlibaosettingdataname, out var text, MaxSmallFileBytes))
        {
            case FileRead.Missing:
                return NewAdLiBaoFile();
            case FileRead.Failed:
                return null;
            case FileRead.TooLarge:
                break;
            default:
                var check = ReadAdLiBaoSetting(text, out var data);
                if (check == AdLiBaoCheck.Passed)
                    return data;
                if (check == AdLiBaoCheck.Edited)
                {
                    Log?.Warn("The ad-point file fails its check.");
                    return null;
                }
                break;
        }
        Log?.Warn("The ad-point file is damaged; a copy is kept beside it and the points start again from 0.");
        KeepDamagedCopy(adlibaosettingdataname);
        startedAgain = true;
        return NewAdLiBaoFile();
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

    /// <summary>A record of 0 points, written as the new file (when the disk allows it).</summary>
    private static TAdLiBaoSetting NewAdLiBaoFile()
    {
        SaveAdLiBaoSettingData(new TAdLiBaoSetting());
        return new TAdLiBaoSetting();
    }

    /// <summary>
    /// Checks an ad-point file's text by its fields: <c>key</c> and <c>adlibao</c> texts and an
    /// <c>adlibaomodel</c> counter object, whatever the spacing and escaping. Gives the record with
    /// the unscrambled counter when the digest of the counter's text is <c>key</c>.
    /// </summary>
    private static AdLiBaoCheck ReadAdLiBaoSetting(string text, out TAdLiBaoSetting? data)
    {
        data = null;
        string key, scrambled;
        int storedCount;
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("key", out var keyField) || keyField.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("adlibao", out var counterField) || counterField.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("adlibaomodel", out var model) || model.ValueKind != JsonValueKind.Object
                || !model.TryGetProperty("adcount", out var count) || !count.TryGetInt32(out storedCount))
                return AdLiBaoCheck.Damaged;
            key = keyField.GetString()!;
            scrambled = counterField.GetString()!;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return AdLiBaoCheck.Damaged;
        }
        // The file always holds an empty counter: a count there is an edit, like a wrong digest.
        var counterText = YCommMethod.Decrypt(scrambled, adlibaoXORKey);
        if (storedCount != 0 || !string.Equals(YCommMethod.Get16BitMd5Hash(counterText), key, StringComparison.Ordinal))
            return AdLiBaoCheck.Edited;
        if (!YJson.TryParse<TAdLiBao>(counterText, out var counter))
            return AdLiBaoCheck.Damaged;
        data = new TAdLiBaoSetting { key = key, adlibao = scrambled, adlibaomodel = counter };
        return AdLiBaoCheck.Passed;
    }
}
