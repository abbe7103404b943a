namespace Game.Battle;

/// <summary>Skill 1, an ice arrow from the caster to the target at 18: troops, the freeze tint and an untinted mark.</summary>
public sealed class YSkill001Manager : YSkillFlight
{
    public YSkill001Manager() => moveSpeed = 18f;

    protected override void Strike(YJiangLingManager? target)
    {
        target?.BeSkillAtttack(shengyuvalue);
        target?.BeBingDong();
        HitTarget(null, shengyuvalue, jianshaovalue, null);
    }
}
