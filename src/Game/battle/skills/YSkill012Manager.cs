using System.Globalization;
using Engine;
using Engine.WorldObjects;

namespace Game.Battle;

/// <summary>
/// Skills 12 and 14, a heal at the healed general: on the clip's event play goes on, "+" and the
/// amount show over the general and its troops are set; the number stays until the clip has ended.
/// </summary>
public sealed class YSkill012Manager : YSkillEffect
{
    public int mubiaojianglingid;
    public int jianshaovalue;
    public int shengyuvalue;

    /// <summary>The healed general's field object; null when it is not on the field.</summary>
    public SceneObject? self;

    public WorldText? textAddHp;

    private bool _healed;

    public override void InitObj()
    {
        self = FindJiangLing(mubiaojianglingid)?.Object;
        StandAt(self);
        if (textAddHp is not null)
            textAddHp.Text = "";
    }

    /// <summary>Animation event: the heal.</summary>
    public void DestroyJiShi()
    {
        if (_healed)
            return;
        _healed = true;
        ResumePlay();
        if (self?.GetComponent<YJiangLingManager>() is { } general)
        {
            if (textAddHp is not null)
                textAddHp.Text = "+" + jianshaovalue.ToString(CultureInfo.InvariantCulture);
            general.BeSkillAtttack(shengyuvalue);
        }
    }

    /// <summary>Animation event at the clip's end: the effect and its number are gone.</summary>
    public void DestroySelf()
    {
        DestroyJiShi();
        Object.Destroy();
    }
}
