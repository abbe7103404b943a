namespace Game.Events;

/// <summary>
/// The player's chests of the day. A result is "" while its chest is closed, else the weapon's
/// quality letter, "." and the id of a built-in weapon ("A.12").
/// </summary>
public sealed class YTMJBaoXiang
{
    public int id;
    public int? userid;
    public string? bx1;
    public string? bx2;
    public string? bx3;
}
