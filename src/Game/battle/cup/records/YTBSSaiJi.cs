namespace Game.Battle.Cup;

/// <summary>A season of the cup tournament, as the server sends it; the lists are JSON texts read on their own.</summary>
public sealed class YTBSSaiJi
{
    public int id;
    /// <summary>Season number.</summary>
    public int saiji;
    /// <summary>Sponsor (the cup screens do not show it).</summary>
    public string? zanzhushang;
    public string? zanzhudes;
    /// <summary>Below 2: the entrants are fixed, no bracket yet; 2 or more: the bracket is under way.</summary>
    public int zhuangtai;
    /// <summary>JSON array of the sign-ups, each "account id.fee.account name".</summary>
    public string? baoming;
    /// <summary>JSON array of the entrants, each "account name.combat power".</summary>
    public string? cansai;
    /// <summary>The current round, 1 to 5.</summary>
    public int lunci;
    /// <summary>The best players, best first: "first field-combat power-account name", joined by ",".</summary>
    public string? guanjun;
    /// <summary>The season's lucky player.</summary>
    public string? xingyun;
    public string? code;
}
