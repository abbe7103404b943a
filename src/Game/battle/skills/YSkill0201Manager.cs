using Engine;

namespace Game.Battle;

/// <summary>The skill-lock marker of skill 20 over a general, for a number of ticks; placed once.</summary>
public sealed class YSkill0201Manager : YTimedEffect
{
    public SceneObject? enemy;

    protected override void Place() => StandAt(enemy);

    protected override void SetEnemy(SceneObject general) => enemy = general;
}
