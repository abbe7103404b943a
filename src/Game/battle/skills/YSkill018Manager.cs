using Engine;

namespace Game.Battle;

/// <summary>Skill 18, thunder 2 above the target: the first clip event changes nothing, the second strikes with a mark at the target.</summary>
public sealed class YSkill018Manager : YSkillEffect
{
    public int enemyid;
    public int jianshaovalue;
    public int shengyuvalue;
    public SceneObject? enemy;

    /// <summary>Clip events seen so far.</summary>
    public int cishu;

    public override void InitObj()
    {
        enemy = FindJiangLing(enemyid)?.Object;
        if (enemy is not null)
            StandAt(enemy.Position.X, enemy.Position.Y + 2f);
    }

    /// <summary>Animation event, twice: the second is the strike.</summary>
    public void DestroyJiShi()
    {
        cishu += 1;
        if (cishu < 2)
            return;
        var general = enemy?.GetComponent<YJiangLingManager>();
        // Without a target the mark stands where the bolt fell.
        HitTarget(general, shengyuvalue, jianshaovalue, null, enemy?.Position ?? Object.Position);
    }
}
