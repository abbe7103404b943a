using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>
/// The foundation's parts stand on each other in one order, without loops, and the campaign and
/// the great war share what both draw with through src/Game/shared instead of through each other.
/// Read from the source: the namespaces each file imports or names.
/// </summary>
public sealed partial class LayeringTests
{
    /// <summary>The foundation's folders, lowest first; each may use only those before it.</summary>
    private static readonly string[] FoundationOrder =
        { "settings", "records", "state", "tables", "ui", "framework", "storage", "net", "frontdoor" };

    [GeneratedRegex(@"\bGame\.Foundation\.([A-Z][A-Za-z]*)")]
    private static partial Regex FoundationReference();

    private static string SourceRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Game.sln")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "src", "Game");
    }

    private static IEnumerable<(string File, string Text)> Sources(string folder) =>
        Directory.EnumerateFiles(Path.Combine(SourceRoot(), folder), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(f => (Path.GetRelativePath(SourceRoot(), f), File.ReadAllText(f)));

    [Fact]
    public void Each_part_of_the_foundation_uses_only_the_parts_below_it()
    {
        var problems = new List<string>();
        for (int level = 0; level < FoundationOrder.Length; level++)
        {
            var higher = FoundationOrder.Skip(level + 1).ToHashSet(StringComparer.OrdinalIgnoreCase);
            foreach (var (file, text) in Sources(Path.Combine("foundation", FoundationOrder[level])))
            {
                foreach (Match m in FoundationReference().Matches(text))
                {
                    if (higher.Contains(m.Groups[1].Value))
                        problems.Add($"{file} uses {m.Value}");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Theory]
    [InlineData("campaign", "Game.GreatWar")]
    [InlineData("greatwar", "Game.Campaign")]
    [InlineData("shared", "Game.Campaign")]
    [InlineData("shared", "Game.GreatWar")]
    public void The_campaign_and_the_great_war_do_not_depend_on_each_other(string folder, string other)
    {
        var users = Sources(folder)
            .Where(s => Regex.IsMatch(s.Text, @"\b" + Regex.Escape(other) + @"\b"))
            .Select(s => s.File)
            .ToList();

        Assert.True(users.Count == 0, string.Join("\n", users));
    }
}
