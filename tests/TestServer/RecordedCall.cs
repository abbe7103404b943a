namespace TestServer;

/// <summary>One request that passed the protocol checks: its endpoint, method and unscrambled data text.</summary>
public sealed record RecordedCall(string Endpoint, string Method, string Data);
