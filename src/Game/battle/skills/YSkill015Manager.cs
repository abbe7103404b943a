using System.Numerics;
using Engine;
using Engine.WorldObjects;
using Game.Battle.Rules;
using Game.Foundation.Framework;
using Game.Foundation.Tables;

namespace Game.Battle;

/// <summary>
/// Skill 15, a volley of arrows from the field's edge on the caster's side along a curve of 12
/// way-points to where the target stood at the start; it strikes with an orange mark at the last.
/// </summary>
public sealed class YSkill015Manager : YSkillEffect
{
    /// <summary>Squared distance at which a way-point counts as reached.</summary>
    public const float ReachedSquared = 9.9999994e-11f;

    public int targetId;
    public SceneObject? targetEnemy;
    /// <summary>The caster's side.</summary>
    public string zhenying = "";
    public Vector3 lastPosition;
    public float moveSpeed = 20f;
    public int currentPointPath;
    public int pointCount = 12;
    public Vector3[] _path = Array.Empty<Vector3>();
    public float gaodu = 5f;
    /// <summary>"move", then "attack".</summary>
    public string status = "move";
    public int jianshaovalue;
    public int shengyuvalue;

    /// <summary>The volley's picture, drawn in front by its height.</summary>
    public SpriteRenderer? sprite;

    public override void InitObj()
    {
        targetEnemy = FindJiangLing(targetId)?.Object;
        if (targetEnemy is null)
        {
            GiveUp();
            return;
        }
        StandAt(zhenying == YBattleSide.Left ? -22f : 22f, targetEnemy.Position.Y);
        lastPosition = targetEnemy.Position;
        _path = YCommMethod.GetBezierPath(Object.Position, lastPosition, pointCount, gaodu);
        var length = 0f;
        var at = Object.Position;
        foreach (var p in _path)
        {
            length += Vector3.Distance(at, p);
            at = p;
        }
        maxLife = length / moveSpeed + pointCount / 60f + FlightSlack;
    }

    protected override void Step(float dt) => MoveToPosition(dt);

    /// <summary>Every frame while moving: on a way-point, aim at the next (or strike after the last); otherwise a step towards it.</summary>
    public void MoveToPosition(float dt)
    {
        if (status != "move" || !Object.IsAlive || _path.Length == 0)
            return;
        var point = _path[currentPointPath];
        var p = Object.Position;
        if (new Vector2(point.X - p.X, point.Y - p.Y).LengthSquared() < ReachedSquared)
        {
            currentPointPath++;
            if (currentPointPath > pointCount - 1)
            {
                status = "attack";
                AttackForAnimator();
            }
            return;
        }
        StepTowards(point, moveSpeed * dt);
        Object.Rotation += YCommMethod.GetRoationByTwoPoint(Object, point);
        if (sprite is not null)
            sprite.SortingOrder = YCommMethod.GetLayerOrder(Object.Position.Y) + YBattleTemplates.EffectOrder;
    }

    /// <summary>The strike: the target's troops and an orange mark.</summary>
    public void AttackForAnimator()
    {
        if (targetEnemy is null)
            return;
        HitTarget(targetEnemy.GetComponent<YJiangLingManager>(), shengyuvalue, jianshaovalue, YunConfig.Cchengse);
    }
}
