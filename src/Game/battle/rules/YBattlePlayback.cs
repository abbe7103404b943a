using System.Numerics;
using Game.Foundation.Records;
using Game.Foundation.Tables;

namespace Game.Battle.Rules;

/// <summary>
/// The rules of one replay's playback, free of any scene: the tick clock, the dispatch of each
/// tick's events to the generals, the start of skill effects and the pause they hold, the skill-name
/// tips, the side totals, the speed, the skip and the end. The scene drives it every frame
/// (<see cref="Advance"/>) and draws what <see cref="IYBattleView"/> is told; the effects let play
/// go on through <see cref="ResumePlay"/>.
/// A tick passes on a frame when at least 0.01 s of unpaused, scaled frame time has gathered; at most
/// one passes per frame and the remainder is dropped. A steady frame allocates nothing.
/// </summary>
public sealed class YBattlePlayback
{
    /// <summary>Frame time a tick needs, in seconds.</summary>
    public const float TickTime = 0.01f;

    /// <summary>Highest replay speed; the speed button goes round from 1 to it.</summary>
    public const int MaxSpeed = 5;

    private static readonly IReadOnlyList<YTBattleForLuXiang> NoEvents = Array.Empty<YTBattleForLuXiang>();

    private readonly IYBattleView _view;
    private readonly List<YBattleUnit> _units = new();
    private readonly Dictionary<int, List<YTBattleForLuXiang>> _byTick = new();

