namespace Game.Events;

/// <summary>The state of both bosses of the raids in one record; each panel reads its own boss's fields.</summary>
public sealed class YTHDBoss
{
    public int id;
    public int mimaxhp;
    /// <summary>The cat's hit points left; 0 or less means slain.</summary>
    public int micurrhp;
    public int miuserid;
    public string? miuname;
    public int manmaxhp;
    /// <summary>The barbarian king's hit points left; 0 or less means slain.</summary>
    public int mancurrhp;
    public int manuserid;
    public string? manuname;
}
