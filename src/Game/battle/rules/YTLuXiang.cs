namespace Game.Battle.Rules;

/// <summary>
/// A replay record as the server sends it in a reply's <c>res</c>. The generals of both sides and
/// the events are JSON texts carried as strings, each read on its own after the record
/// (<see cref="YLuXiangReader"/>).
/// </summary>
public sealed class YTLuXiang
{
    /// <summary>The replay id.</summary>
    public int id;
    /// <summary>1 chapter wave, 2 friendly match, 3 ranked match; a cup match carries another value.</summary>
    public int leixing;
    public int leftid;
    public int rightid;
    /// <summary>The winner's id; equal to neither side's id (0 in practice) for a draw.</summary>
    public int winid;
    public string? leftname;
    public string? rightname;
    /// <summary>Combat power, attack bonus and defence bonus of the left side, joined by ".".</summary>
    public string? leftadd;
    public string? rightadd;
    /// <summary>JSON text of the left side's general records.</summary>
    public string? leftjiangling;
    public string? rightjiangling;
    /// <summary>JSON text of the event texts, in playing order.</summary>
    public string? json;
    /// <summary>The result text; its form depends on <see cref="leixing"/>.</summary>
    public string? jieguo;
    /// <summary>When the battle was fought.</summary>
    public DateTime? shijian;

    /// <summary>Replay type of a chapter wave.</summary>
    public const int LeiXingWave = 1;
}
