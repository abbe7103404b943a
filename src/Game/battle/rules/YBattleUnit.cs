using System.Numerics;
using Game.Foundation.Records;

namespace Game.Battle.Rules;

/// <summary>
/// One general on the replay field, free of any scene: its record, side and place, its troops and
/// its tint. It decides nothing: every change comes from a replay event or a skill effect. A fallen
/// general stays on the field and still takes later events that name it.
/// </summary>
public sealed class YBattleUnit
{
    /// <summary>How long a freeze or confusion tint lasts, in ticks.</summary>
    public const float BingDongChiXuTime = 200f;

    internal YBattleUnit(YTJiangLing jiangling, string zhenying, Vector2 position)
    {
        this.jiangling = jiangling;
        this.zhenying = zhenying;
        this.position = position;
        maxbingli = jiangling.maxbingli;
        shengyubingli = maxbingli;
    }

    public YTJiangLing jiangling { get; }
    public int id => jiangling.id;
    /// <summary>"left" or "right".</summary>
    public string zhenying { get; }
    /// <summary>Where it stands on the field.</summary>
    public Vector2 position { get; }
    /// <summary>Starting troops: the bar's maximum.</summary>
    public int maxbingli { get; }
    /// <summary>Current troops, summed by the side total.</summary>
    public int shengyubingli { get; private set; }
    /// <summary>It has fallen (it stays on the field).</summary>
    public bool isDead { get; private set; }
    /// <summary>A freeze or confusion timer runs.</summary>
    public bool isBingDong { get; private set; }
    /// <summary>The tick at which the tint timer began.</summary>
    public float bingDongJiShiTime { get; private set; }
    /// <summary>The tint it shows now; an attack shows it white again without stopping the timer.</summary>
    public YBattleTint tint { get; private set; }

    /// <summary>
    /// The troops after a hit. -999 falls without a number: the troops stay as they were. True when
    /// the troops were set; <paramref name="falls"/> when the hit fells the general (again).
    /// </summary>
    internal bool SetTroops(int shengyuvalue, out bool falls)
    {
        falls = shengyuvalue <= 0;
        if (falls)
            isDead = true;
        if (shengyuvalue == YTBattleForLuXiang.FallsWithoutNumber)
            return false;
        shengyubingli = shengyuvalue;
        return true;
    }

    /// <summary>The end troops of the record, on skip: it falls when they are 0 or less.</summary>
    internal void LastStatus(YTJiangLing m)
    {
        if (m.bingli <= 0)
            isDead = true;
        shengyubingli = m.bingli;
    }

    internal void BeTinted(YBattleTint kind, int battlejishi)
    {
        isBingDong = true;
        bingDongJiShiTime = battlejishi;
        tint = kind;
    }

    /// <summary>An attack shows the general white again; the timer goes on.</summary>
    internal bool MiHuoOver()
    {
        var changed = tint != YBattleTint.None;
        tint = YBattleTint.None;
        return changed;
    }

    /// <summary>Ends the tint timer once its time has passed; true when it ended now.</summary>
    internal bool BingDongJiShi(int battlejishi)
    {
        if (!isBingDong || bingDongJiShiTime + BingDongChiXuTime > battlejishi)
            return false;
        isBingDong = false;
        tint = YBattleTint.None;
        return true;
    }
}
