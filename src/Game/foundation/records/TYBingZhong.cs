namespace Game.Foundation.Records;

/// <summary>A troop type of the built-in table.</summary>
public sealed class TYBingZhong
{
    public int id;
    public string name = "";
    public string tupian = "";
    /// <summary>Base range.</summary>
    public int shecheng;
    /// <summary>Base attack cooldown ratio.</summary>
    public float attackcdbili;
    /// <summary>Base attack coefficient.</summary>
    public float attackbili;
    /// <summary>Base defence ratio.</summary>
    public float fangyubili;
    /// <summary>Base troop ratio.</summary>
    public float tilibili;
    public string des = "";
}
