using Game.Foundation.Tables;

namespace Game.Battle;

/// <summary>Skill 5, a stunning strike: troops, a stun marker of 200 ticks on the target and a red mark.</summary>
public sealed class YSkill005Manager : YSkillStrike
{
    /// <summary>How long the stun marker stays, in ticks.</summary>
    public const float StunTicks = 200f;

    /// <summary>Animation event: the hit and the stun.</summary>
    public void DestroyJiShi()
    {
        var general = target;
        general?.BeSkillAtttack(shengyuvalue);
        if (enemy is not null)
            YTimedEffect.SpawnMarker<YYunXuanManager>(YBattleTemplates.YunXuan, enemy, StunTicks);
        HitTarget(null, shengyuvalue, jianshaovalue, YunConfig.Cred);
    }
}
