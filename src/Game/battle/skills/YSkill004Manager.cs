using Game.Foundation.Tables;

namespace Game.Battle;

/// <summary>Skill 4, a halberd strike at each target of the cast: troops and a red mark on the clip's event.</summary>
public sealed class YSkill004Manager : YSkillStrike
{
    /// <summary>Animation event: the hit.</summary>
    public void DestroyJiShi() => HitTarget(target, shengyuvalue, jianshaovalue, YunConfig.Cred);
}
