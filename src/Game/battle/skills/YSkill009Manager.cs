using Engine;

namespace Game.Battle;

/// <summary>Skill 9, a spear-light chain with untinted marks.</summary>
public sealed class YSkill009Manager : YSkillChain
{
    protected override Color? MarkTint => null;
}
