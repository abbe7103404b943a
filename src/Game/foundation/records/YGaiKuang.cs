namespace Game.Foundation.Records;

/// <summary>One faction's standing at the end of a great-war season (an element of the season's `jieguo` list).</summary>
public sealed class YGaiKuang
{
    /// <summary>Place.</summary>
    public int paixu;
    /// <summary>Faction id.</summary>
    public int shiliid;
    /// <summary>Cities held.</summary>
    public int city;
    /// <summary>Generals.</summary>
    public int jl;
    /// <summary>Troops.</summary>
    public int bing;
    /// <summary>Grain.</summary>
    public int liang;
    /// <summary>Capital.</summary>
    public string ducheng = "";
}
