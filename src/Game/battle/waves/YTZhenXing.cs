namespace Game.Battle.Waves;

/// <summary>One of the player's saved formations as the wave scene lists them.</summary>
public sealed class YTZhenXing
{
    public int id;
    /// <summary>The owner's account id.</summary>
    public int userid;
    /// <summary>Formation number, 1 or 2.</summary>
    public int zhenji;
    /// <summary>Whether this is the main formation (not read by the wave scene).</summary>
    public string? iszhuzhen;
    /// <summary>The formation's combat power.</summary>
    public int zhanli;
    /// <summary>The formation text (not read by the wave scene).</summary>
    public string? json;
}
