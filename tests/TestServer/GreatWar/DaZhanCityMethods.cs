/*
 * Handles city actions through nested wrappers. DaZhanCall.On checks the fields, takes the state's
 * lock and finds the player; OnCity adds the target city, and OnEnemy adds the ownership check and
 * the payment. The handler bodies therefore run under the lock and change the shared season's
 * cities and the player's record directly. Replies serialize that state when they are built, so
 * changes must come before the call that makes the reply.
 */
using System.Globalization;
using Game.Foundation.Records;
using TestServer.Methods;
using TestServer.Protocol;

namespace TestServer.GreatWar;

/// <summary>
/// The city detail panel's methods: the city query and the six actions. Every action costs coins
/// (the client's thresholds), changes the city or the player plausibly and adds an event to the
/// chronicle. Data text: war id.map city id.
/// </summary>
public sealed class DaZhanCityMethods : ICloudMethodGroup
{
    public const string NoSuchCity = "城池不存在！";
    public const string NotOwn = "只能在己方城池进行此操作！";
    public const string NotEnemy = "不能对己方城池进行此操作！";
    public const string NotLinked = "只能攻击与所在城池相连的城池！";
    public const string AlreadyHere = "您已经在此城池！";
    public const string NoBingLi = "兵力不足！";

    public const int JianShePrice = 50;

    public void Register(CloudMethodTable table)
    {
        table.Add(Endpoints.DaZhan, "GetDZCityInfo", GetDZCityInfo);
        table.Add(Endpoints.DaZhan, "JianSheChengFang", JianSheChengFang);
        table.Add(Endpoints.DaZhan, "MoveToCity", MoveToCity);
        table.Add(Endpoints.DaZhan, "ZhenChaCity", ZhenChaCity);
        table.Add(Endpoints.DaZhan, "PoHuaiChengFang", PoHuaiChengFang);
        table.Add(Endpoints.DaZhan, "HuoShaoZhiJi", HuoShaoZhiJi);
        table.Add(Endpoints.DaZhan, "AttackCity", AttackCity);
    }

    /// <summary>
    /// The city id must exist even though the answer is the whole city list.
    /// </summary>
    private static ServerReply GetDZCityInfo(CloudCall call) => OnCity(call, (c, _) => c.OkWithCities());

    private static ServerReply JianSheChengFang(CloudCall call) => OnCity(call, (c, city) =>
    {
        if (city.shiliid != c.Player.shiliid)
            return ServerReply.Error(NotOwn);
        // Pay takes the coins as soon as it succeeds, so it comes after the ownership check and
        // before the first change.
        if (!c.Pay(JianShePrice))
            return ServerReply.Error(DaZhanCall.NoQian);
        city.chengfang += 10;
        c.Player.chengjian += 1;
        c.Player.gongxian += 10;
        c.Log("2", "为" + city.cname + "建设城防，城防+10。");
        return c.OkWithCities();
    });

    private static ServerReply MoveToCity(CloudCall call) => OnCity(call, (c, city) =>
    {
        if (city.shiliid != c.Player.shiliid)
            return ServerReply.Error(NotOwn);
        // Tested before payment, so asking to move to the current city costs nothing.
        if (city.cityid == c.Player.cityid)
            return ServerReply.Error(AlreadyHere);
        if (!c.Pay(10))
            return ServerReply.Error(DaZhanCall.NoQian);
        c.Player.cityid = city.cityid;
        c.Log("1", "移动到了" + city.cname + "。");
        return c.OkWithCities();
    });

    /// <summary>
    /// Scouting changes only the coins and the chronicle; the city stays as it was.
    /// </summary>
    private static ServerReply ZhenChaCity(CloudCall call) => OnEnemy(call, 20, (c, city) =>
    {
        c.Log("3", "侦查了" + city.cname + "。");
        return c.OkWithCities();
    });

