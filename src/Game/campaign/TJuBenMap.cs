namespace Game.Campaign;

/// <summary>One scenario of the local campaign: its list entry, schematic zoom and camera bounds.</summary>
public sealed class TJuBenMap
{
    /// <summary>1 in every built-in record; records are told apart by <see cref="code"/>.</summary>
    public int id;
    /// <summary>Order number 1 to 8.</summary>
    public int paixu;
    public string type = "";
    public string name = "";
    /// <summary>Three digits, "001" to "008": the key of the scenario's faction and city tables.</summary>
    public string code = "";
    public string description = "";
    /// <summary>Number of cities shown in the scenario list (display only).</summary>
    public int citycount;
    /// <summary>Number of factions shown, the neutral row not counted (display only).</summary>
    public int shilicount;
    /// <summary>Divisor of the schematic maps: one map unit is drawn as 100 / zoom canvas units.</summary>
    public float zoom;
    /// <summary>Camera bounds of the conquest scene, in map units.</summary>
    public int maxX;
    public int maxY;
    public int minX;
    public int minY;
}
