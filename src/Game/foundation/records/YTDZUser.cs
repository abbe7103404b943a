using System.Text.Json.Serialization;

namespace Game.Foundation.Records;

/// <summary>The player's great-war record.</summary>
public sealed class YTDZUser
{
    /// <summary>Id of this war record; the first field of most great-war data texts.</summary>
    [JsonRequired]
    public int id;
    /// <summary>The account id.</summary>
    public int userid;
    public string? zhanghao;
    public int shiliid;
    /// <summary>Map city id of the city where the player stands.</summary>
    public int cityid;
    public int zhanli;
    public int zhili;
    public int liangcao;
    public int bingli;
    /// <summary>Troops given to the altar.</summary>
    public int jitanbing;
    public int killbing;
    public int chengjian;
    public int gongxian;
    /// <summary>Harvests made on the day of <see cref="liangcaotime"/>.</summary>
    public int liangcount;
    /// <summary>Time of the last harvest.</summary>
    public DateTime liangcaotime;
    /// <summary>Time the player joined the season.</summary>
    public DateTime zhucetime;
}
