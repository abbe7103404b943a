namespace Engine;

/// <summary>Frame time of a world: scaled and unscaled clocks and the global time scale.</summary>
public sealed class GameTime
{
    private double _time;
    private double _unscaledTime;
    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world began.</summary>
    public float Time => (float)_time;

    /// <summary>Real seconds since the world began.</summary>
    public float UnscaledTime => (float)_unscaledTime;

    /// <summary>Multiplier of scaled time; 0 pauses it. Negative or non-finite values count as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Number of frames stepped so far (1 during the first frame).</summary>
    public int FrameCount { get; private set; }

    internal double TimePrecise => _time;

    internal double UnscaledTimePrecise => _unscaledTime;

    internal void Advance(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f)
            unscaledDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        _unscaledTime += unscaledDelta;
        _time += DeltaTime;
    }
}
