using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Platform;
using Game.Foundation.Framework;

namespace Game.Events;

/// <summary>One wandering enemy of the forest: it walks its row (<see cref="SenLinEnemyWalk"/>) and plays the state each decision picks.</summary>
public sealed class YMJEnemyManager : Component
{
    /// <summary>The enemy's row: its y, -5 to 3.</summary>
    public int id;

    /// <summary>The enemy kind, 1 to 5.</summary>
    public int bingzhong;

    [NonCloned]
    public Animator? animator;

    [NonCloned]
    private SenLinEnemyWalk? _walk;

    /// <summary>The walk, once the enemy has started.</summary>
    public SenLinEnemyWalk? Walk => _walk;

    protected override void Start()
    {
        animator = Object.GetComponentInChildren<Animator>(includeInactive: true);
        _walk = new SenLinEnemyWalk(id, new SeededRandom(YCommMethod.Random.Next(0, int.MaxValue)));
        Object.Position = new Vector3(_walk.Position, 0f);
    }

    protected override void Update(float dt) => SuiJiMove(dt);

    /// <summary>One frame of walking and, when due, a decision and its state.</summary>
    public void SuiJiMove(float dt)
    {
        if (_walk is null)
            return;
        var state = _walk.Step(dt);
        Object.Position = new Vector3(_walk.Position, 0f);
        if (state is not null)
            animator?.Play(state);
    }
}
