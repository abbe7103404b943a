namespace Game.Hub.Economy;

/// <summary>A holding of the player's warehouse: units of one market good and their average purchase price.</summary>
public sealed class YTCangKu
{
    /// <summary>The holding's id; a sale names the holding by it.</summary>
    public int id;
    /// <summary>The owning account.</summary>
    public int userid;
    /// <summary>The <c>id</c> of the good held.</summary>
    public int spid;
    /// <summary>Average purchase price per unit.</summary>
    public decimal junjia;
    /// <summary>Units held.</summary>
    public int count;
}
