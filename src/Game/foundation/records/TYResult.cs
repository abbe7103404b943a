using System.Text.Json.Serialization;

namespace Game.Foundation.Records;

/// <summary>
/// The envelope of every cloud-method reply: ten texts, each plain text or JSON that the caller
/// parses further. <see cref="key"/> is "error" when the server refused; <see cref="res"/> then holds
/// the message. The same record, written by the client, is the saved login.
/// </summary>
public sealed class TYResult
{
    public string? key;
    /// <summary>The account record as JSON (read it with <see cref="YJson.GetUserOrNull"/>).</summary>
    public string? user;
    public string? dzuser;
    public string? dzsaiji;
    public string? dzcitylist;
    public string? jllist;
    public string? wuqilist;
    public string? daojulist;
    public string? res;
    public string? bak;

    /// <summary>True when the server refused the command (<see cref="key"/> is "error").</summary>
    [JsonIgnore]
    public bool IsError => key == "error";
}
