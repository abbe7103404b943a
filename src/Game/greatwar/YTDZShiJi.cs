namespace Game.GreatWar;

/// <summary>One event of the great war's chronicle, as the server lists it.</summary>
public sealed class YTDZShiJi
{
    /// <summary>The event's id; the feed and the chronicle order events by it.</summary>
    public int id;
    /// <summary>The event's kind, a digit "1" to "5".</summary>
    public string? leixing;
    public int userid;
    /// <summary>The name shown for the player.</summary>
    public string? username;
    /// <summary>The event's text; may hold the rich-text line break "&lt;br&gt;".</summary>
    public string? neirong;
    /// <summary>When it happened.</summary>
    public DateTime shijian;
}
