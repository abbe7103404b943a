using Game.Battle.Rules;

namespace Game.Battle;

/// <summary>
/// Skill 20 over the opposing half: at the clip's end each listed target either takes its hit with a
/// mark or gets a skill-lock marker for its event's ticks. A cast that lacks its opening event only
/// lets play go on.
/// </summary>
public sealed class YSkill020Manager : YSkillEffect
{
    public int selfid;
    public List<YTBattleForLuXiang> luxianglist = new();

    public override void InitObj()
    {
        if (!luxianglist.Exists(YBattlePlayback.IsOpening))
        {
            GiveUp();
            return;
        }
        if (FindJiangLing(selfid)?.zhenying == YBattleSide.Left)
            StandAt(8.5f, -2f);
        else
            StandAt(-8.5f, 2f);
    }

    /// <summary>Animation event at the end: the hits and locks, then play goes on.</summary>
    public void DestroySelf()
    {
        foreach (var m in luxianglist)
        {
            if (FindJiangLing(m.enemyid) is not { } general)
                continue;
            var at = general.Object.Position;
            if (m.attackvalue != 0)
            {
                general.BeSkillAtttack(m.enemyshengyuhp);
                SpawnMark(YBattleTemplates.ShouJi2, at, m.attackvalue, flagged: true);
                continue;
            }
            YTimedEffect.SpawnMarker<YSkill0201Manager>(YBattleTemplates.Skill0201, general.Object, m.enemyshengyuhp);
        }
        ResumePlay();
        Object.Destroy();
    }
}
