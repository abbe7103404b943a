namespace Game.Foundation.Records;

/// <summary>The player's great-war record for the current season.</summary>
public sealed class YTDZUser
{
    /// <summary>Id of this war record; the first field of most great-war data texts.</summary>
    public int id;
    /// <summary>The account id.</summary>
    public int userid;
    /// <summary>Account name, shown in rankings.</summary>
    public string zhanghao = "";
    /// <summary>The player's faction.</summary>
    public int shiliid;
    /// <summary>Map city id of the city where the player stands.</summary>
    public int cityid;
    /// <summary>Combat power.</summary>
    public int zhanli;
    /// <summary>Intelligence.</summary>
    public int zhili;
    /// <summary>Grain.</summary>
    public int liangcao;
    /// <summary>Troops.</summary>
    public int bingli;
    /// <summary>Troops given to the altar.</summary>
    public int jitanbing;
    /// <summary>Enemy troops killed.</summary>
    public int killbing;
    /// <summary>Walls built.</summary>
    public int chengjian;
    /// <summary>Contribution.</summary>
    public int gongxian;
    /// <summary>Harvests made on the day of the last harvest.</summary>
    public int liangcount;
    /// <summary>Time of the last harvest.</summary>
    public DateTime? liangcaotime;
    /// <summary>Time the player joined the season.</summary>
    public DateTime? zhucetime;
}
