namespace Game.Battle;

/// <summary>Skill 7, a moon arrow from the caster to the target at 15: troops and an untinted mark.</summary>
public sealed class YSkill007Manager : YSkillFlight
{
    public YSkill007Manager() => moveSpeed = 15f;
}
