using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Foundation.Framework;

namespace Game.Battle;

/// <summary>
/// What every skill effect shares: it reaches the replay player, finds generals by id, moves itself
/// into place before its first frame, plays its clip (whose events call the effect's methods by
/// name), strikes with a hit mark and lets play go on. An effect that holds play and is still there
/// after <see cref="maxLife"/> seconds of game time (a clip without its event, a general it needs
/// gone) lets play go on and destroys itself, so that a replay never stops for good.
/// </summary>
public abstract class YSkillEffect : Component
{
    /// <summary>The state every effect template plays from its start.</summary>
    public const string ClipState = "play";

    /// <summary>How long an effect may hold play when it sets no bound of its own.</summary>
    public const float DefaultMaxLife = 4f;

    /// <summary>Slack added to the bound of a flying effect beyond its flight time.</summary>
    public const float FlightSlack = 2f;

    /// <summary>Seconds of game time after which a stuck effect gives up.</summary>
    public float maxLife = DefaultMaxLife;

    [NonCloned]
    private YBattelSceneManager? _scene;

    private float _age;

    /// <summary>The replay player; found in the world unless the spawner set it.</summary>
    public YBattelSceneManager? scene
    {
        get => _scene ??= YBattelSceneManager.Of(World);
        set => _scene = value;
    }

    /// <summary>Whether the effect holds play until it is done (false for the timed fields and markers).</summary>
    protected virtual bool HoldsPlay => true;

    /// <summary>The current tick of the replay.</summary>
    protected int battlejishi => scene?.battlejishi ?? 0;

    protected override void Start()
    {
        InitObj();
        if (!Object.IsAlive)
            return;
        if (Object.GetComponent<Animator>() is { } animator && animator.HasState(ClipState))
            animator.Play(ClipState);
    }

    protected override void Update(float dt)
    {
        _age += dt;
        Step(dt);
        if (HoldsPlay && Object.IsAlive && _age > maxLife)
            GiveUp();
    }

    /// <summary>Moves the effect into place and finds what it needs, before its first frame.</summary>
    public abstract void InitObj();

    /// <summary>The effect's own per-frame work.</summary>
    protected virtual void Step(float dt) { }

    /// <summary>Lets play go on and removes the effect.</summary>
    public void GiveUp()
    {
        ResumePlay();
        Object.Destroy();
    }

    protected void ResumePlay() => scene?.ResumePlay();

    /// <summary>The first general on the field with that id, or null.</summary>
    protected YJiangLingManager? FindJiangLing(int id) => scene?.FindJiangLing(id);

    protected void StandAt(float x, float y) => Object.Position = new Vector3(x, y, 0f);

    protected void StandAt(SceneObject? obj)
    {
        if (obj is not null)
            StandAt(obj.Position.X, obj.Position.Y);
    }

    /// <summary>
    /// Spawns a hit mark at a point showing <paramref name="jianshao"/>, tinted when a colour is
    /// given. When a flagged mark cannot be made, play goes on at once instead.
    /// </summary>
    protected YShouJiManager? SpawnMark(string path, Vector3 at, int jianshao, bool flagged, Color? tint = null)
    {
        var obj = YCommManager.AddPrefabForObject(path, at.X, at.Y, 0f);
        var mark = obj?.GetComponent<YShouJiManager>();
        if (mark is null)
        {
            if (flagged)
                ResumePlay();
            return null;
        }
        mark.jianshao = jianshao;
        mark.iszanting = flagged;
        if (tint is { } color && mark.sprite is { } sprite)
            sprite.Color = color;
        return mark;
    }

    /// <summary>
    /// The hit: the target's troops (when found), the flagged skill mark at <paramref name="at"/>
    /// (the effect's own position unless given), then the effect is gone.
    /// </summary>
    protected void HitTarget(YJiangLingManager? target, int shengyuvalue, int jianshaovalue, Color? tint, Vector3? at = null)
    {
        target?.BeSkillAtttack(shengyuvalue);
        SpawnMark(YBattleTemplates.ShouJi2, at ?? Object.Position, jianshaovalue, flagged: true, tint);
        Object.Destroy();
    }

    /// <summary>Moves one step of at most <paramref name="maxDelta"/> towards a point in x and y, landing on it when within reach.</summary>
    protected void StepTowards(Vector3 target, float maxDelta)
    {
        var p = Object.Position;
        var to = new Vector2(target.X - p.X, target.Y - p.Y);
        var d = to.Length();
        Object.Position = d <= maxDelta || d == 0f
            ? new Vector3(target.X, target.Y, 0f)
            : new Vector3(p.X + to.X / d * maxDelta, p.Y + to.Y / d * maxDelta, 0f);
    }
}
