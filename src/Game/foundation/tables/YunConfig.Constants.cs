using System.Collections.ObjectModel;
using System.Numerics;

namespace Game.Foundation.Tables;

/// <summary>Weapon slots, limits, attribute keys, formation roles and formation cells.</summary>
public static partial class YunConfig
{
    /// <summary>Head slot, "头部装备".</summary>
    public const int WQHead = 1;
    /// <summary>Left-hand slot, "左手持装备".</summary>
    public const int WQLeft = 2;
    /// <summary>Right-hand slot, "右手持装备".</summary>
    public const int WQRight = 3;
    /// <summary>Body armour slot, "盔甲身体装备".</summary>
    public const int WQCenter = 4;

    /// <summary>Highest weapon level.</summary>
    public const int MaxWuQiLevel = 10;
    /// <summary>Grain price of one conscripted soldier in the great war.</summary>
    public const int ZhengBingJiaGe = 5;
    /// <summary>Most generals one player may hold.</summary>
    public const int MaxJiangLingCount = 21;
    /// <summary>Highest general level.</summary>
    public const int MaxJiangLingLevel = 15;
    /// <summary>Full scale of the command bar.</summary>
    public const int MaxTongShuai = 150;
    /// <summary>Full scale of the force bar.</summary>
    public const int MaxWuLi = 200;
    /// <summary>Full scale of the stamina bar.</summary>
    public const int MaxTiLi = 3000;
    /// <summary>Full scale of the intelligence bar.</summary>
    public const int MaxZhiLi = 200;
    /// <summary>Full scale of the speed bar.</summary>
    public const int MaxSuDu = 120;
    /// <summary>Full scale of the defence bar.</summary>
    public const int MaxFangYu = 100;

    /// <summary>Attribute key: command.</summary>
    public const string FTongShuai = "TongShuai";
    /// <summary>Attribute key: force.</summary>
    public const string FWuLi = "WuLi";
    /// <summary>Attribute key: intelligence.</summary>
    public const string FZhiLi = "ZhiLi";
    /// <summary>Attribute key: stamina.</summary>
    public const string FTiLi = "TiLi";
    /// <summary>Attribute key: speed.</summary>
    public const string FSuDu = "SuDu";

    /// <summary>Formation role of the commander.</summary>
    public const string BZhuJiang = "Z";
    /// <summary>Formation role of the adviser.</summary>
    public const string BCanMou = "C";

    /// <summary>
    /// The twelve formation cells on the battle field: the general whose <c>battleweizhi</c> is n
    /// stands at entry n - 1. Three rows (y 2, -2, -6), x from -4 outward to -13. Read-only and shared.
    /// </summary>
    public static readonly IReadOnlyList<Vector2> ZhenXingWeiZhiList = new ReadOnlyCollection<Vector2>(new[]
    {
        new Vector2(-4, 2), new Vector2(-7, 2), new Vector2(-10, 2), new Vector2(-13, 2),
        new Vector2(-4, -2), new Vector2(-7, -2), new Vector2(-10, -2), new Vector2(-13, -2),
        new Vector2(-4, -6), new Vector2(-7, -6), new Vector2(-10, -6), new Vector2(-13, -6),
    });
}
