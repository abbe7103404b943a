using Game.Foundation.Storage;

namespace Game.Events;

/// <summary>
/// The ad points a forest entry spends, kept in the ad-point file: tested before the start, one
/// taken only after a successful entry. A file that fails its check counts as holding none.
/// </summary>
public static class SenLinAdPoints
{
    public const string NotEnough = AdPoints.NotEnoughText;

    /// <summary>The ad points in the file; 0 when it fails its check.</summary>
    public static int Count() => AdPoints.Count();

    /// <summary>Whether a start with an ad point may go on.</summary>
    public static bool CanStart() => Count() > 0;

    /// <summary>
    /// Takes one ad point after a successful entry; never below 0, and nothing when the file fails
    /// its check. True when a point was taken.
    /// </summary>
    public static bool Spend() => AdPoints.SpendOne();
}
