using System.Globalization;
using Game.Battle.Rules;
using Game.Foundation.Net;
using Game.Foundation.Records;

namespace TestServer.Battle;

/// <summary>
/// Writes a replay record the way the server does: both sides' generals, then events whose troop
/// numbers follow from the damage and heals written, and the generals' end troops from those.
/// </summary>
public sealed class LuXiangBuilder
{
    private readonly YTLuXiang _luxiang;
    private readonly List<YTJiangLing> _left = new();
    private readonly List<YTJiangLing> _right = new();
    private readonly List<string> _texts = new();
    private readonly Dictionary<int, YTJiangLing> _byId = new();
    private readonly Dictionary<int, int> _troops = new();
    private readonly List<Action<YTLuXiang>> _changes = new();

    public LuXiangBuilder(int id, int leixing = 3, string leftname = "青龙营", string rightname = "白虎营")
    {
        _luxiang = new YTLuXiang
        {
            id = id,
            leixing = leixing,
            leftid = 10001,
            rightid = 10002,
            winid = 10001,
            leftname = leftname,
            rightname = rightname,
            leftadd = "52000.12.8",
            rightadd = "49800.10.9",
            jieguo = leixing == YTLuXiang.LeiXingWave ? "300.80.0.0.0" : "",
            shijian = new DateTime(2024, 5, 1, 9, 30, 0),
        };
    }

    /// <summary>Adds a general to the left side at formation cell <paramref name="cell"/>.</summary>
    public LuXiangBuilder Left(int id, int cell, int troops, string name, string touxiang, int bingzhong = 1, int jineng = 0) =>
        Add(_left, id, cell, troops, name, touxiang, bingzhong, jineng);

    /// <summary>Adds a general to the right side.</summary>
    public LuXiangBuilder Right(int id, int cell, int troops, string name, string touxiang, int bingzhong = 1, int jineng = 0) =>
        Add(_right, id, cell, troops, name, touxiang, bingzhong, jineng);

    /// <summary>An attack (types 0, 95 to 98), a hit without attacker (99) or an ambush strike (202) taking <paramref name="damage"/>.</summary>
    public LuXiangBuilder Attack(int tick, int type, int self, int enemy, int damage) =>
        Event(tick, type, self, enemy, damage, Damage(enemy, damage));

    /// <summary>A skill event that takes <paramref name="damage"/> from its target.</summary>
    public LuXiangBuilder SkillHit(int tick, int skill, int self, int enemy, int damage) =>
        Event(tick, skill, self, enemy, damage, Damage(enemy, damage));

    /// <summary>A heal of skill 12 or 14: the amount and the troops after it (at most the starting troops).</summary>
    public LuXiangBuilder Heal(int tick, int skill, int self, int enemy, int amount)
    {
        var max = _byId[enemy].maxbingli;
        var after = Math.Min(max, _troops[enemy] + amount);
        _troops[enemy] = after;
        return Event(tick, skill, self, enemy, amount, after);
    }

    /// <summary>Any event with the numbers as given; troops are not tracked.</summary>
    public LuXiangBuilder Event(int tick, int type, int self, int enemy, int value, int after) =>
        Text(string.Create(CultureInfo.InvariantCulture, $"{tick}!{type}!{self}.{enemy}.{value}.{after}"));

    /// <summary>An event text exactly as given.</summary>
    public LuXiangBuilder Text(string text)
    {
        _texts.Add(text);
        return this;
    }

    public LuXiangBuilder Winner(int winid)
    {
        _luxiang.winid = winid;
        return this;
    }

    public LuXiangBuilder JieGuo(string? jieguo)
    {
        _luxiang.jieguo = jieguo;
        return this;
    }

    /// <summary>Changes the record after it is written, for the odd cases.</summary>
    public LuXiangBuilder With(Action<YTLuXiang> change)
    {
        _changes.Add(change);
        return this;
    }

    /// <summary>Troops of a general after the events written so far.</summary>
    public int TroopsOf(int id) => _troops[id];

    public YTLuXiang Build()
    {
        foreach (var g in _byId.Values)
            g.bingli = _troops[g.id];
        var luxiang = new YTLuXiang
        {
            id = _luxiang.id,
            leixing = _luxiang.leixing,
            leftid = _luxiang.leftid,
            rightid = _luxiang.rightid,
            winid = _luxiang.winid,
            leftname = _luxiang.leftname,
            rightname = _luxiang.rightname,
            leftadd = _luxiang.leftadd,
            rightadd = _luxiang.rightadd,
            leftjiangling = YJson.ToJson(_left),
            rightjiangling = YJson.ToJson(_right),
            json = YJson.ToJson(_texts),
            jieguo = _luxiang.jieguo,
            shijian = _luxiang.shijian,
        };
        foreach (var change in _changes)
            change(luxiang);
        return luxiang;
    }

    /// <summary>The record as the JSON the server puts in <c>res</c>.</summary>
    public string ToJson() => YJson.ToJson(Build());

    private int Damage(int enemy, int damage)
    {
        var after = Math.Max(0, _troops[enemy] - damage);
        _troops[enemy] = after;
        return after;
    }

    private LuXiangBuilder Add(List<YTJiangLing> side, int id, int cell, int troops, string name, string touxiang, int bingzhong, int jineng)
    {
        var general = new YTJiangLing
        {
            id = id,
            userid = side == _left ? 10001 : 10002,
            name = name,
            touxiang = touxiang,
            pinzhi = (id % 4) switch { 0 => "S", 1 => "A", 2 => "B", _ => "C" },
            dengji = 5 + id % 10,
            attack = 120 + id % 50,
            attackcd = 1.5f + id % 3 * 0.25f,
            fangyu = 60 + id % 40,
            bingzhong = bingzhong,
            jineng = jineng,
            battleweizhi = cell,
            maxbingli = troops,
            bingli = troops,
        };
        side.Add(general);
        _byId[id] = general;
        _troops[id] = troops;
        return this;
    }
}
