using Engine;
using Engine.Animation;
using Engine.WorldObjects;
using Game.Battle.Rules;
using Game.Foundation.Framework;

namespace Game.Battle;

/// <summary>
/// Skill 19, the ambush troop: a leading archer and two followers at the outer edge of the caster's
/// side. It holds no pause; the replay's events 202 make it strike and 201 make it leave. It is
/// never a target.
/// </summary>
public sealed class YSkill019Manager : Component
{
    public Animator? animator;

    /// <summary>The caster's side.</summary>
    public string zhenying = "";

    /// <summary>The troop's id, which later events name; followers keep 0.</summary>
    public int id;

    /// <summary>True for the leading object, false for a follower.</summary>
    public bool isfather = true;

    /// <summary>The leader's two followers.</summary>
    public List<SceneObject> childlist = new();

    /// <summary>The troop's picture.</summary>
    public SpriteRenderer? sprite;

    protected override void Start()
    {
        animator = Object.GetComponent<Animator>();
        // A caster that is not on the field gives no side: the troop then stands on the left, as its place does.
        if (zhenying != YBattleSide.Right)
            zhenying = YBattleSide.Left;
        InitJiangLing();
    }

    /// <summary>The leader stands at a random height on its side's edge and brings two followers within 1 of it.</summary>
    public void InitJiangLing()
    {
        if (!isfather)
            return;
        var y = (float)YCommMethod.GetRandomDecimal(-6.0, 3.0, 2);
        var x = zhenying == YBattleSide.Right ? 17f : -17f;
        Object.Position = new System.Numerics.Vector3(x, y, 0f);
        if (sprite is not null)
            sprite.SortingOrder = YCommMethod.GetLayerOrder(y);
        animator?.Play("idle" + zhenying);
        for (var i = 0; i < 2; i++)
        {
            var at = YCommMethod.GetRandomPointNear(new System.Numerics.Vector2(x, y), 1f);
            var obj = YCommManager.AddPrefabForObject(YBattleTemplates.Skill019, at.X, at.Y, 0f);
            if (obj?.GetComponent<YSkill019Manager>() is not { } follower)
                continue;
            follower.zhenying = zhenying;
            follower.isfather = false;
            if (follower.sprite is not null)
                follower.sprite.SortingOrder = YCommMethod.GetLayerOrder(at.Y);
            obj.GetComponent<Animator>()?.Play("idle" + zhenying);
            childlist.Add(obj);
        }
    }

    /// <summary>The attack; the leader also shows its strike one unit in front of it and makes its followers attack.</summary>
    public void Attack()
    {
        (animator ??= Object.GetComponent<Animator>())?.Play("attack" + zhenying);
        if (!isfather)
            return;
        var at = Object.Position;
        var right = zhenying == YBattleSide.Right;
        var strike = YCommManager.AddPrefabForObject(YBattleTemplates.Attack2, at.X, at.Y, 0f)?.GetComponent<YShouJiManager>();
        if (strike is not null)
        {
            strike.jianshao = 0;
            (strike.number ?? strike.textJianShao?.Object)?.SetActive(false);
            if (strike.sprite is not null)
                strike.sprite.FlipX = right;
            strike.Object.Position = new System.Numerics.Vector3(at.X + (right ? -1f : 1f), at.Y, 0f);
        }
        foreach (var follower in childlist)
            follower.GetComponent<YSkill019Manager>()?.Attack();
    }

    /// <summary>Animation event at the end of the attack.</summary>
    public void AttackAnimatorOver() => animator?.Play("idle" + zhenying);

    /// <summary>The troop leaves: its followers, then itself.</summary>
    public void Dead()
    {
        foreach (var follower in childlist)
        {
            if (follower.IsAlive)
                follower.Destroy();
        }
        Object.Destroy();
    }
}
