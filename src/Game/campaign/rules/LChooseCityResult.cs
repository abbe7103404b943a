namespace Game.Campaign.Rules;

/// <summary>What a click in the dispatch target picker did.</summary>
public enum LChooseCityOutcome
{
    /// <summary>No city under the point: nothing changes.</summary>
    NoCity,
    /// <summary>The departure city was clicked: refused, the picker stays open.</summary>
    SameCity,
    /// <summary>A city without a link to the departure city: refused, the picker stays open.</summary>
    NotLinked,
    /// <summary>The troop set out; the picker closes and the conquest resumes.</summary>
    Launched,
    /// <summary>
    /// The departure city is no longer the player's or has no troops left: nothing set out, the picker
    /// closes and the conquest resumes.
    /// </summary>
    Dropped,
}

/// <param name="outcome">What happened.</param>
/// <param name="textResult">The picker's result line, or null when it stays as it was.</param>
/// <param name="bingli">The troops that set out (0 unless launched).</param>
public readonly record struct LChooseCityResult(LChooseCityOutcome outcome, string? textResult, int bingli)
{
    /// <summary>True when the picker closes.</summary>
    public bool closes => outcome is LChooseCityOutcome.Launched or LChooseCityOutcome.Dropped;

    /// <summary>True when the click is refused with the alert sound.</summary>
    public bool refused => outcome is LChooseCityOutcome.SameCity or LChooseCityOutcome.NotLinked;
}
