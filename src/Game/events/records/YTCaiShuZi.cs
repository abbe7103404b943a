namespace Game.Events;

/// <summary>The player's number guess of the day, as the server sends it.</summary>
public sealed class YTCaiShuZi
{
    public int id;
    public int userid;
    /// <summary>The guessed three digits.</summary>
    public string? shuzi;
    /// <summary>The stake as the server records it.</summary>
    public int jine;
    /// <summary>The drawn number; empty until the draw.</summary>
    public string? jieguo;
}
