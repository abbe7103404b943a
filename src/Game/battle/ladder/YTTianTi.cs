namespace Game.Battle.Ladder;

/// <summary>A ladder season as the server sends it; the JSON keys are the field names.</summary>
public sealed class YTTianTi
{
    /// <summary>Record id.</summary>
    public int id;
    /// <summary>Season number.</summary>
    public int saiji;
    /// <summary>The sponsor's name.</summary>
    public string? zanzhushang;
    /// <summary>The sponsor's text.</summary>
    public string? zanzhudes;
    /// <summary>Season state; not read by the client.</summary>
    public string? zhuangtai;
    /// <summary>The season's top list: a JSON list of <see cref="YTTianTiTop"/>.</summary>
    public string? qianshi;
    /// <summary>The season reward, shown as it comes.</summary>
    public string? jiangli;
}
