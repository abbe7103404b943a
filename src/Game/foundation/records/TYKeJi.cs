namespace Game.Foundation.Records;

/// <summary>A technology of the built-in table; <see cref="level"/> is the player's level.</summary>
public sealed class TYKeJi
{
    public int id;
    public string name = "";
    public int parentid;
    public int level;
    public int maxlevel;
    /// <summary>Coin price.</summary>
    public int qian;
    /// <summary>Gem price.</summary>
    public int baoshi;
    public string des = "";
}
