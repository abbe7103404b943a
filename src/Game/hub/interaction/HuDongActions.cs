using Game.Foundation.Records;
using Game.Hub.Records;

namespace Game.Hub;

/// <summary>Which of the four action objects of the task detail shows, and what its button does.</summary>
public enum HuDongAction
{
    /// <summary>Nothing is shown (the task's progress is in no state the client knows, or the claim is withheld).</summary>
    None,
    /// <summary>The claim button, bound to claiming the reward.</summary>
    Claim,
    /// <summary>The submit button, bound to submitting the task for review.</summary>
    Submit,
    /// <summary>The under-review notice.</summary>
    UnderReview,
    /// <summary>The reward-claimed notice.</summary>
    Claimed,
}

/// <summary>The task detail's state table: the progress state and the task's review mode decide the one action shown.</summary>
public static class HuDongActions
{
    /// <summary>
    /// The action for <paramref name="hduser"/>'s progress on <paramref name="hd"/>: "1" claims
    /// directly when the task's <c>shenhe</c> is "1" (task 1 only for an account whose <c>tjid</c>
    /// is not 0) and is submitted when it is "2"; "2" is under review; "3" claims; "4" is claimed;
    /// any other combination shows nothing.
    /// </summary>
    public static HuDongAction For(YTHuDong hd, YTHuDongUser hduser, YTUser? user)
    {
        ArgumentNullException.ThrowIfNull(hd);
        ArgumentNullException.ThrowIfNull(hduser);
        return hduser.zhuangtai switch
        {
            YTHuDongUser.NotDone when hd.shenhe == "1" =>
                hd.id == 1 && user?.tjid is 0 ? HuDongAction.None : HuDongAction.Claim,
            YTHuDongUser.NotDone when hd.shenhe == "2" => HuDongAction.Submit,
            YTHuDongUser.UnderReview => HuDongAction.UnderReview,
            YTHuDongUser.Approved => HuDongAction.Claim,
            YTHuDongUser.Claimed => HuDongAction.Claimed,
            _ => HuDongAction.None,
        };
    }
}
