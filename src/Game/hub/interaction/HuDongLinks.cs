using System.Text.RegularExpressions;

namespace Game.Hub;

/// <summary>Finds the web links in a task's instructions.</summary>
public static partial class HuDongLinks
{
    /// <summary>
    /// Every link of <paramref name="input"/> in order of appearance: http or https, an optional
    /// "www.", a host, a dot and a top-level part of up to six letters, digits or brackets, then
    /// any run of path and query characters. Word boundaries count only Latin letters, digits and
    /// "_" as word characters, so a link written right against Chinese text is found and ends where
    /// the Chinese begins.
    /// </summary>
    public static List<string> ExtractUrls(string? input)
    {
        var urls = new List<string>();
        if (string.IsNullOrEmpty(input))
            return urls;
        try
        {
            foreach (Match match in UrlPattern().Matches(input))
                urls.Add(match.Value);
        }
        catch (RegexMatchTimeoutException)
        {
            // A text that keeps the pattern busy too long gives the links found up to there.
        }
        return urls;
    }

    [GeneratedRegex(@"https?:\/\/(www\.)?[-a-zA-Z0-9@:%._\+~#=]{1,256}\.[a-zA-Z0-9()]{1,6}\b([-a-zA-Z0-9()@:%_\+.~#?&//=]*)",
        RegexOptions.IgnoreCase | RegexOptions.ECMAScript, matchTimeoutMilliseconds: 1000)]
    private static partial Regex UrlPattern();
}
