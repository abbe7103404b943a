/*
 * Finds public reference fields left null on the cup's panels and scene, and reports them by name
 * through reflection. Panels are spawned on a bare canvas, while the scene is loaded and run for
 * one frame before its instance is read; no test server takes part.
 */
using System.Reflection;
using Engine;
using Game.Battle.Cup;
using Game.Tests.Support;

namespace Game.Tests.Battle.Cup;

/// <summary>The cup scene and its panels bind every object their code reads.</summary>
public sealed class CupLintTests
{
    /// <summary>
    /// Value types are skipped because they hold no object to bind. Private fields and properties
    /// are not looked at.
    /// </summary>
    private static string[] Unbound(Component component) => component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => !f.FieldType.IsValueType && f.GetValue(component) is null)
        .Select(f => f.Name)
        .ToArray();

    [Theory]
    [InlineData(YBSBaoMingPanelManager.TemplatePath)]
    [InlineData(YBSLiShiPanelManager.TemplatePath)]
    public void Every_object_field_of_a_panel_is_bound_by_its_template(string path)
    {
        using var game = new GameHeadlessHost();
        var panel = game.World.Templates.Spawn(path, game.OpenCanvas())!;

        // Single also demands that the template carries exactly one component whose type name ends
        // in "Manager".
        Assert.Empty(Unbound(panel.Components.Single(c => c.GetType().Name.EndsWith("Manager", StringComparison.Ordinal))));
    }

    [Fact]
    public void Every_object_field_of_the_scene_is_bound_and_the_round_bar_names_its_rounds()
    {
        using var game = new GameHeadlessHost();
        game.Host.LoadScene(YBeiSaiSceneManager.SceneName);
        game.Host.RunFrames(1);
        var scene = YBeiSaiSceneManager.instance!;

        Assert.Empty(Unbound(scene));
        Assert.Equal(new[] { "1Panel", "2Panel", "3Panel", "4Panel", "5Panel" }, scene.duizhenlunPanel!.Children.Select(c => c.Name));
        // OnlineCup reads a box's name from child 0 and its replay button from child 1, so each
        // column's template needs these two.
        Assert.All(scene.Columns, c => Assert.Equal(2, c!.Template!.Children.Count));
    }
}
