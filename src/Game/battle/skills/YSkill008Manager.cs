namespace Game.Battle;

/// <summary>Skill 8, ice spikes at the target: the troops on the first event, again with an untinted mark on the second.</summary>
public sealed class YSkill008Manager : YSkillStrike
{
    /// <summary>Animation event: the spikes strike.</summary>
    public void AttackForAnim() => target?.BeSkillAtttack(shengyuvalue);

    /// <summary>Animation event at the end: the same troops set again and the mark.</summary>
    public void DestroySelf() => HitTarget(target, shengyuvalue, jianshaovalue, null);
}
