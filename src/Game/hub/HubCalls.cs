using System.Diagnostics.CodeAnalysis;
using Engine;
using Game.Foundation.Net;

namespace Game.Hub;

/// <summary>How the hub's panels send their cloud methods.</summary>
public static class HubCalls
{
    /// <summary>
    /// To <paramref name="url"/>, owned by the panel, no wait panel; a refusal shows the server's
    /// text in red under the panel without the alert sound.
    /// </summary>
    public static YCloudOptions Options(Component panel, string url)
    {
        ArgumentNullException.ThrowIfNull(panel);
        return new YCloudOptions { Url = url, Panel = panel.Object, AlertOnRefusal = false };
    }

    /// <summary>
    /// A list of records read from a reply's text. A text that holds no list, or a list with a
    /// null entry, shows the format tip as an unreadable reply does and gives false.
    /// </summary>
    public static bool TryParseList<T>(Component owner, string? text, [NotNullWhen(true)] out List<T>? list) where T : class
    {
        list = null;
        if (!YJson.TryParse<List<T?>>(text, out var parsed) || parsed.Contains(null))
        {
            YReplyParser.ShowBadFormat(owner);
            return false;
        }
        list = parsed!;
        return true;
    }
}
