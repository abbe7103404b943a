using System.Numerics;
using Engine;
using Game.Battle.Rules;
using Game.Foundation.Framework;

namespace Game.Battle;

/// <summary>
/// A chain (skills 6 and 9): it flies from the caster through every target of the cast in list
/// order at 10, striking each as it arrives; only the last mark lets play go on. A chain whose next
/// target is not on the field ends there, and play goes on.
/// </summary>
public abstract class YSkillChain : YSkillEffect
{
    public List<YTBattleForLuXiang> luxianglist = new();
    public int selfid;

    /// <summary>The target now aimed at.</summary>
    public SceneObject? currentenemy;

    /// <summary>Where the caster stood.</summary>
    public Vector2 startV;

    public float moveSpeed = 10f;

    /// <summary>Index of the event now aimed at.</summary>
    public int lxIndex;

    /// <summary>Tint of the marks, or null for untinted.</summary>
    protected abstract Color? MarkTint { get; }

    public override void InitObj()
    {
        lxIndex = 0;
        currentenemy = luxianglist.Count > 0 ? FindNextEnemyById(luxianglist[0].enemyid) : null;
        if (FindJiangLing(selfid) is { } caster)
            startV = new Vector2(caster.Object.Position.X, caster.Object.Position.Y);
        StandAt(startV.X, startV.Y);
        if (currentenemy is null)
        {
            GiveUp();
            return;
        }
        YCommMethod.LookAt2D(Object, currentenemy.Position);
        maxLife = PathLength() / moveSpeed + FlightSlack;
    }

    /// <summary>The first field object whose general has that id, or null.</summary>
    public SceneObject? FindNextEnemyById(int id) => FindJiangLing(id)?.Object;

    protected override void Step(float dt) => MoveTo(dt);

    /// <summary>Every frame: a step towards the target aimed at, or the strike on it and the turn to the next.</summary>
    public void MoveTo(float dt)
    {
        if (!Object.IsAlive)
            return;
        if (lxIndex >= luxianglist.Count || currentenemy is null)
        {
            GiveUp();
            return;
        }
        if (YCommMethod.GetDisByTwoTranform(Object, currentenemy) >= YSkillProjectile.StrikeDistance)
        {
            StepTowards(currentenemy.Position, moveSpeed * dt);
            return;
        }
        var m = luxianglist[lxIndex];
        var last = lxIndex == luxianglist.Count - 1;
        currentenemy.GetComponent<YJiangLingManager>()?.BeSkillAtttack(m.enemyshengyuhp);
        SpawnMark(YBattleTemplates.ShouJi2, Object.Position, m.attackvalue, flagged: last, MarkTint);
        lxIndex++;
        if (last)
        {
            Object.Destroy();
            return;
        }
        currentenemy = FindNextEnemyById(luxianglist[lxIndex].enemyid);
        if (currentenemy is null)
        {
            GiveUp();
            return;
        }
        YCommMethod.LookAt2D(Object, currentenemy.Position);
    }

    private float PathLength()
    {
        var at = new Vector2(startV.X, startV.Y);
        var length = 0f;
        foreach (var m in luxianglist)
        {
            if (FindNextEnemyById(m.enemyid) is not { } next)
                break;
            var to = new Vector2(next.Position.X, next.Position.Y);
            length += Vector2.Distance(at, to);
            at = to;
        }
        return length;
    }
}
