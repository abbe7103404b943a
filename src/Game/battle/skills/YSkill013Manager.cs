using Game.Battle.Rules;

namespace Game.Battle;

/// <summary>Skill 13, a charm over the whole field: at the clip's end a stun marker on each listed target for its event's ticks.</summary>
public sealed class YSkill013Manager : YSkillEffect
{
    public List<YTBattleForLuXiang> luxianglist = new();

    public override void InitObj() => StandAt(0f, 0f);

    /// <summary>Animation event at the end: the stuns, then play goes on.</summary>
    public void DestroySelf()
    {
        foreach (var m in luxianglist)
        {
            if (FindJiangLing(m.enemyid) is { } general)
                YTimedEffect.SpawnMarker<YYunXuanManager>(YBattleTemplates.YunXuan, general.Object, m.enemyshengyuhp);
        }
        ResumePlay();
        Object.Destroy();
    }
}
