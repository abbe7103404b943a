using Engine;
using Engine.UI;
using Game.Foundation.Tables;

namespace Game.Battle;

/// <summary>The name of a skill shown over its caster's side for 1.5 s of game time (shorter at higher speeds), paused or not.</summary>
public sealed class YSkillNameTipManager : Component
{
    /// <summary>How long the tip stays, in seconds of game time.</summary>
    public const float ShowTime = 1.5f;

    public Label? textname;

    /// <summary>The skill number, set by the player.</summary>
    public int skillId;

    /// <summary>Game time since the tip was shown.</summary>
    public float jishi;

    protected override void Start()
    {
        if (textname is null || YSkillConfig.GetSkillById(skillId) is not { } skill)
            return;
        textname.Text = skill.name ?? "";
        textname.Color = YunConfig.GetColorByString(skill.color);
    }

    protected override void Update(float dt)
    {
        jishi += dt;
        if (jishi > ShowTime)
            Object.Destroy();
    }
}
