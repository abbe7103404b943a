using System.Numerics;
using Engine.Platform;

namespace Game.Events;

/// <summary>
/// How a forest enemy wanders on its row: it walks toward a target point, and at a period of its
/// own (1 to 3 s, drawn once) it moves the target one unit left or right or keeps it, inside
/// [<see cref="minX"/>, <see cref="maxX"/>]; the target's y is the row and never changes.
/// </summary>
public sealed class SenLinEnemyWalk
{
    public const float StartX = -9f;
    public const string MoveLeft = "moveleft";
    public const string MoveRight = "moveright";
    public const string IdleLeft = "idleleft";
    public const string IdleRight = "idleright";

    /// <param name="id">The row: the enemy's y.</param>
    /// <param name="rd">The enemy's own random source.</param>
    public SenLinEnemyWalk(int id, IRandom rd)
    {
        this.rd = rd ?? throw new ArgumentNullException(nameof(rd));
        this.id = id;
        Position = new Vector2(StartX, id);
        nextPosition = Position;
        suijishijian = (float)GetRandomDouble(1.0, 3.0);
        jishi = suijishijian;
    }

    public Vector2 nextPosition { get; private set; }
    public float maxX { get; } = -3f;
    public float minX { get; } = -14f;
    public float movespeed { get; } = 1f;
    public float jishi { get; private set; }
    public float suijishijian { get; }
    public bool canSuiJi { get; private set; }
    public int id { get; }
    public IRandom rd { get; }

    /// <summary>Where the enemy stands.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>min + (max - min) × a uniform draw in [0, 1) of the enemy's own source.</summary>
    public double GetRandomDouble(double min, double max) => min + (max - min) * rd.NextDouble();

    /// <summary>
    /// One frame: the decision timer, a step toward the target and, when due, a decision. Returns the
    /// animation state the decision plays, or null when none was due.
    /// </summary>
    public string? Step(float dt)
    {
        jishi += dt;
        if (jishi >= suijishijian)
        {
            jishi = 0f;
            canSuiJi = true;
        }
        return SuiJiMove(dt);
    }

    /// <summary>One frame of walking and, when due, one decision; the state to play or null.</summary>
    public string? SuiJiMove(float dt)
    {
        var toTarget = nextPosition - Position;
        var distance = toTarget.Length();
        var step = movespeed * dt;
        Position = distance <= step || distance == 0f ? nextPosition : Position + toTarget / distance * step;
        if (!canSuiJi)
            return null;
        canSuiJi = false;
        var oldX = nextPosition.X;
        var newX = oldX + rd.Next(-1, 2);
        if (newX > maxX)
            newX = maxX;
        if (newX < minX)
            newX = minX;
        string state;
        if (newX > oldX)
            state = MoveLeft;
        else if (newX < oldX)
            state = MoveRight;
        else
            state = rd.Next(1, 100) <= 50 ? IdleRight : IdleLeft;
        nextPosition = new Vector2(newX, nextPosition.Y);
        return state;
    }
}
