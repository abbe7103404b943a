using System.Text.Json.Serialization;

namespace Game.Foundation.Records;

/// <summary>
/// The online account record. The server sends it whole; the client keeps the latest copy and
/// replaces it wholesale. Optional counts and time stamps are null when the server gives no value.
/// </summary>
public sealed class YTUser
{
    /// <summary>Account id; the first field of almost every data text.</summary>
    [JsonRequired]
    public int id;
    /// <summary>Device identifier given at registration.</summary>
    public string? devid;
    /// <summary>Account name.</summary>
    public string? zhanghao;
    /// <summary>Id of the referring account; 0 means none.</summary>
    public int? tjid;
    /// <summary>Password; read only to save the login.</summary>
    public string? mima;
    /// <summary>Coins.</summary>
    public int? qian;
    /// <summary>Grain.</summary>
    public int? liang;
    /// <summary>Gems.</summary>
    public int? baoshi;
    /// <summary>Action points.</summary>
    public int? xingdong;
    /// <summary>Work shifts done at court today (at most 5).</summary>
    public int? adcount;
    /// <summary>Office rank: the <c>xuhao</c> of a row of the office-rank table.</summary>
    public int? guanzhi;
    /// <summary>Ladder points.</summary>
    public int? tiantijifen;
    /// <summary>Ladder place.</summary>
    public int? tiantipaiming;
    /// <summary>Wave progress: the stage number reached.</summary>
    public int? guanqia;
    /// <summary>Combat power.</summary>
    public int? zhanli;
    /// <summary>The main formation, 1 or 2.</summary>
    public int? zhuzhen;
    /// <summary>A count carried with the record; not shown.</summary>
    public int? kacishu;
    /// <summary>Secret-realm entries.</summary>
    public int? mijingcishu;
    /// <summary>Time of the last work shift.</summary>
    public DateTime? adtime;
    /// <summary>Time of the last court attendance.</summary>
    public DateTime? shangchaotime;
    /// <summary>Time of the last salary claim.</summary>
    public DateTime? fenglutime;
    /// <summary>Registration time.</summary>
    public DateTime? zhucetime;
    /// <summary>Time of the last ladder daily-reward claim.</summary>
    public DateTime? tiantitime;
    /// <summary>Remark of the server.</summary>
    public string? ybeizhu;
}
