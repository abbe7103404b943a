namespace Game.Battle;

/// <summary>Skill 11, confusion: on the clip's event play goes on and the target is confused; no troops, no mark.</summary>
public sealed class YSkill011Manager : YSkillStrike
{
    /// <summary>Animation event: the confusion.</summary>
    public void DestroyJiShi()
    {
        ResumePlay();
        target?.BeMiHuo();
        Object.Destroy();
    }
}
