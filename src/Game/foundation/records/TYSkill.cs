namespace Game.Foundation.Records;

/// <summary>A general's skill of the built-in skill table.</summary>
public sealed class TYSkill
{
    public int id;
    /// <summary>Three-digit code, "001" to "020".</summary>
    public string skillcode = "";
    /// <summary>Colour name: "Green", "Blue" or "Red".</summary>
    public string color = "";
    public string name = "";
    public string des = "";
    /// <summary>Cooldown figure.</summary>
    public float cd;
    /// <summary>Damage figure.</summary>
    public int hurt;
    /// <summary>Bonus figure.</summary>
    public int addfen;
}
