namespace Game.Hub.Records;

/// <summary>A player's progress on one interaction task.</summary>
public sealed class YTHuDongUser
{
    /// <summary>The progress record's id; sent back to submit and to claim.</summary>
    public int id;
    /// <summary>The task's id.</summary>
    public int hdid;
    /// <summary>The account.</summary>
    public int userid;
    /// <summary>"1" not yet submitted or claimable, "2" under review, "3" approved, "4" reward claimed.</summary>
    public string? zhuangtai;
    /// <summary>The reward or result text shown in the detail.</summary>
    public string? jieguo;
    public int bakint;
    public int bakint1;

    public const string NotDone = "1";
    public const string UnderReview = "2";
    public const string Approved = "3";
    public const string Claimed = "4";
}
