using System.Text;

namespace Game.Foundation.Net;

/// <summary>
/// One cloud-method POST, ready for the transport: the address, the headers in the order they are
/// set and the body text (sent as its UTF-8 bytes).
/// </summary>
public sealed record CloudRequest(string Url, IReadOnlyList<KeyValuePair<string, string>> Headers, string Body)
{
    /// <summary>The body as sent on the wire.</summary>
    public byte[] GetBodyBytes() => Encoding.UTF8.GetBytes(Body);

    /// <summary>The value of the header <paramref name="name"/>, or null.</summary>
    public string? Header(string name)
    {
        foreach (var (key, value) in Headers)
        {
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase))
                return value;
        }
        return null;
    }
}
