namespace Game.Foundation.Storage;

/// <summary>
/// The ad-point file's record. <see cref="adlibao"/> holds the counter's JSON scrambled, <see cref="key"/>
/// the digest of that JSON; <see cref="adlibaomodel"/> is the counter read back after a load that
/// passed the check, and is always an empty counter in the file.
/// </summary>
public sealed class TAdLiBaoSetting
{
    /// <summary>16-hex-digit digest of the counter's JSON text.</summary>
    public string key = "";
    /// <summary>The counter's JSON text scrambled with <see cref="DataManager.adlibaoXORKey"/>.</summary>
    public string adlibao = "";
    /// <summary>In memory: the counter; in the file: an empty counter.</summary>
    public TAdLiBao adlibaomodel = new();
}
