namespace Game.Foundation.Net;

/// <summary>
/// What the cloud-method client makes of a transport result: the accepted reply JSON for the
/// caller, or the failure message that the client shows itself (the caller then gets null).
/// </summary>
public sealed record CloudReply
{
    private CloudReply(string? json, string? failureMessage)
    {
        Json = json;
        FailureMessage = failureMessage;
    }

    /// <summary>The reply JSON handed to the caller; null for a failure.</summary>
    public string? Json { get; }

    /// <summary>The message of the failure tip; null when the reply was accepted.</summary>
    public string? FailureMessage { get; }

    public bool IsAccepted => FailureMessage is null;

    public static CloudReply Accepted(string json) => new(json ?? "", null);

    public static CloudReply Failed(string message) => new(null, message);
}
