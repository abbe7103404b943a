namespace Game.Battle.Waves;

/// <summary>
/// One stage (wave) of the chapters, as the server keeps it. Ids count up in the order of play; the
/// account's <c>guanqia</c> is the id of the highest wave cleared.
/// </summary>
public sealed class YTWave
{
    public int id;
    /// <summary>Chapter number.</summary>
    public int zhang;
    /// <summary>Stage number within the chapter.</summary>
    public int jie;
    public string? name;
    /// <summary>Combat power of the enemy line-up.</summary>
    public int zhanli;
    /// <summary>Experience reward (not shown in the stage list).</summary>
    public int jingyan;
    /// <summary>Coin reward (not shown in the stage list).</summary>
    public int qian;
    /// <summary>Item id, weapon id and reward-general mark joined by "-"; "0" means none.</summary>
    public string? jiangli;
}
