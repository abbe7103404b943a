using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.WorldObjects;

namespace Game.Battle;

/// <summary>
/// The hit mark: the number every hit effect shows, the amount negated, rising as the mark plays.
/// A flagged mark (<see cref="iszanting"/>) lets replay play go on when its animation ends; should
/// its animation never raise <see cref="DestroySelf"/>, it does so after <see cref="MaxLife"/>
/// seconds all the same.
/// </summary>
public sealed class YShouJiManager : Component
{
    /// <summary>Longest a mark stays, in seconds of game time.</summary>
    public const float MaxLife = 3f;

    /// <summary>How fast the number rises, in units per second.</summary>
    public const float RiseSpeed = 0.9f;

    /// <summary>The amount to show, set by whoever spawns the mark.</summary>
    public int jianshao;

    public WorldText? textJianShao;

    /// <summary>The number with its plate, which rises.</summary>
    public SceneObject? number;

    /// <summary>Let replay play go on when the mark ends.</summary>
    public bool iszanting;

    /// <summary>The mark's own picture, which a skill may tint.</summary>
    public SpriteRenderer? sprite;

    private float _age;

    protected override void Start()
    {
        if (textJianShao is not null)
            textJianShao.Text = (-jianshao).ToString(CultureInfo.InvariantCulture);
        if (Object.GetComponent<Animator>() is { } animator && animator.HasState(YSkillEffect.ClipState))
            animator.Play(YSkillEffect.ClipState);
    }

    protected override void Update(float dt)
    {
        _age += dt;
        if ((number ?? textJianShao?.Object) is { } rising)
            rising.LocalPosition += new Vector3(0f, RiseSpeed * dt, 0f);
        if (_age > MaxLife)
            DestroySelf();
    }

    /// <summary>Animation event at the end of the mark: play goes on when flagged, then the mark is gone.</summary>
    public void DestroySelf()
    {
        if (!Object.IsAlive)
            return;
        if (iszanting)
            YBattelSceneManager.Of(World)?.ResumePlay();
        Object.Destroy();
    }
}
