namespace Game.Battle.Rules;

/// <summary>One replay event: at tick <see cref="shijian"/>, type <see cref="leixing"/>, who acts on whom and the numbers shown.</summary>
public sealed class YTBattleForLuXiang
{
    /// <summary>The tick at which the event plays.</summary>
    public int shijian;
    /// <summary>The event type: attacks 0 and 95 to 98, a hit 99, skills 1 to 20, ambush troop 201 and 202.</summary>
    public int leixing;
    /// <summary>The acting general, or the ambush troop for types 201 and 202.</summary>
    public int selfid;
    /// <summary>The target general, or for skill 19 the id of the new ambush troop.</summary>
    public int enemyid;
    /// <summary>The amount the hit mark shows.</summary>
    public int attackvalue;
    /// <summary>The target's troops after the event (-999: it falls without a number), or a duration in ticks.</summary>
    public int enemyshengyuhp;

    public YTBattleForLuXiang() { }

    public YTBattleForLuXiang(int shijian, int leixing, int selfid, int enemyid, int attackvalue, int enemyshengyuhp)
    {
        this.shijian = shijian;
        this.leixing = leixing;
        this.selfid = selfid;
        this.enemyid = enemyid;
        this.attackvalue = attackvalue;
        this.enemyshengyuhp = enemyshengyuhp;
    }

    /// <summary>Troops after an event that make the target fall without a troop number.</summary>
    public const int FallsWithoutNumber = -999;

    /// <summary>True for the event types that start a skill effect.</summary>
    public bool IsSkill => leixing is >= 1 and <= 20;

    public override string ToString() =>
        FormattableString.Invariant($"{shijian}!{leixing}!{selfid}.{enemyid}.{attackvalue}.{enemyshengyuhp}");
}
