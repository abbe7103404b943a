using System.Text.Json.Serialization;

namespace Game.Foundation.Records;

/// <summary>A market good, sent by the server. Prices are exact decimals.</summary>
public sealed class YTShangPin
{
    [JsonRequired]
    public int id;
    public string? mingcheng;
    /// <summary>Picture name under "Y/Images/ShangPin/".</summary>
    public string? tupian;
    /// <summary>Base price.</summary>
    public decimal jiage;
    /// <summary>Current price.</summary>
    public decimal currjiage;
    /// <summary>Price swing figure.</summary>
    public int zhenfu;
    /// <summary>Change of the price as a fraction (shown × 100 as a per cent).</summary>
    public decimal baifenbi;
}
