namespace Engine.Resources;

/// <summary>Checks resource paths ("Y/ui/btn") and maps them to files under an assets root.</summary>
internal static class ResourcePath
{
    /// <summary>
    /// True when <paramref name="path"/> is a relative path of plain segments: not empty, not rooted,
    /// no "." or ".." segment, no empty segment, no drive or stream marker (':'), no control characters.
    /// </summary>
    public static bool IsSafe(string? path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path[0] is '/' or '\\')
            return false;
        foreach (var c in path)
        {
            if (char.IsControl(c) || c == ':')
                return false;
        }
        foreach (var segment in path.Split('/', '\\'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
                return false;
        }
        return true;
    }

    /// <summary>The file "&lt;root&gt;/&lt;path&gt;&lt;extension&gt;", or null when the path is unsafe or would leave the root.</summary>
    public static string? Resolve(string root, string path, string extension)
    {
        if (!IsSafe(path))
            return null;
        var rootFull = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        var full = Path.GetFullPath(Path.Combine(rootFull, path + extension));
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return full.StartsWith(rootFull + Path.DirectorySeparatorChar, comparison) ? full : null;
    }
}
