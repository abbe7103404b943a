using System.Numerics;

namespace Game.Campaign.Rules;

/// <summary>
/// An arrow: on its first frame it aims at the point where its troop stands, then flies there at 15
/// units per second, paused or not, and on arrival takes one soldier from the troop if it still exists.
/// </summary>
public sealed class LGongJian
{
    private readonly LConquestSimulation _sim;
    private bool _aimed;

    internal LGongJian(LConquestSimulation sim, LBuDui target, float x, float y)
    {
        _sim = sim;
        buduiObj = target;
        this.x = x;
        this.y = y;
    }

    /// <summary>The target troop.</summary>
    public LBuDui buduiObj { get; }
    /// <summary>The target troop as taken when the arrow lands; null before.</summary>
    public LBuDui? buduimanager { get; private set; }
    /// <summary>Flight speed in map units per second, set when the arrow starts.</summary>
    public float moveSpeed { get; private set; }
    /// <summary>The aim point: the troop's position when the arrow took aim (z is 0).</summary>
    public Vector3 lastPosition { get; private set; }
    /// <summary>Position in map coordinates.</summary>
    public float x { get; private set; }
    public float y { get; private set; }
    /// <summary>Turn about z in degrees, toward the aim point.</summary>
    public float rotation { get; private set; }
    /// <summary>False once the arrow is gone.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>One frame, paused or not: the aim on the first, then the flight.</summary>
    public void Update(float frameTime)
    {
        if (!IsAlive)
            return;
        if (!_aimed)
        {
            _aimed = true;
            moveSpeed = 15f;
            InitGongJian();
            if (!IsAlive)
                return;
        }
        MoveTo(frameTime);
    }

    /// <summary>The aim: an arrow whose troop is gone is removed without effect.</summary>
    public void InitGongJian()
    {
        if (!buduiObj.IsAlive)
        {
            _sim.DeleteGongJian(this);
            return;
        }
        rotation = MathF.Atan2(buduiObj.y - y, buduiObj.x - x) * 180f / MathF.PI;
        lastPosition = new Vector3(buduiObj.x, buduiObj.y, 0f);
    }

    /// <summary>Flight and hit: within 0.4 of the aim point the arrow lands.</summary>
    public void MoveTo(float frameTime)
    {
        var dx = lastPosition.X - x;
        var dy = lastPosition.Y - y;
        var dist = MathF.Sqrt(dx * dx + dy * dy);
        if (dist < 0.4f)
        {
            buduimanager = buduiObj;
            if (buduiObj.IsAlive)
            {
                buduiObj.bingli -= 1;
                buduiObj.InitView();
                if (buduiObj.bingli <= 0)
                    _sim.DeleteBuDui(buduiObj);
            }
            _sim.DeleteGongJian(this);
            return;
        }
        var step = moveSpeed * frameTime;
        if (dist <= step)
        {
            x = lastPosition.X;
            y = lastPosition.Y;
        }
        else
        {
            x += dx / dist * step;
            y += dy / dist * step;
        }
    }
}
