namespace Game.GreatWar;

/// <summary>
/// The map scene's event poll, without the scene: the 30-second timer, the one-poll-at-a-time rule,
/// the last event id (the largest id ever received, whatever order the server lists them in), the
/// events already shown (never shown twice) and the one tip per outage. The scene asks
/// <see cref="Tick"/> each frame and reports each reply.
/// </summary>
public sealed class YShiJiPoll
{
    /// <summary>The poll period in seconds.</summary>
    public const float Period = 30f;

    private readonly HashSet<int> _shown = new();

    /// <summary>Seconds since the last poll; starts at 1, so the second poll goes out 29 s after the first.</summary>
    public float jishi = 1f;

    /// <summary>The poll period in seconds.</summary>
    public float dingshi = Period;

    /// <summary>A poll has been sent and not answered yet.</summary>
    public bool Pending { get; private set; }

    /// <summary>The last poll failed and its tip is shown; no further tip until a poll succeeds.</summary>
    public bool InOutage { get; private set; }

    /// <summary>
    /// Adds a frame's time. True when the period has been reached (the timer then starts again from
    /// 0, the excess dropped) and no poll is pending: the caller sends one and calls <see cref="Begin"/>.
    /// </summary>
    public bool Tick(float dt)
    {
        jishi += dt;
        if (jishi < dingshi)
            return false;
        jishi = 0f;
        return !Pending;
    }

    /// <summary>Marks a poll as sent; false (send nothing) while another one is pending.</summary>
    public bool Begin()
    {
        if (Pending)
            return false;
        Pending = true;
        return true;
    }

    /// <summary>
    /// The poll failed (no reply, a bad reply, a refusal). True when this failure starts an outage,
    /// so that its tip is shown; later failures of the same outage show nothing.
    /// </summary>
    public bool Fail()
    {
        Pending = false;
        if (InOutage)
            return false;
        InOutage = true;
        return true;
    }

    /// <summary>
    /// The poll was answered with <paramref name="received"/>. Ends the outage, raises
    /// <paramref name="lastId"/> to the largest id received and gives the events not shown before,
    /// in ascending order of id, marking them shown (an id comes once, even twice in one batch).
    /// </summary>
    public List<YTDZShiJi> Succeed(IReadOnlyList<YTDZShiJi> received, ref int lastId)
    {
        Pending = false;
        InOutage = false;
        var fresh = new List<YTDZShiJi>(received.Count);
        foreach (var shiji in received)
        {
            if (shiji is null)
                continue;
            if (shiji.id > lastId)
                lastId = shiji.id;
            if (_shown.Add(shiji.id))
                fresh.Add(shiji);
        }
        // OrderBy is stable.
        return fresh.OrderBy(s => s.id).ToList();
    }
}
