using Engine;

namespace Game.Foundation.Records;

/// <summary>A faction of a built-in map; id 0 is nobody.</summary>
public sealed class YTShiLi
{
    public int id;
    public string name = "";
    public Color color = Color.Clear;
    /// <summary>The palette colour name the table gives.</summary>
    public string yanse = "";

    public YTShiLi Copy() => (YTShiLi)MemberwiseClone();
}
