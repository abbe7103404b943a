using Engine;
using Game.Foundation.Framework;

namespace Game.Battle;

/// <summary>
/// An effect that lasts a number of ticks from the tick it appeared at (the skill-2 field, the
/// skill-10 shield, the stun and lock markers). Ticks pass only while play runs, so these durations
/// count play time; a duration of 0 ends on the first frame. It holds no pause.
/// </summary>
public abstract class YTimedEffect : YSkillEffect
{
    /// <summary>Duration in ticks.</summary>
    public float chixushijian;

    /// <summary>The tick it appeared at.</summary>
    public float addshijian;

    protected override bool HoldsPlay => false;

    /// <summary>Spawns a marker template at a general for a number of ticks; null when it cannot be made.</summary>
    public static T? SpawnMarker<T>(string path, SceneObject general, float ticks) where T : YTimedEffect
    {
        var at = general.Position;
        var marker = YCommManager.AddPrefabForObject(path, at.X, at.Y, 0f)?.GetComponent<T>();
        if (marker is null)
            return null;
        marker.chixushijian = ticks;
        marker.SetEnemy(general);
        return marker;
    }

    /// <summary>The general a marker stands over; the fields and shields have none.</summary>
    protected virtual void SetEnemy(SceneObject general) { }

    public override void InitObj()
    {
        addshijian = battlejishi;
        Place();
    }

    /// <summary>Takes the effect's place.</summary>
    protected abstract void Place();

    protected override void Step(float dt) => DestroyJiShi();

    /// <summary>Every frame: gone once its duration has passed.</summary>
    public void DestroyJiShi()
    {
        if (addshijian + chixushijian <= battlejishi)
            Object.Destroy();
    }
}
