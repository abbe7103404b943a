namespace Game.Events;

/// <summary>The winnings of one forest entry: coins, gems and action points, as the server sent them.</summary>
public sealed record SenLinResult(string qian, string baoshi, string xingdong)
{
    /// <summary>
    /// Reads the reply's "coins.gems.action points"; a missing or empty part reads "0" (the server
    /// sends three numbers; anything shorter is shown as won nothing there).
    /// </summary>
    public static SenLinResult Read(string? res)
    {
        var parts = (res ?? "").Split('.');
        string Part(int i) => i < parts.Length && parts[i].Length > 0 ? parts[i] : "0";
        return new SenLinResult(Part(0), Part(1), Part(2));
    }
}
