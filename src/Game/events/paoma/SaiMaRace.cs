using Engine.Platform;

namespace Game.Events;

/// <summary>
/// The state of the horse race that the scene controller and the horses share: the pick, the
/// pause flag, the start countdown, the six horses and the finishing order. The scene steps it on
/// the frame loop: each horse first (<see cref="StepHorse"/>, lane order), then the countdown.
/// </summary>
public sealed class SaiMaRace
{
    public const float CountdownStart = 3f;

    private readonly Func<IRandom> _horseRandom;

    /// <param name="horseRandom">Makes the random source of each new horse, one per horse.</param>
    public SaiMaRace(Func<IRandom> horseRandom)
    {
        _horseRandom = horseRandom ?? throw new ArgumentNullException(nameof(horseRandom));
    }

    /// <summary>The picked lane, 1 to 6; 0 while none is picked.</summary>
    public int yanzhusaidao { get; set; }

    /// <summary>While set, no horse moves or changes speed.</summary>
    public bool ispause { get; set; }

    /// <summary>The horses of the current race, lane order.</summary>
    public List<SaiMaHorse> Horses { get; private set; } = new();

    /// <summary>The finishing order as lane numbers, first place first; each lane at most once.</summary>
    public List<int> paiminglist { get; private set; } = new();

    /// <summary>The start countdown is running.</summary>
    public bool candaojishi { get; private set; }

    /// <summary>Seconds since the last countdown step.</summary>
    public float jishi { get; private set; }

    /// <summary>The countdown value.</summary>
    public float daojishi { get; private set; } = CountdownStart;

    /// <summary>All six lanes have been placed.</summary>
    public bool IsFinished => paiminglist.Count >= SaiMaLanes.Count;

    /// <summary>The race is over and the picked lane came first.</summary>
    public bool IsWin => IsFinished && paiminglist[0] == yanzhusaidao;

    /// <summary>Starts a race: six new horses frozen on their lanes and the countdown at 3.</summary>
    public void KaiSai()
    {
        ispause = true;
        candaojishi = true;
        Horses = new List<SaiMaHorse>(SaiMaLanes.Count);
        paiminglist = new List<int>(SaiMaLanes.Count);
        for (var lane = 1; lane <= SaiMaLanes.Count; lane++)
            Horses.Add(new SaiMaHorse(lane, _horseRandom()));
        daojishi = CountdownStart;
        jishi = 0f;
    }

    /// <summary>Removes the horses and the pick, as before a new bet.</summary>
    public void Clear()
    {
        Horses = new List<SaiMaHorse>();
        paiminglist = new List<int>();
        yanzhusaidao = 0;
    }

    /// <summary>
    /// One step of the countdown; true when it has changed its value. At 0 the pause ends and the
    /// horses move from the next frame on.
    /// </summary>
    public bool DaoJiShi(float dt)
    {
        if (!candaojishi)
            return false;
        jishi += dt;
        if (jishi < 1f)
            return false;
        jishi = 0f;
        daojishi -= 1f;
        if (daojishi <= 0f)
        {
            ispause = false;
            candaojishi = false;
        }
        return true;
    }

    /// <summary>One frame of a horse: nothing while paused, else a movement step and a step of its speed timer.</summary>
    public void StepHorse(SaiMaHorse horse, float dt)
    {
        ArgumentNullException.ThrowIfNull(horse);
        if (ispause)
            return;
        horse.MoveTo(dt, lane => SetPaiMing(lane));
        horse.ChangeSpeed(dt);
    }

    /// <summary>
    /// Places a lane that has reached the finish; true when it was the sixth, which pauses the race
    /// (the result panel then opens once).
    /// </summary>
    public bool SetPaiMing(int saidao)
    {
        if (IsFinished || paiminglist.Contains(saidao))
            return false;
        paiminglist.Add(saidao);
        if (!IsFinished)
            return false;
        ispause = true;
        Finished?.Invoke();
        return true;
    }

    /// <summary>Raised when the sixth lane is placed.</summary>
    public event Action? Finished;

    /// <summary>One whole frame: every horse in lane order, then the countdown.</summary>
    public void Step(float dt)
    {
        foreach (var horse in Horses)
            StepHorse(horse, dt);
        DaoJiShi(dt);
    }
}
