using System.Globalization;
using Engine.Resources;
using Game.Foundation.Framework;
using Game.Foundation.Records;

namespace Game.Hub.Generals;

/// <summary>The texts and pictures every generals screen shows the same way.</summary>
public static class GeneralText
{
    public const string PortraitFolder = "Y/Images/JiangLing/";
    public const string ItemFolder = "Y/Images/DaoJu/";
    public const string WeaponFolder = "Y/Images/WuQi/";

    /// <summary>A whole number in decimal.</summary>
    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The quality letter in its colour tag, " - ", the name.</summary>
    public static string Name(string? pinzhi, string? name) => YCommController.GetPinZhiFontByPinZhi(pinzhi) + " - " + name;

    /// <summary>The sum of the four attributes that make the overall value (stamina and defence are not part of it).</summary>
    public static int ZongHe(YTJiangLing jl) => jl.wuli + jl.zhili + jl.tongshuai + jl.sudu;

    /// <summary>Frame 0 of the general's portrait; null for a portrait name nothing can be stored at.</summary>
    public static Sprite? Portrait(YTJiangLing jl) => Load(PortraitFolder, jl.touxiang);

    /// <summary>Frame 0 of the item's picture.</summary>
    public static Sprite? Picture(TYDaoJu daoju) => Load(ItemFolder, daoju.tupian);

    /// <summary>Frame 0 of the weapon's picture.</summary>
    public static Sprite? Picture(YTWuQi wuqi) => Load(WeaponFolder, wuqi.img);

    /// <summary>A picture name from the server is one segment of its folder; one that would reach into another folder shows nothing.</summary>
    private static Sprite? Load(string folder, string? name) =>
        name is null || name.Contains('/') ? null : YCommMethod.LoadSpriteBySequenceFrame(folder + name, 0);
}
