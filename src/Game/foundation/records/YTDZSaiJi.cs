namespace Game.Foundation.Records;

/// <summary>The great-war season.</summary>
public sealed class YTDZSaiJi
{
    public int id;
    /// <summary>Season number.</summary>
    public int saiji;
    public string? zanzhushang;
    public string? zanzhudes;
    /// <summary>"SanGuo", "SiGuo" or "WuGuo": selects the built-in map tables.</summary>
    public string? mapcode;
    public string? mapname;
    public string? zhuangtai;
    /// <summary>JSON list of the best players of each faction.</summary>
    public string? mvp;
    /// <summary>JSON list of the factions' standings.</summary>
    public string? jieguo;
    public string? jiangli;
    public string? code;
    public int jinrushili;
    public int shilicount;
    public int citycount;
}
