using Engine.UI;

namespace Engine.Testing;

/// <summary>
/// Spawns every registered template (and one member of every template family) and loads every
/// registered scene on a headless host, and reports what does not resolve: a template that
/// fails to build, a template path spawned from code that has no template, an animation event
/// whose method is missing, a required child path that is absent, and any other warning or
/// error logged meanwhile. An empty report means everything resolved.
/// </summary>
public static class DataLint
{
    private const string LintRootName = "DataLintCanvas";

    /// <summary>The problems found, one line each, naming the template or scene.</summary>
    public static IReadOnlyList<string> Check(HeadlessHost host, DataLintOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        options ??= new DataLintOptions();
        var problems = new List<string>();
        var world = host.World;

        foreach (var path in world.Templates.Paths.ToArray())
        {
            if (options.Skip?.Invoke(path) != true)
                CheckTemplate(host, path, path, options, problems);
        }
        foreach (var prefix in world.Templates.FamilyPrefixes.ToArray())
        {
            var path = prefix + options.FamilySample;
            if (options.Skip?.Invoke(prefix) != true && !world.Templates.Paths.Contains(path))
                CheckTemplate(host, path, prefix, options, problems);
        }
        foreach (var scene in world.Scenes.Names.ToArray())
        {
            if (options.Skip?.Invoke(scene) != true)
                CheckScene(host, scene, options, problems);
        }
        return problems;
    }

    private static void CheckTemplate(HeadlessHost host, string path, string key, DataLintOptions options, List<string> problems)
    {
        var world = host.World;
        int mark = host.Log.Entries.Count;
        var root = UIFactory.CreateCanvas(world, LintRootName).Object;
        var spawned = world.Templates.Spawn(path, root);
        if (spawned == null)
            problems.Add($"Template \"{path}\" did not build.");
        else
            CheckPaths(spawned, key, "Template", options, problems);
        Step(host, options);
        CollectLog(host, mark, $"Template \"{path}\"", options, problems);
        root.Destroy();
        host.RunFrames(1);
    }

    private static void CheckScene(HeadlessHost host, string scene, DataLintOptions options, List<string> problems)
    {
        int mark = host.Log.Entries.Count;
        host.World.Scenes.Load(scene);
        Step(host, options);
        if (options.RequiredPaths.TryGetValue(scene, out var paths))
        {
            foreach (var p in paths)
            {
                var slash = p.IndexOf('/');
                var rootName = slash < 0 ? p : p[..slash];
                var root = host.World.FindRoot(rootName);
                var found = root == null ? null : slash < 0 ? root : root.Find(p[(slash + 1)..]);
                if (found == null)
                    problems.Add($"Scene \"{scene}\" has no object \"{p}\".");
            }
        }
        CollectLog(host, mark, $"Scene \"{scene}\"", options, problems);
    }

    private static void CheckPaths(SceneObject spawned, string key, string what, DataLintOptions options, List<string> problems)
    {
        if (!options.RequiredPaths.TryGetValue(key, out var paths))
            return;
        foreach (var p in paths)
        {
            if (spawned.Find(p) == null)
                problems.Add($"{what} \"{key}\" has no child \"{p}\".");
        }
    }

    private static void Step(HeadlessHost host, DataLintOptions options)
    {
        try
        {
            host.RunFrames(Math.Max(1, options.Frames));
        }
        catch (Exception e)
        {
            host.Log.Error("Stepping frames failed: " + e.Message);
        }
    }

    private static void CollectLog(HeadlessHost host, int mark, string what, DataLintOptions options, List<string> problems)
    {
        var entries = host.Log.Entries;
        for (int i = mark; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Level == LogLevel.Info || options.IgnoreLogEntry?.Invoke(entry) == true)
                continue;
            problems.Add($"{what}: {FirstLine(entry.Message)}");
        }
    }

    private static string FirstLine(string message)
    {
        int end = message.IndexOf('\n');
        return (end < 0 ? message : message[..end]).TrimEnd('\r');
    }
}
