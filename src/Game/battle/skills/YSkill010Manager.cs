using Engine;

namespace Game.Battle;

/// <summary>Skill 10, a shield on the caster for a number of ticks; play goes on at once.</summary>
public sealed class YSkill010Manager : YTimedEffect
{
    public SceneObject? self;

    protected override void Place()
    {
        StandAt(self);
        ResumePlay();
    }
}
