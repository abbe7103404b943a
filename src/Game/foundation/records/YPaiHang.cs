namespace Game.Foundation.Records;

/// <summary>A ranking group of the great war: one faction and its best players in order (an element of the season's `mvp` list).</summary>
public sealed class YPaiHang
{
    /// <summary>Faction id.</summary>
    public int shilid;
    /// <summary>The faction's best players, best first.</summary>
    public List<YTDZUser> userlist = new();
}
