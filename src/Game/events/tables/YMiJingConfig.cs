using Game.Foundation.Records;

namespace Game.Events;

/// <summary>The secret realms, entries of the event record; every call builds the table anew.</summary>
public static class YMiJingConfig
{
    /// <summary>A new list of the two realms: the lightning forest, then the treasure-chest square.</summary>
    public static List<YTHuoDong> GetDefauleMiJingList() => new()
    {
        new YTHuoDong
        {
            id = 1, name = "闪电森林", banner = "mijingsenlin", namedes = "", week = 0, week2 = 0, starhour = 0, endthour = 24,
            des = "闪电森林秘境每次进入消耗1个宝石，持续100秒，每周最多进入20次秘境。秘境内放置主要获得钱币、以及少量宝石和行动。",
            fangshi = "S", url = "YMJSenLinScene",
        },
        new YTHuoDong
        {
            id = 2, name = "宝箱广场", banner = "mijingbaoxiang", namedes = "", week = 0, week2 = 0, starhour = 0, endthour = 24,
            des = "每天可以在宝箱广场通过花费钱币，获得武器装备。总计三个宝箱，花费越多的宝箱出的品质越高。每天只能抽一组，次日凌晨重置。",
            fangshi = "S", url = "YMJBaoXiangScene",
        },
    };

    /// <summary>The name of a forest enemy kind (1 to 5); "" for any other.</summary>
    public static string GetSenLinEnemyNameById(int bingzhongId) => bingzhongId switch
    {
        1 => "土匪",
        2 => "山贼",
        3 => "蛮兵",
        4 => "流寇",
        5 => "强盗",
        _ => "",
    };
}
