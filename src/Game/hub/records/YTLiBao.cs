namespace Game.Hub.Records;

/// <summary>
/// A gift code the server holds for a player. The gift-code panel shows <see cref="mingcheng"/> and
/// <see cref="miaoshu"/> and sends back <see cref="id"/>; the other fields are the server's business.
/// </summary>
public sealed class YTLiBao
{
    /// <summary>The record's id; sent back to use the code.</summary>
    public int id;
    /// <summary>The owning account.</summary>
    public int userid;
    /// <summary>The code itself.</summary>
    public string? libaoma;
    /// <summary>State of the code.</summary>
    public int zhuangtai;
    /// <summary>Kind of gift.</summary>
    public int leixing;
    /// <summary>Item granted.</summary>
    public int daojuid;
    /// <summary>Quantity granted.</summary>
    public int shuliang;
    /// <summary>Name shown in the list.</summary>
    public string? mingcheng;
    /// <summary>Description shown in the list.</summary>
    public string? miaoshu;
    /// <summary>Time of use.</summary>
    public DateTime? shiyongshijian;
}
