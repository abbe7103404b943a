using TestServer.State;

namespace TestServer.Formations;

/// <summary>An account's two formations as the formation texts last saved; a formation never saved is the empty array.</summary>
public sealed class ZhenXingPart : AccountPart
{
    public const string Empty = "[]";

    /// <summary>The formation texts by number, 1 and 2.</summary>
    public Dictionary<int, string> Texts { get; } = new() { [1] = Empty, [2] = Empty };
}
