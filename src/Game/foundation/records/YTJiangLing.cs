using System.Text.Json.Serialization;

namespace Game.Foundation.Records;

/// <summary>A general: one of the player's, sent by the server, or a built-in reward general.</summary>
public sealed class YTJiangLing
{
    /// <summary>Record id of this general.</summary>
    [JsonRequired]
    public int id;
    /// <summary>Owner account.</summary>
    public int userid;
    /// <summary>The general's own id.</summary>
    public string? jianglingid;
    /// <summary>Quality letter "S", "A", "B", "C" or "D".</summary>
    public string? pinzhi;
    public string? name;
    /// <summary>Portrait name (picture under "Y/Images/JiangLing/", battle template under "Y/Prefabs/JiangLing/").</summary>
    public string? touxiang;
    /// <summary>"Wen", "Wu" or "WW".</summary>
    public string? leixing;
    /// <summary>Level, at most 15.</summary>
    public int dengji;
    public int jingyan;
    public int tongshuai;
    public int sudu;
    public int wuli;
    public int zhili;
    public int tili;
    public int fangyu;
    public int bingli;
    /// <summary>Skill id; 0 for none.</summary>
    public int jineng;
    /// <summary>Troop type id, 1 to 8.</summary>
    public int bingzhong;
    /// <summary>JSON array of the troop type ids the general owns.</summary>
    public string? allbingzhong;
    /// <summary>Law items used on the general, at most 10.</summary>
    public int fazecoun;
    /// <summary>Formation role: "Z", "C" or none.</summary>
    public string? bzw;
    /// <summary>Formation cell, 1 to 12.</summary>
    public int battleweizhi;
    public float skillcd;
    public float skilljishi;
    public int skillattack;
    public int attack;
    public int attackjishi;
    public float attackcd;
    public int shecheng;
    public int maxbingli;
}
