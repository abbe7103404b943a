using TestServer.Generals;
using TestServer.Methods;
using TestServer.State;

namespace TestServer.Formations;

/// <summary>An account's two formations as the formation texts last saved; a formation never saved is the empty array.</summary>
public sealed class ZhenXingPart : AccountPart
{
    public const string Empty = "[]";

    /// <summary>The formation texts by number, 1 and 2.</summary>
    public Dictionary<int, string> Texts { get; } = new() { [1] = Empty, [2] = Empty };

    /// <summary>
    /// The combat power of a formation text: the sum of the overall values of the account's generals
    /// it places; null when the text is no JSON array of strings.
    /// </summary>
    public static int? Power(AccountWorld account, string text)
    {
        ArgumentNullException.ThrowIfNull(account);
        if (YJson.ParseOrNull<List<string>>(text) is not { } entries)
            return null;
        return entries
            .Select(e => e.Split('-'))
            .Where(p => p.Length == 3 && CloudCall.TryInt(p[1], out _))
            .Select(p => account.Part<GeneralPart>().Find(int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture)))
            .Sum(g => g is null ? 0 : g.wuli + g.zhili + g.tongshuai + g.sudu);
    }

    /// <summary>Whether a formation text places anybody.</summary>
    public static bool PlacesAnybody(string text) => YJson.ParseOrNull<List<string>>(text) is { Count: > 0 };
}
