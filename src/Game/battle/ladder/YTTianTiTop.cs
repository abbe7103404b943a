namespace Game.Battle.Ladder;

/// <summary>One row of a season's top list.</summary>
public sealed class YTTianTiTop
{
    public int userid;
    /// <summary>Account name.</summary>
    public string? name;
    /// <summary>Place.</summary>
    public int paiming;
    /// <summary>Ladder points.</summary>
    public int jifen;
    /// <summary>Combat power.</summary>
    public int zhanli;
}
