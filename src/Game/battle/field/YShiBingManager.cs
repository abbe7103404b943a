using Engine;
using Engine.Animation;
using Engine.WorldObjects;

namespace Game.Battle;

/// <summary>One of a general's six soldiers: it only plays its animations, "idle" and "attack" followed by its side.</summary>
public sealed class YShiBingManager : Component
{
    public Animator? animator;

    /// <summary>"left" or "right", set by its general.</summary>
    public string zhenying = "";

    /// <summary>The soldier's picture, which the general tints.</summary>
    public SpriteRenderer? body;

    protected override void Start() => animator = Object.GetComponent<Animator>();

    public void Attack() => animator?.Play("attack" + zhenying);

    /// <summary>Animation event at the end of the attack.</summary>
    public void AttackAnimatorOver() => animator?.Play("idle" + zhenying);

    /// <summary>Plays a state of this side now (the animator is taken here when the soldier has not started yet).</summary>
    public void PlayState(string action)
    {
        animator ??= Object.GetComponent<Animator>();
        animator?.Play(action + zhenying);
        if (body is not null)
            body.FlipX = zhenying == Rules.YBattleSide.Right;
    }
}
