/*
 * Fills the timed-event table from literals, so a caller may change its list or records without
 * touching what the next call returns. Position says nothing about id: the first entry has id 5
 * and id 1 comes fifth, so events must be found by id. The opening days and hours stand twice in
 * each record, as numbers and as player-facing text, and nothing here keeps the two in step.
 */
using Game.Foundation.Records;

namespace Game.Foundation.Tables;

/// <summary>The timed events of the online game; every call builds the table anew.</summary>
public static class YHuoDongConfig
{
    /// <summary>A new list of the six events, in list order (not sorted by id).</summary>
    public static List<YTHuoDong> GetDefauleHuoDongList() => new()
    {
        new YTHuoDong
        {
            // The numbers mirror namedes: week 1 and week2 5 go with Monday and Friday, and
            // starhour 14 with 2:00 in the afternoon. Hours are on the 24-hour clock, 24 being the
            // end of the day. A change of schedule needs both the numbers and the text edited.
            id = 5, banner = "kuailebaoshi", name = "快乐宝石", namedes = "(宝石红包，每周一/周五下午2:00后开放)",
            week = 1, week2 = 5, starhour = 14, endthour = 24, fangshi = "D", url = "YHDKuaiLeBaoShiPanel",
            des = "花费100钱币兑换获得10宝石，在20：30之前兑换宝石者，在9点后可参与抢宝石活动，宝石总数为参与者数量*10，份数为参与者数量，但每份宝石数量随机。",
        },
        new YTHuoDong
        {
            id = 2, banner = "huodongsaima", name = "小马快跑", namedes = "(每天下午3:00-7:00开放)",
            week = 0, week2 = 0, starhour = 15, endthour = 19, fangshi = "S", url = "YHDPaoMaScene",
            des = "选择你认为最雄壮的赛马进行比赛打赏100钱币，如果选择的赛马，在奔跑比赛中获得第一名，则可以获得5倍奖励。",
        },
        new YTHuoDong
        {
            id = 3, banner = "huodongmaomi", name = "邪恶猫咪", namedes = "(Boss击杀战，每周二晚上8:00后开放)",
            week = 2, week2 = 2, starhour = 20, endthour = 24, fangshi = "D", url = "YHDMaoMiPanel",
            des = "进入黑暗森林，最后击杀邪恶猫咪的用户，可以获得神器-猫咪之剑。<br>每周一凌晨清空该神器。",
        },
        new YTHuoDong
        {
            id = 4, banner = "huodongmazu", name = "蛮族入侵", namedes = "(Boss击杀战，每周二晚上9:00后开放)",
            week = 2, week2 = 2, starhour = 21, endthour = 24, fangshi = "D", url = "YHDManZuiPanel",
            des = "蛮族大举入侵，请奋力击退敌人，最后击杀蛮族大王的用户，可以获得神器-蛮族大斧。<br>每周一凌晨清空该神器。",
        },
        new YTHuoDong
        {
            id = 1, banner = "huodongcaishuzi", name = "猜数字", namedes = "(每天早上9点后开放)",
            week = 0, week2 = 9, starhour = 9, endthour = 24, fangshi = "D", url = "YHDCaiShuZiPanel",
            des = "猜测一个三位数字，并输入购买金额，晚上5点停止猜测。每天晚上6点以后公布结果数字，如果与猜测的一致，则获得500倍奖励。",
        },
        new YTHuoDong
        {
            id = 6, banner = "huodongzhengduoshenqi", name = "神器争夺", namedes = "(神器争夺战，等待开放)",
            week = 8, week2 = 8, starhour = 12, endthour = 22, fangshi = "D", url = "",
            des = "对猫咪之剑和蛮族大斧两者的拥有者发动攻击，击败敌人后则可以获得获得该神器。<br>每周一凌晨清空该神器。",
        },
    };
}
