namespace Game.Hub.Formations;

/// <summary>The formation editor's cloud methods on the base endpoint.</summary>
public static class ZhenXingCalls
{
    public const string GetZhenXingJson = "GetZhenXingJson";
    public const string SaveZhenXing = "SaveZhenXing";
    public const string SheWeiZhuZhen = "SheWeiZhuZhen";
}
