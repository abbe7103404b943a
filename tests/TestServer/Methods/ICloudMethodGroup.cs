namespace TestServer.Methods;

/// <summary>
/// One group of cloud methods the server answers, in a file of its own (the account screens, the
/// hub's panels, the great war, the timed events, ...). To add a group: write a public class with a
/// parameterless constructor that implements this interface and adds each of its methods to the
/// table by endpoint and name; the server finds every such class of this assembly by itself
/// (<see cref="CloudMethodTable.CreateDefault"/>). Per-account state goes in a
/// <see cref="State.AccountPart"/> of the group's own, server-wide state in a
/// <see cref="State.SharedPart"/>; handlers usually start with <see cref="CloudCall.OnAccount"/>.
/// </summary>
public interface ICloudMethodGroup
{
    /// <summary>Adds the group's methods; a method registered twice stops the server at start.</summary>
    void Register(CloudMethodTable table);
}
