using Engine;
using Game.Foundation.Tables;

namespace Game.Battle;

/// <summary>Skill 6, a sword chain with green marks.</summary>
public sealed class YSkill006Manager : YSkillChain
{
    protected override Color? MarkTint => YunConfig.Cgreen;
}