    public YBattlePlayback(YLuXiangContent content, IYBattleView view)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(view);
        this.content = content;
        _view = view;
        AddJiangLing(content.leftjiangling, YBattleSide.Left);
        AddJiangLing(content.rightjiangling, YBattleSide.Right);
        foreach (var m in content.luxiangsjson)
        {
            if (m.shijian < 1)
                continue;
            if (!_byTick.TryGetValue(m.shijian, out var list))
                _byTick[m.shijian] = list = new List<YTBattleForLuXiang>();
            list.Add(m);
        }
        maxtime = content.maxtime;
        leftmaxbingli = YLuXiangContent.TotalOf(content.leftjiangling);
        rightmaxbingli = YLuXiangContent.TotalOf(content.rightjiangling);
        playsudu = 1;
    }

    public YLuXiangContent content { get; }
    public YTLuXiang luxiang => content.luxiang;

    /// <summary>The generals on the field: the left side in its list order, then the right side.</summary>
    public IReadOnlyList<YBattleUnit> jianglingobjlist => _units;

    /// <summary>The clock runs; false before the start, while a skill effect holds it and after the end.</summary>
    public bool isstartplay { get; private set; }
    /// <summary>The end panel has been opened.</summary>
    public bool isend { get; private set; }
    /// <summary>Frame time gathered towards the next tick.</summary>
    public float jishi { get; private set; }
    /// <summary>The current tick; 0 before the first.</summary>
    public int battlejishi { get; private set; }
    /// <summary>The end tick.</summary>
    public int maxtime { get; }
    /// <summary>Replay speed 1 to 5.</summary>
    public int playsudu { get; private set; }
    public int leftmaxbingli { get; }
    public int rightmaxbingli { get; }
    public int lastskilljianglingid { get; private set; }
    public int lastskillshijian { get; private set; }
    public int lastskilljianglingidforshifang { get; private set; }
    public int lastskillshijianforshifang { get; private set; }

    /// <summary>Starts the clock once the field is placed.</summary>
    public void StartPlay() => isstartplay = true;

    /// <summary>Lets the clock run again: a skill effect is done (or its first mark ended).</summary>
    public void ResumePlay() => isstartplay = true;

    /// <summary>One frame: the tick step, then every general's tint timer.</summary>
    public void Advance(float dt)
    {
        PlayLuXiang(dt);
        for (var i = 0; i < _units.Count; i++)
        {
            if (_units[i].BingDongJiShi(battlejishi))
                _view.TintChanged(_units[i]);
        }
    }

    /// <summary>The tick step: gathers the frame time and, at 0.01 s, plays the next tick's events.</summary>
    public void PlayLuXiang(float dt)
    {
        if (!isstartplay)
            return;
        if (float.IsFinite(dt) && dt > 0f)
            jishi += dt;
        if (jishi < TickTime)
            return;
        jishi = 0f;
        battlejishi++;
        if (battlejishi % 100 == 0)
            _view.ShowJiShi(battlejishi / 100);
        var events = EventsAt(battlejishi);
        for (var i = 0; i < events.Count; i++)
            Dispatch(events[i], events);
        if (battlejishi >= maxtime)
        {
            isstartplay = false;
            OpenEndPanel();
        }
    }

    /// <summary>The events of one tick, in list order (shared; do not change).</summary>
    public IReadOnlyList<YTBattleForLuXiang> EventsAt(int tick) =>
        _byTick.TryGetValue(tick, out var list) ? list : NoEvents;

    /// <summary>The first general on the field with that id, or null.</summary>
    public YBattleUnit? FindJiangLing(int id)
    {
        for (var i = 0; i < _units.Count; i++)
        {
            if (_units[i].id == id)
                return _units[i];
        }
        return null;
    }

    /// <summary>A skill hit: the troops after it; -999 makes the general fall with its number and its side's total unchanged.</summary>
    public void BeSkillAtttack(YBattleUnit unit, int shengyuvalue)
    {
        ArgumentNullException.ThrowIfNull(unit);
        if (unit.SetTroops(shengyuvalue, out var falls))
        {
            _view.TroopsChanged(unit);
            InitTopALLBingLi(unit.zhenying);
        }
        if (falls)
            _view.Dead(unit);
    }

    /// <summary>The freeze tint, for up to 200 ticks.</summary>
    public void BeBingDong(YBattleUnit unit) => Tint(unit, YBattleTint.BingDong);

    /// <summary>The confusion tint, for up to 200 ticks (one timer with the freeze).</summary>
    public void BeMiHuo(YBattleUnit unit) => Tint(unit, YBattleTint.MiHuo);

    /// <summary>Sums the current troops of one side's generals and shows the total.</summary>
    public int InitTopALLBingLi(string zhenying)
    {
        var sum = 0;
        for (var i = 0; i < _units.Count; i++)
        {
            if (_units[i].zhenying == zhenying)
                sum += _units[i].shengyubingli;
        }
        _view.SideTotalChanged(zhenying, sum);
        return sum;
    }

    /// <summary>The speed button: 1 to 5 and round again; the scene sets the time scale to the result.</summary>
    public int BtnBeiShu()
    {
        playsudu = playsudu >= MaxSpeed ? 1 : playsudu + 1;
        return playsudu;
    }

    /// <summary>
    /// The result button: the clock stops, every general shows the end troops of its record and the
    /// end panel opens unless it already has. Running effects still let play go on when they end.
    /// </summary>
    public void BtnGetJieGuo()
    {
        isstartplay = false;
        LastStatus(content.leftjiangling);
        LastStatus(content.rightjiangling);
        OpenEndPanel();
    }

    private void AddJiangLing(IReadOnlyList<YTJiangLing> jllist, string zhenying)
    {
        foreach (var jl in jllist)
        {
            var cell = YunConfig.ZhenXingWeiZhiList[jl.battleweizhi - 1];
            var x = zhenying == YBattleSide.Right ? -cell.X : cell.X;
            _units.Add(new YBattleUnit(jl, zhenying, new Vector2(x, cell.Y)));
        }
    }

    private void Dispatch(YTBattleForLuXiang m, IReadOnlyList<YTBattleForLuXiang> tick)
    {
        switch (m.leixing)
        {
            case 0 or 95 or 96 or 97 or 98:
                for (var i = 0; i < _units.Count; i++)
                {
                    if (_units[i].id == m.selfid)
                        _view.Attack(_units[i], _units[i].MiHuoOver());
                }
                Hit(m);
                break;
            case 99:
                Hit(m);
                break;
            case 202:
                _view.AmbushAttack(m.selfid);
                Hit(m);
                break;
            case 201:
                _view.AmbushRemove(m.selfid);
                break;
            case >= 1 and <= 20:
                isstartplay = false;
                AddSkill(m, tick);
                break;
        }
    }

    /// <summary>Every general named as the target takes the hit: troops, effect, side total, fall.</summary>
    private void Hit(YTBattleForLuXiang m)
    {
        for (var i = 0; i < _units.Count; i++)
        {
            var unit = _units[i];
            if (unit.id != m.enemyid)
                continue;
            var shown = unit.SetTroops(m.enemyshengyuhp, out var falls);
            if (shown)
                _view.TroopsChanged(unit);
            _view.BeAtttack(unit, m.leixing, m.attackvalue);
            if (shown)
                InitTopALLBingLi(unit.zhenying);
            if (falls)
                _view.Dead(unit);
        }
    }

    private void AddSkill(YTBattleForLuXiang m, IReadOnlyList<YTBattleForLuXiang> tick)
    {
        var caster = FindJiangLing(m.selfid);
        if (caster is not null)
            ShowSkillName(m.shijian, m.selfid, m.leixing, caster.zhenying);
        switch (m.leixing)
        {
            case 6 or 9 or 13:
                if (m.shijian == lastskillshijianforshifang && m.selfid == lastskilljianglingidforshifang)
                    return;
                lastskillshijianforshifang = m.shijian;
                lastskilljianglingidforshifang = m.selfid;
                break;
            case 20:
                if (!IsSkill20Start(m, tick))
                    return;
                break;
        }
        var started = _view.AddSkill(m, CastOf(m, tick), caster);
        // Skill 19 holds no pause; an effect that could not start must not hold one either.
        if (!started || m.leixing == 19)
            isstartplay = true;
    }

    /// <summary>
    /// A skill-20 cast starts its effect at its opening event (attack value and duration both 0). A
    /// cast that lacks one starts it at its first event, and that effect only lets play go on.
    /// </summary>
    private static bool IsSkill20Start(YTBattleForLuXiang m, IReadOnlyList<YTBattleForLuXiang> tick)
    {
        if (IsOpening(m))
            return true;
        YTBattleForLuXiang? first = null;
        for (var i = 0; i < tick.Count; i++)
        {
            var e = tick[i];
            if (e.selfid != m.selfid || e.leixing != m.leixing)
                continue;
            if (IsOpening(e))
                return false;
            first ??= e;
        }
        return ReferenceEquals(first, m);
    }

    /// <summary>The opening event of a skill-20 cast.</summary>
    public static bool IsOpening(YTBattleForLuXiang m) => m.attackvalue == 0 && m.enemyshengyuhp == 0;

    /// <summary>The events of the tick with the same caster and skill, in list order, this one included.</summary>
    public static List<YTBattleForLuXiang> CastOf(YTBattleForLuXiang m, IReadOnlyList<YTBattleForLuXiang> tick)
    {
        var cast = new List<YTBattleForLuXiang>();
        for (var i = 0; i < tick.Count; i++)
        {
            var e = tick[i];
            if (e.shijian == m.shijian && e.selfid == m.selfid && e.leixing == m.leixing)
                cast.Add(e);
        }
        return cast;
    }

    private void ShowSkillName(int shijian, int selfid, int skillid, string zhenying)
    {
        if (shijian == lastskillshijian && selfid == lastskilljianglingid)
            return;
        lastskillshijian = shijian;
        lastskilljianglingid = selfid;
        _view.ShowSkillName(skillid, zhenying);
    }

    private void Tint(YBattleUnit unit, YBattleTint kind)
    {
        ArgumentNullException.ThrowIfNull(unit);
        unit.BeTinted(kind, battlejishi);
        _view.TintChanged(unit);
    }

    private void LastStatus(IReadOnlyList<YTJiangLing> records)
    {
        foreach (var m in records)
        {
            for (var i = 0; i < _units.Count; i++)
            {
                var unit = _units[i];
                if (unit.id != m.id)
                    continue;
                var falls = m.bingli <= 0;
                unit.LastStatus(m);
                if (falls)
                    _view.Dead(unit);
                _view.TroopsChanged(unit);
            }
        }
    }

    private void OpenEndPanel()
    {
        if (isend)
            return;
        isend = true;
        _view.OpenEndPanel();
    }
}
