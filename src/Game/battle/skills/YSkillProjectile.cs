using Engine;
using Game.Foundation.Framework;

namespace Game.Battle;

/// <summary>
/// An effect that flies to its target and strikes on arrival (skills 1, 7 and 17): each frame, once
/// within 0.1 of the target it strikes, otherwise it takes a step at <see cref="moveSpeed"/>. The
/// distance test comes before the step, so the strike comes on the frame after it arrived. With no
/// target it lets play go on and is gone at once.
/// </summary>
public abstract class YSkillProjectile : YSkillEffect
{
    /// <summary>Distance at which the effect strikes.</summary>
    public const float StrikeDistance = 0.1f;

    public int selfid;
    public int jianshaovalue;
    public int shengyuvalue;
    public int enemyid;

    /// <summary>The target's field object.</summary>
    public SceneObject? enemy;

    /// <summary>Speed in field units per second of game time.</summary>
    public float moveSpeed;

    public override void InitObj()
    {
        InitSkill();
        if (enemy is null)
        {
            GiveUp();
            return;
        }
        maxLife = (float)YCommMethod.GetDisByTwoTranform(Object, enemy) / moveSpeed + FlightSlack;
    }

    /// <summary>Stands at the start and finds the target.</summary>
    public abstract void InitSkill();

    protected override void Step(float dt) => MoveTo(dt);

    /// <summary>Every frame: the strike once within reach, else one step towards the target.</summary>
    public void MoveTo(float dt)
    {
        if (enemy is null || !Object.IsAlive)
            return;
        if (YCommMethod.GetDisByTwoTranform(Object, enemy) < StrikeDistance)
        {
            Strike(enemy.GetComponent<YJiangLingManager>());
            return;
        }
        StepTowards(enemy.Position, moveSpeed * dt);
    }

    /// <summary>The strike at the target.</summary>
    protected virtual void Strike(YJiangLingManager? target) => HitTarget(target, shengyuvalue, jianshaovalue, null);
}
