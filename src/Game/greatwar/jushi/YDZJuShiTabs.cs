namespace Game.GreatWar;

/// <summary>The template names the situation panel's tabs carry, in <see cref="YDZTabs.Folder"/>.</summary>
public static class YDZJuShiTabs
{
    public const string GaiKuang = "YGaiKuangPanel";
    public const string GongXian = "YGongXianPaiHangPanel";
    public const string ZhanLi = "YZhanLiPaiHangPanel";
    public const string ShiYi = "YMapShiYiPanel";
    public const string ShiJi = "YDZShiJiPanel";

    /// <summary>The tabs in order: button name, caption, template name.</summary>
    public static readonly (string Button, string Caption, string Template)[] All =
    [
        ("BtnGaiKuang", "势力概况", GaiKuang),
        ("BtnGongXian", "贡献排行", GongXian),
        ("BtnZhanLi", "战力排行", ZhanLi),
        ("BtnShiYi", "局势图", ShiYi),
        ("BtnShiJi", "大事记", ShiJi),
    ];
}
