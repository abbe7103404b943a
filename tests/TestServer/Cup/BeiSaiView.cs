namespace TestServer.Cup;

/// <summary>Which view the cup scene shows of the current season, as the server sets it.</summary>
public enum BeiSaiView
{
    /// <summary>No season under way: the reply's <c>res</c> is "" and the scene shows its sign-up view.</summary>
    BaoMing,
    /// <summary>The entrants are fixed (state 1): the scene lists them.</summary>
    CanSai,
    /// <summary>The bracket is under way (state 2): the scene shows the round bar and the bracket.</summary>
    DuiZhen,
}
