using Game.Battle.Rules;

namespace Game.Battle;

/// <summary>Skill 2, a golden field on the caster's half for a number of ticks; play goes on at once.</summary>
public sealed class YSkill002Manager : YTimedEffect
{
    public int selfid;

    protected override void Place()
    {
        if (FindJiangLing(selfid)?.zhenying == YBattleSide.Left)
            StandAt(-8.5f, -2f);
        else
            StandAt(8.5f, 2f);
        ResumePlay();
    }
}
