namespace Game.Foundation.Storage;

/// <summary>
/// The device's ad points, kept in the ad-point file and read anew at each use. A point is taken
/// only once the server has accepted what it pays for; a file that fails its check holds none and
/// is never written.
/// </summary>
public static class AdPoints
{
    /// <summary>The refusal when no point is left.</summary>
    public const string NotEnoughText = "您的广告点数不足，请至广告礼包界面，通过播放广告获得广告点!";

    /// <summary>The refusal when the file fails its check (it was edited).</summary>
    public const string TamperedText = "篡改游戏数据，导致游戏错乱！";

    /// <summary>The points in the file; 0 when it fails its check.</summary>
    public static int Count() => DataManager.GetAdLiBaoSettingData()?.adlibaomodel?.adcount ?? 0;

    /// <summary>
    /// Takes one point, reading the file now. False, with nothing written, when the file fails its
    /// check or holds no point, or when the disk refuses the write.
    /// </summary>
    public static bool SpendOne()
    {
        if (DataManager.GetAdLiBaoSettingData() is not { adlibaomodel: { adcount: > 0 } counter } data)
            return false;
        counter.adcount -= 1;
        return DataManager.SaveAdLiBaoSettingData(data);
    }
}