    private static ServerReply PoHuaiChengFang(CloudCall call) => OnEnemy(call, 100, (c, city) =>
    {
        // The saboteur succeeds when the player's troops outnumber the city's walls.
        if (c.Player.bingli > city.chengfang)
        {
            // Walls stop at zero: 15 becomes 0, not -5.
            city.chengfang = Math.Max(0, city.chengfang - 20);
            c.Player.gongxian += 20;
            c.Log("3", "破坏了" + city.cname + "的城防，城防-20。");
            return c.OkWithCities("ok");
        }
        // A failed attempt is still a success reply, told apart by its key. The 100 coins are
        // already spent, and no event is logged.
        return c.OkWithCities("shibai");
    });

    private static ServerReply HuoShaoZhiJi(CloudCall call) => OnEnemy(call, 300, (c, city) =>
    {
        // The loss is capped by the garrison, so 150 troops lose 150 and not 200.
        int lost = Math.Min(city.allbingli, 200);
        city.allbingli -= lost;
        // Keeps the NPC share within the total: 500 troops with 400 NPCs become 300 and 300.
        city.npcbingli = Math.Min(city.npcbingli, city.allbingli);
        c.Player.gongxian += 30;
        var text = "火烧" + city.cname + "辎重成功，敌军损失兵力" + lost.ToString(CultureInfo.InvariantCulture) + "！";
        c.Log("4", text);
        return c.OkWithCities(text);
    });

    private static ServerReply AttackCity(CloudCall call) => OnEnemy(call, 20, (c, city) =>
    {
        // The links come from the map's entry for the player's current city, not from the target's
        // live record.
        var here = c.Season.MapCity(c.Player.cityid);
        if (here is null || !here.linkList.Contains(city.cityid))
            return ServerReply.Error(NotLinked);
        if (c.Player.bingli <= 0)
            return ServerReply.Error(NoBingLi);
        // Walls count as extra defenders, and the attacker must exceed the sum; a tie is a defeat.
        // With 1000 troops against 600 and walls of 100, defence is 700 and 300 are left.
        int defence = city.allbingli + city.chengfang;
        string res;
        if (c.Player.bingli > defence)
        {
            int left = c.Player.bingli - defence;
            // The kills and the loser's name must be read before the garrison and the owner are
            // overwritten below.
            c.Player.killbing += city.allbingli;
            c.Player.gongxian += 100;
            var loser = c.Season.ShiLiName(city.shiliid);
            city.shiliid = c.Player.shiliid;
            city.allbingli = left;
            city.npcbingli = 0;
            city.chengfang = 50;
            // The survivors have become the city's garrison, so the player keeps none. The
            // player's own cityid does not change.
            c.Player.bingli = 0;
            res = "攻城大捷！攻下" + loser + "的" + city.cname + "，留守兵力" + left.ToString(CultureInfo.InvariantCulture) + "。";
            c.Log("5", res);
        }
        else
        {
            // A lost attack kills at most half the attackers, rounded down, and no more than the
            // garrison: 501 troops kill up to 250. The city keeps its owner even if its garrison
            // reaches zero.
            int killed = Math.Min(city.allbingli, c.Player.bingli / 2);
            city.allbingli -= killed;
            c.Player.killbing += killed;
            c.Player.bingli = 0;
            res = "攻城失利，歼敌" + killed.ToString(CultureInfo.InvariantCulture) + "，全军覆没。";
            c.Log("5", "进攻" + city.cname + "失利。");
        }
        // Here res carries the battle report, so the updated cities travel only in dzcitylist.
        return c.Ok(res);
    });

    private static ServerReply OnCity(CloudCall call, Func<DaZhanCall, YTDZCity, ServerReply> body) => DaZhanCall.On(call, 2, c =>
        c.TargetCity is { } city ? body(c, city) : ServerReply.Error(NoSuchCity));

    /// <summary>
    /// Payment comes before the body, so whatever the body decides, the price is not returned.
    /// </summary>
    private static ServerReply OnEnemy(CloudCall call, int price, Func<DaZhanCall, YTDZCity, ServerReply> body) => OnCity(call, (c, city) =>
    {
        if (city.shiliid == c.Player.shiliid)
            return ServerReply.Error(NotEnemy);
        if (!c.Pay(price))
            return ServerReply.Error(DaZhanCall.NoQian);
        return body(c, city);
    });
}
