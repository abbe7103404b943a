namespace Game.Foundation.Records;

/// <summary>An item of the built-in table; <see cref="count"/> is the player's holding.</summary>
public sealed class TYDaoJu
{
    public int id;
    public string name = "";
    /// <summary>Picture name under "Y/Images/DaoJu/".</summary>
    public string tupian = "";
    public int count;
    /// <summary>Price in coins.</summary>
    public int qian;
    /// <summary>Price in gems.</summary>
    public int baoshi;
    public string des = "";
}
