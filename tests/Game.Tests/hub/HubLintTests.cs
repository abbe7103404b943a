/*
 * Builds the hub scene and four of its panels headless and checks that the objects their code
 * relies on are there. One path table drives the lint test, serving both as the list of objects
 * that must exist and as the filter of what gets checked. A second, reflection-based test spawns
 * each panel template and looks for fields that were left null. Every test creates and disposes
 * its own host.
 */
using System.Reflection;
using Engine;
using Engine.Testing;
using Game.Hub;
using Game.Tests.Support;

namespace Game.Tests.Hub;

/// <summary>The hub scene and its panels build headless with every object their code reads, and log nothing.</summary>
public sealed class HubLintTests
{
    /// <summary>
    /// Keyed by scene name or template path, with object paths relative to that scene or template.
    /// A key that is missing here is skipped by the lint test altogether, so a new panel needs its
    /// own entry.
    /// </summary>
    private static readonly Dictionary<string, IReadOnlyList<string>> Required = new()
    {
        [YIndexSceneManager.SceneName] = new[]
        {
            "GameCanvas/TopBar/TextYongHuMing", "GameCanvas/TopBar/BtnXiuGaiMiMa", "GameCanvas/TopBar/BtnBack",
            "GameCanvas/FeatureButtons/BtnHuoDong", "GameCanvas/FeatureButtons/BtnMiJing", "GameCanvas/FeatureButtons/BtnFuLi",
            "GameCanvas/FeatureButtons/BtnChengJiu", "GameCanvas/FeatureButtons/BtnHuDongYouLi",
            "GameCanvas/ModeBar/ModeButtons/BtnWave", "GameCanvas/ModeBar/ModeButtons/BtnTianTi", "GameCanvas/ModeBar/ModeButtons/BtnBeiSai",
            "GameCanvas/ModeBar/ModeButtons/BtnDaZhan", "GameCanvas/ModeBar/ModeButtons/BtnJianSheZhong",
            "Town/Buildings/YZhongShuPanel", "Town/Buildings/YLiCaoPanel", "Town/Buildings/YShiChangPanel",
            "Town/Buildings/YWuKuPanel", "Town/Buildings/YTaiChangPanel", "Town/Buildings/YShangFangPanel",
        },
        [YHuoDongPanelManager.TemplatePath] = new[] { "Card/BtnClose", "Card/rightPanel/BtnJinRu" },
        [YChengJiuPanelManager.TemplatePath] = new[] { "Card/BtnClose", "Card/ListArea/ChengJiuGrid" },
        [YLiBaoPanelManager.TemplatePath] = new[] { "Card/BtnClose", "Card/BtnFuLiMa", "Card/textfulima" },
        [YHuDongYouLiPanelManager.TemplatePath] = new[] { "Card/BtnClose", "Card/DetailArea/rightPanel/btnCopyUrl" },
    };

    [Fact]
    public void Hub_scene_and_panels_build_with_their_named_objects_and_log_nothing()
    {
        using var game = new GameHeadlessHost();

        // Skip inverts the table lookup: a name without an entry is passed over, which keeps
        // problems in other scenes and templates from failing this test.
        var problems = DataLint.Check(game.Host, new DataLintOptions
        {
            RequiredPaths = Required,
            Skip = name => !Required.ContainsKey(name),
        });

        Assert.Empty(problems);
    }

    public static TheoryData<string, Type> Panels() => new()
    {
        { YHuoDongPanelManager.TemplatePath, typeof(YHuoDongPanelManager) },
        { YChengJiuPanelManager.TemplatePath, typeof(YChengJiuPanelManager) },
        { YLiBaoPanelManager.TemplatePath, typeof(YLiBaoPanelManager) },
        { YHuDongYouLiPanelManager.TemplatePath, typeof(YHuDongYouLiPanelManager) },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_object_field_of_a_panel_is_bound_by_its_template(string path, Type manager)
    {
        using var game = new GameHeadlessHost();
        var panel = game.World.Templates.Spawn(path, game.OpenCanvas())!;
        var component = panel.Components.Single(c => c.GetType() == manager);

        // Value-type fields cannot be null and are left out, and non-public fields are not looked
        // at. Collecting names instead of a count makes a failure list the unbound fields.
        var unbound = manager.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.FieldType.IsValueType && f.GetValue(component) is null)
            .Select(f => f.Name);

        Assert.Empty(unbound);
    }
}
