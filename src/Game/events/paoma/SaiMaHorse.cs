using System.Numerics;
using Engine.Platform;

namespace Game.Events;

/// <summary>
/// One horse of a race: its lane, where it is, its speed and whether it has been placed. It runs
/// its first second at 2 units a second and then, about every second, at a new speed drawn from
/// its own random source: a whole number from 100 to 349 hundredths of a unit a second.
/// </summary>
public sealed class SaiMaHorse
{
    public const float StartSpeed = 2f;

    public SaiMaHorse(int saidao, IRandom rd)
    {
        ArgumentNullException.ThrowIfNull(rd);
        this.saidao = saidao;
        this.rd = rd;
        InitObj();
    }

    /// <summary>The lane, 1 to 6.</summary>
    public int saidao { get; }

    /// <summary>Speed in world units per second.</summary>
    public float moveSpeed { get; private set; } = StartSpeed;

    public float startx { get; } = SaiMaLanes.StartX;

    public float endx { get; } = SaiMaLanes.EndX;

    /// <summary>The finish point of the lane.</summary>
    public Vector2 endposition { get; private set; }

    /// <summary>Seconds since the last speed change.</summary>
    public float jishi { get; private set; }

    /// <summary>The horse's own random source.</summary>
    public IRandom rd { get; }

    /// <summary>The horse has reached the finish and has been placed.</summary>
    public bool dida { get; private set; }

    /// <summary>Where the horse stands.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>
    /// One movement step: a horse at or past the finish is placed once (through
    /// <paramref name="setPaiMing"/>) and stays; any other moves toward the finish by its speed
    /// times the frame time, stopping on the finish point.
    /// </summary>
    public void MoveTo(float dt, Action<int> setPaiMing)
    {
        ArgumentNullException.ThrowIfNull(setPaiMing);
        if (Position.X >= endx)
        {
            if (!dida)
            {
                dida = true;
                setPaiMing(saidao);
            }
            return;
        }
        var step = moveSpeed * dt;
        var toEnd = endposition - Position;
        var distance = toEnd.Length();
        Position = distance <= step || distance == 0f ? endposition : Position + toEnd / distance * step;
    }

    /// <summary>One step of the speed timer: past a full second the horse draws its next speed.</summary>
    public void ChangeSpeed(float dt)
    {
        jishi += dt;
        if (jishi > 1f)
        {
            moveSpeed = rd.Next(100, 350) * 0.01f;
            jishi = 0f;
        }
    }

    private void InitObj()
    {
        var y = SaiMaLanes.Y(saidao);
        Position = new Vector2(startx, y);
        endposition = new Vector2(endx, y);
    }
}
