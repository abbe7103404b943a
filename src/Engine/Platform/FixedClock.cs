namespace Engine.Platform;

/// <summary>A clock that shows what it is told; tests set the date and hour with it.</summary>
public sealed class FixedClock : IClock
{
    public FixedClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
