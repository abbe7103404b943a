using System.Text.Json.Serialization;

namespace Game.Foundation.Records;

/// <summary>A weapon: a row of the built-in table or one of the player's own, sent by the server.</summary>
public sealed class YTWuQi
{
    [JsonRequired]
    public int id;
    /// <summary>Owner account.</summary>
    public int userid;
    /// <summary>The <c>id</c> of the general who wears it; 0 when nobody does.</summary>
    public int jianglingid;
    /// <summary>Quality letter "S", "A", "B", "C" or "D".</summary>
    public string? pinzhi;
    /// <summary>Slot type: WQHead 1, WQLeft 2, WQRight 3, WQCenter 4.</summary>
    public int leixing;
    public string? name;
    /// <summary>Picture name under "Y/Images/WuQi/".</summary>
    public string? img;
    /// <summary>Level, at most 10.</summary>
    public int dengji;
    public int tongshuai;
    public int sudu;
    public int wuli;
    public int zhili;
    public int tili;
    public int fangyu;
    /// <summary>Origin.</summary>
    public int laiyuan;
}
