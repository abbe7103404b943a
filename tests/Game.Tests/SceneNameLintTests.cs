/*
 * Compares the scene names the game uses with those it registers, so that a misspelt or forgotten
 * scene fails here. Names in use come from string constants, found by reflection, and from table
 * rows; registered ones come from a headless game built afresh for each test that needs them.
 * YSceneNames.NotBuiltYet is the list of exceptions, and a second test keeps it from going stale.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Game.Events;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Tests.Support;

namespace Game.Tests;

/// <summary>Every scene name the game holds is registered, or named as not built yet.</summary>
public sealed partial class SceneNameLintTests
{
    /// <summary>
    /// Letters only, with at least one before "Scene": "MainScene" fits, while "Scene" alone or a
    /// name with a digit does not.
    /// </summary>
    [GeneratedRegex("^[A-Z][A-Za-z]*Scene$")]
    private static partial Regex SceneNameShape();

    private static IReadOnlyList<string> Registered()
    {
        // The names are copied out because the host is disposed on return.
        using var game = new GameHeadlessHost();
        return game.World.Scenes.Names.ToArray();
    }

    /// <summary>Every scene name written as a constant anywhere in the game, with where it is.</summary>
    private static IEnumerable<(string Where, string Name)> ConstantSceneNames() =>
        typeof(GameRegistration).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
                .Where(f => f.IsLiteral && f.FieldType == typeof(string))
                .Select(f => (Where: t.Name + "." + f.Name, Name: (string)f.GetRawConstantValue()!)))
            .Where(c => SceneNameShape().IsMatch(c.Name));

    /// <summary>The scenes the event and realm tables open (their rows of kind "S").</summary>
    private static IEnumerable<(string Where, string Name)> TableSceneNames() =>
        YHuoDongConfig.GetDefauleHuoDongList().Concat(YMiJingConfig.GetDefauleMiJingList())
            .Where(row => row.fangshi == "S")
            .Select(row => ("event table row " + row.id, row.url ?? ""));

    [Fact]
    public void Every_scene_name_is_registered_or_named_as_not_built_yet()
    {
        var registered = Registered();

        // Table names skip the shape test, so a row of kind "S" without a url shows up here as an
        // empty name.
        var unknown = ConstantSceneNames().Concat(TableSceneNames())
            .Where(c => !registered.Contains(c.Name) && !YSceneNames.NotBuiltYet.Contains(c.Name))
            .Select(c => $"{c.Where} = \"{c.Name}\"")
            .ToList();

        Assert.True(unknown.Count == 0,
            "Scene names neither registered nor in YSceneNames.NotBuiltYet:\n" + string.Join("\n", unknown));
    }

    [Fact]
    public void A_scene_named_as_not_built_yet_is_not_registered()
    {
        var registered = Registered();

        var built = YSceneNames.NotBuiltYet.Where(registered.Contains).ToList();

        Assert.True(built.Count == 0, "Built now, so drop them from YSceneNames.NotBuiltYet: " + string.Join(", ", built));
    }

    [Fact]
    public void Each_scene_name_is_spelled_once_in_the_scene_directory()
    {
        // Constants of YSceneNames itself are left out by their "Where" prefix; any other is
        // reported only if its value matches no public constant there. The cast needs the public
        // constants it examines to be strings.
        var spelled = ConstantSceneNames()
            .Where(c => !c.Where.StartsWith(nameof(YSceneNames) + ".", StringComparison.Ordinal))
            .Where(c => !typeof(YSceneNames).GetFields().Any(f => f.IsLiteral && (string)f.GetRawConstantValue()! == c.Name))
            .Select(c => $"{c.Where} = \"{c.Name}\"")
            .ToList();

        Assert.True(spelled.Count == 0, "Scene names missing from YSceneNames:\n" + string.Join("\n", spelled));
    }
}
