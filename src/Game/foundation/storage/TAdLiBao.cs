namespace Game.Foundation.Storage;

/// <summary>The ad-point counter: the points earned by watching rewarded videos and spent by some online actions.</summary>
public sealed class TAdLiBao
{
    /// <summary>Ad points held; 0 when new.</summary>
    public int adcount;
}
