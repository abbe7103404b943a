using Engine;

namespace Game.Battle;

/// <summary>
/// An effect that plays at its target (skills 3, 4, 5, 8, 11 and 16): it stands on the target
/// before its first frame and strikes on its clip's event. Without a target it changes no troops and
/// its mark stays at the field origin.
/// </summary>
public abstract class YSkillStrike : YSkillEffect
{
    public int enemyid;
    public int jianshaovalue;
    public int shengyuvalue;

    /// <summary>The target's field object; null when it is not on the field.</summary>
    public SceneObject? enemy;

    /// <summary>The target's general, when found.</summary>
    protected YJiangLingManager? target => enemy?.GetComponent<YJiangLingManager>();

    public override void InitObj()
    {
        enemy = FindJiangLing(enemyid)?.Object;
        StandAt(enemy);
    }
}
