using Engine;

namespace Game.Battle;

/// <summary>The stun marker over a general, for a number of ticks; placed once, it does not follow.</summary>
public sealed class YYunXuanManager : YTimedEffect
{
    public SceneObject? enemy;

    protected override void Place() => StandAt(enemy);

    protected override void SetEnemy(SceneObject general) => enemy = general;
}
