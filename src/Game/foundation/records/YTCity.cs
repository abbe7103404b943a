namespace Game.Foundation.Records;

/// <summary>A city of a built-in map (world maps, campaign scenarios, the map tool's test map).</summary>
public sealed class YTCity
{
    public int id;
    public string name = "";
    /// <summary>Size class 1 to 4.</summary>
    public int level;
    public List<int> linkList = new();
    public float x;
    public float y;
    /// <summary>Commerce; in the local campaign the arrow towers' speed level.</summary>
    public int shangye;
    /// <summary>Agriculture; in the local campaign the arrow stock.</summary>
    public int nongye;
    public int chengfang;
    public int bingli;
    public int maxjiangling;
    /// <summary>Owning faction id; 0 is nobody.</summary>
    public int shili;
    /// <summary>1 = capital.</summary>
    public int isducheng;

    /// <summary>A new city of a built-in table: its link list is a new list of the given ids, every other number 0.</summary>
    public static YTCity Of(int id, string name, int level, float x, float y, params int[] links) => new()
    {
        id = id,
        name = name,
        level = level,
        linkList = new List<int>(links),
        x = x,
        y = y,
    };

    /// <summary>A deep copy (its own link list).</summary>
    public YTCity Copy()
    {
        var c = (YTCity)MemberwiseClone();
        c.linkList = new List<int>(linkList);
        return c;
    }
}
