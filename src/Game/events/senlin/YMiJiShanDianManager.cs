using Engine;
using Engine.Animation;

namespace Game.Events;

/// <summary>A lightning strike: its animation ends in <see cref="AttackAnimator"/>, which removes the enemy it holds.</summary>
public sealed class YMiJiShanDianManager : Component
{
    public const string StrikeState = "strike";

    /// <summary>The enemy this strike removes; set in the template.</summary>
    public SceneObject? enemy;

    protected override void Start() => Object.GetComponent<Animator>()?.Play(StrikeState);

    /// <summary>The strike: the enemy leaves the forest's list and is destroyed, and so is the lightning.</summary>
    public void AttackAnimator()
    {
        if (enemy is not null)
        {
            YMJSenLinSceneManager.instance?.RemoveEnemy(enemy);
            if (enemy.IsAlive)
                enemy.Destroy();
        }
        if (Object.IsAlive)
            Object.Destroy();
    }
}
