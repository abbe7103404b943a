using Game.Foundation.Tables;

namespace Game.Battle;

/// <summary>Skill 3, a fire sword at the target: troops and a red mark on the clip's event.</summary>
public sealed class YSkill003Manager : YSkillStrike
{
    /// <summary>Animation event: the hit.</summary>
    public void DestroyJiShi() => HitTarget(target, shengyuvalue, jianshaovalue, YunConfig.Cred);
}
