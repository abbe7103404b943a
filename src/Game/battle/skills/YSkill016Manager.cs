namespace Game.Battle;

/// <summary>Skill 16, a flood at the target: troops and an untinted mark on the clip's event.</summary>
public sealed class YSkill016Manager : YSkillStrike
{
    /// <summary>Animation event: the hit.</summary>
    public void DestroyJiShi() => HitTarget(target, shengyuvalue, jianshaovalue, null);
}
