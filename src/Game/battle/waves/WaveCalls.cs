namespace Game.Battle.Waves;

/// <summary>The wave scene's cloud methods on the base endpoint.</summary>
public static class WaveCalls
{
    public const string GetWaveInfoList = "GetWaveInfoList";
    public const string GetZhenXingList = "GetZhenXingList";
    public const string GetWaveJiangLingInfo = "GetWaveJiangLingInfo";
    public const string CreateWaveLuXiang = "CreateWaveLuXiang";
    public const string SaoDangWave = "SaoDangWave";
}
