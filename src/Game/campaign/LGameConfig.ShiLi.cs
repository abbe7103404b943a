/*
 * Builds the faction tables of the eight built-in scenarios. GetShiLiListByJuBenCode finds a
 * getter by its method name, so code "002" runs GetShiLiListFor002, and renaming that getter
 * changes its key and makes the lookup throw. The shili value of a scenario's city rows refers to
 * the ids given here, with 0 for neutral. Each call builds new records, so changes to one list
 * don't reach the next.
 */
using Engine;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Campaign;

public static partial class LGameConfig
{
    public static List<YTShiLi> GetShiLiListFor001() => new()
    {
        NoOne(),
        S(1, "西风", YunConfig.Cblue, YunConfig.blue),
        S(2, "东座", YunConfig.Cred, YunConfig.red),
        S(3, "北地", YunConfig.Cgreen, YunConfig.green),
    };

    /// <summary>
    /// Ids have gaps and are out of order (33 stands between 25 and 27), so a row must be found by
    /// id, not by position: index 2 holds id 3.
    /// </summary>
    public static List<YTShiLi> GetShiLiListFor002() => new()
    {
        NoOne(),
        S(1, "刘备", YunConfig.Cgreen, YunConfig.green),
        S(3, "曹操", YunConfig.Cblue, YunConfig.blue),
        S(8, "孙策", YunConfig.Cred, YunConfig.red),
        S(9, "袁绍", YunConfig.Cchengse, YunConfig.chengse),
        S(11, "袁术", YunConfig.Cyellow, YunConfig.yellow),
        S(12, "刘表", YunConfig.Cqingse, YunConfig.qingse),
        S(14, "刘璋", YunConfig.Czise, YunConfig.zise),
        S(15, "张鲁", YunConfig.Cmise, YunConfig.mi),
        S(16, "马腾", YunConfig.Cshenlv, YunConfig.shenlv),
        S(17, "吕布", YunConfig.Cgold, YunConfig.gold),
        S(19, "董卓", YunConfig.Ctaohong, YunConfig.taohong),
        S(21, "公孙瓒", YunConfig.Cshenlan, YunConfig.shenlan),
        S(24, "孔融", YunConfig.Clanzi, YunConfig.lanzi),
        S(25, "士燮", YunConfig.Cdahong, YunConfig.dahong),
        S(33, "张绣", YunConfig.Cfen, YunConfig.fen),
        S(27, "张杨", YunConfig.Che, YunConfig.he),
        S(28, "王朗", YunConfig.Ccuilv, YunConfig.cuilv),
        S(29, "严白虎", YunConfig.Cdanzi, YunConfig.danzi),
        S(30, "刘繇", YunConfig.Cshanhu, YunConfig.shanhu),
    };

    /// <summary>
    /// Ids 1, 3, 14, 15 and 25 keep the name and colour they have in scenario 002, but 38 takes the
    /// colour that id 9 has there, so a colour identifies a faction only within one scenario.
    /// </summary>
    public static List<YTShiLi> GetShiLiListFor003() => new()
    {
        NoOne(),
        S(1, "刘备", YunConfig.Cgreen, YunConfig.green),
        S(3, "曹操", YunConfig.Cblue, YunConfig.blue),
        S(6, "孙权", YunConfig.Cred, YunConfig.red),
        S(14, "刘璋", YunConfig.Czise, YunConfig.zise),
        S(15, "张鲁", YunConfig.Cmise, YunConfig.mi),
        S(38, "马超", YunConfig.Cchengse, YunConfig.chengse),
        S(20, "公孙康", YunConfig.Cyellow, YunConfig.yellow),
        S(25, "士燮", YunConfig.Cdahong, YunConfig.dahong),
    };

    public static List<YTShiLi> GetShiLiListFor004() => new()
    {
        NoOne(),
        S(1, "风", YunConfig.Cblue, YunConfig.blue),
        S(2, "羽", YunConfig.Cred, YunConfig.red),
    };

    public static List<YTShiLi> GetShiLiListFor005() => new()
    {
        NoOne(),
        S(1, "秦", YunConfig.Cgreen, YunConfig.green),
        S(2, "唐", YunConfig.Cred, YunConfig.red),
        S(3, "宋", YunConfig.Cchengse, YunConfig.chengse),
        S(4, "汉", YunConfig.Cblue, YunConfig.blue),
    };

    public static List<YTShiLi> GetShiLiListFor006() => new()
    {
        NoOne(),
        S(1, "蓝方", YunConfig.Cblue, YunConfig.blue),
        S(2, "红方", YunConfig.Cred, YunConfig.red),
        S(3, "绿方", YunConfig.Cgreen, YunConfig.green),
    };

    /// <summary>
    /// Ids run from 1 to 16 without a gap, so with the neutral row first an index here equals its
    /// id, which doesn't hold for 002 or 003.
    /// </summary>
    public static List<YTShiLi> GetShiLiListFor007() => new()
    {
        NoOne(),
        S(1, "秦国", YunConfig.Cgreen, YunConfig.green),
        S(2, "魏国", YunConfig.Cblue, YunConfig.blue),
        S(3, "韩国", YunConfig.Cred, YunConfig.red),
        S(4, "齐国", YunConfig.Cchengse, YunConfig.chengse),
        S(5, "越国", YunConfig.Cyellow, YunConfig.yellow),
        S(6, "楚国", YunConfig.Cqingse, YunConfig.qingse),
        S(7, "宋国", YunConfig.Czise, YunConfig.zise),
        S(8, "燕国", YunConfig.Cmise, YunConfig.mi),
        S(9, "周王室", YunConfig.Cshenlv, YunConfig.shenlv),
        S(10, "赵国", YunConfig.Cgold, YunConfig.gold),
        S(11, "中山国", YunConfig.Ctaohong, YunConfig.taohong),
        S(12, "鲁国", YunConfig.Cshenlan, YunConfig.shenlan),
        S(13, "义渠", YunConfig.Clanlv, YunConfig.lanlv),
        S(14, "卫国", YunConfig.Clanzi, YunConfig.lanzi),
        S(15, "蜀", YunConfig.Cdahong, YunConfig.dahong),
        S(16, "巴", YunConfig.Cfen, YunConfig.fen),
    };

    /// <summary>
    /// The five rows after the neutral one match the shilicount typed in GetJuBenMapList; that
    /// number isn't counted from this list, so both must change together.
    /// </summary>
    public static List<YTShiLi> GetShiLiListFor008() => new()
    {
        NoOne(),
        S(1, "蓝方", YunConfig.Cblue, YunConfig.blue),
        S(2, "红方", YunConfig.Cred, YunConfig.red),
        S(3, "橙方", YunConfig.Cchengse, YunConfig.chengse),
        S(4, "绿方", YunConfig.Cgreen, YunConfig.green),
        S(5, "黄方", YunConfig.Cyellow, YunConfig.yellow),
    };

    /// <summary>Row 0, the owner of neutral cities.</summary>
    private static YTShiLi NoOne() => S(0, "无人", YunConfig.Cgrey, YunConfig.grey);

    /// <summary>
    /// The colour is given twice, as a Color and as a string, and nothing checks that the two
    /// agree, so change them as a pair.
    /// </summary>
    private static YTShiLi S(int id, string name, Color color, string yanse) =>
        new() { id = id, name = name, color = color, yanse = yanse };
}
