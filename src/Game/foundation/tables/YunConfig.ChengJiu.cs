/*
 * Keeps the achievement texts in one static array and turns them into fresh records on request.
 * Ids and image names are not stored but computed from each row's position, which makes the row
 * order part of the data. Callers get their own list and can mark entries done without changing
 * the array.
 */
using Game.Foundation.Records;

namespace Game.Foundation.Tables;

/// <summary>The 25 achievements.</summary>
public static partial class YunConfig
{
    /// <summary>
    /// Append new rows at the end: inserting or moving one renumbers the rows after it, and a saved
    /// or transmitted id would then mean another achievement.
    /// </summary>
    private static readonly (string Name, string Des)[] ChengJiuRows =
    {
        ("招贤纳士", "使用一次抽将银卡，获得将领。"),
        ("人才济济", "使用一次抽将钻卡，获得将领。"),
        ("经商之才", "在市场贸易中，完成一次买卖交易。"),
        ("励精图治", "完成一次上朝。"),
        ("位极人臣", "在中枢府邸的官职，达到大将军官衔。"),
        ("勤劳致富", "在中枢府邸，完成一次打工。"),
        ("极品打工仔", "在中枢府邸，一天内完成五次打工。"),
        ("天命之子", "参与猜数字的活动，并且成功中奖。"),
        ("伯乐马术", "参与小马快跑的活动，并且获得一次胜利。"),
        ("初出江湖", "关卡完成超过20关。"),
        ("独霸一方", "关卡完成超过50关。"),
        ("横行天下", "关卡完成超过100关。"),
        ("友谊长存", "完成一次友谊赛"),
        ("榜上高手", "天梯赛季结算时，达到前100名。"),
        ("十大高手", "天梯赛季结算时，达到前10名。"),
        ("龙争虎斗", "成功参与入选一次杯赛。"),
        ("四大高手", "任意一届杯赛拿到四强。"),
        ("天下第一", "任意一届杯赛拿到冠军。"),
        ("匹夫有责", "参与任意一次大战，并且所在势力方未能取胜。"),
        ("为国争光", "参与任意一次大战，且所在势力方获得最终胜利。"),
        ("国之栋梁", "参与任意一次大战，且最终成为所在势力的贡献前7名。"),
        ("上柱国", "参与任意一次大战，且最终成为所在势力的贡献MVP。"),
        ("邪恶猫咪", "成功击杀一次活动中的邪恶猫咪。"),
        ("蛮族之王", "成功击杀一次活动中的蛮族之王。"),
        ("锻造大师", "成功锻造任意武器到Lv10。"),
    };

    /// <summary>A new list of the 25 achievements, ids 1 to 25, none done.</summary>
    public static List<YTChengJiu> GetDefaultChengJiuList()
    {
        var list = new List<YTChengJiu>(ChengJiuRows.Length);
        for (var i = 0; i < ChengJiuRows.Length; i++)
        {
            // Ids start at 1 while the array starts at 0: row 0 becomes id 1 with image
            // "chengjiu1", and row 24 becomes id 25 with "chengjiu25".
            var id = i + 1;
            list.Add(new YTChengJiu
            {
                id = id,
                name = ChengJiuRows[i].Name,
                img = "chengjiu" + id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                des = ChengJiuRows[i].Des,
                iswancheng = false,
            });
        }
        return list;
    }
}
