using Engine;
using Game.Foundation.Framework;

namespace Game.Battle;

/// <summary>An effect that flies from the caster straight to the target, turned to face it (skills 1 and 7).</summary>
public abstract class YSkillFlight : YSkillProjectile
{
    /// <summary>The caster's field object.</summary>
    public SceneObject? self;

    public override void InitSkill()
    {
        self = FindJiangLing(selfid)?.Object;
        StandAt(self);
        enemy = FindJiangLing(enemyid)?.Object;
        if (enemy is not null)
            Object.Rotation = YCommMethod.GetRoationByTwoPosition(Object.Position, enemy.Position);
    }
}
