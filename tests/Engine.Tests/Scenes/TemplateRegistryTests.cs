/*
 * Checks how templates are found by path, built and placed. The constructor registers one panel
 * template and one family, and creates a canvas that is offset and scaled, so that local and world
 * positions differ. Builders run on each spawn, and the Probe they add records lifecycle calls in
 * the journal. Paths that resolve to nothing must give null and a log line.
 */
using System.Numerics;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public class TemplateRegistryTests
{
    private const string TipPanel = "Y/Prefabs/UI/Comm/GameTipPanel";
    private readonly TestWorld _t = new();
    private readonly SceneObject _canvas;

    public TemplateRegistryTests()
    {
        var templates = _t.World.Templates;
        templates.Register(TipPanel, root =>
        {
            root.LocalPosition = new Vector3(3, 4, 0);
            root.LocalScale = new Vector3(2, 2, 1);
            var p = root.AddComponent<Probe>();
            p.Value = 5;
            _t.World.CreateObject("TextDialogContent", root);
        });
        // A family serves paths below its prefix; the builder gets the last segment as name, such
        // as "ZhaoYun".
        templates.RegisterFamily("Y/Prefabs/JiangLing", (root, name) => root.AddComponent<Probe>().Label = "portrait " + name);
        _canvas = _t.World.CreateObject("GameCanvas");
        _canvas.LocalPosition = new Vector3(100, 200, 0);
        _canvas.LocalScale = new Vector3(2, 2, 1);
    }

    [Fact]
    public void SpawnUnderAParentPlacesAtLocalZeroZeroOneAndAwakesInsideTheCall()
    {
        var panel = _t.World.Templates.Spawn(TipPanel, _canvas)!;
        Assert.Equal("GameTipPanel(Clone)", panel.Name);
        Assert.Same(_canvas, panel.Parent);
        // The template's own position (3, 4, 0) is discarded when Spawn is given a parent.
        Assert.Equal(new Vector3(0, 0, 1), panel.LocalPosition);
        Assert.NotNull(panel.Find("TextDialogContent"));
        Assert.Equal(new[] { "GameTipPanel(Clone).Awake", "GameTipPanel(Clone).OnEnable" }, _t.Journal);
        var p = panel.GetComponent<Probe>()!;
        // Awake and OnEnable have already run, but Start waits for the next frame, so a caller can
        // still set values that Start will see.
        p.Value = 6;
        _t.Step();
        Assert.Equal(6, p.ValueAtStart);
    }

    /// <summary>
    /// The canvas is at (100, 200) with scale 2. Keep: 100 + 2 * 3 = 106 and 200 + 2 * 4 = 208.
    /// World: (10 - 100) / 2 = -45 and (10 - 200) / 2 = -95. Root has no parent, so local and world
    /// agree.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Placements => new()
    {
        { "keep", new Vector3(3, 4, 0), new Vector3(106, 208, 0) },
        { "world", new Vector3(-45, -95, 0), new Vector3(10, 10, 0) },
        { "root", new Vector3(3, 4, 0), new Vector3(3, 4, 0) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void PlacementForms(string form, Vector3 local, Vector3 world)
    {
        var templates = _t.World.Templates;
        var panel = form switch
        {
            "keep" => templates.SpawnKeepPlacement(TipPanel, _canvas),
            "world" => templates.SpawnAt(TipPanel, new Vector3(10, 10, 0), _canvas),
            _ => templates.Spawn(TipPanel, null),
        };
        Assert.NotNull(panel);
        Assert.Equal(local, panel.LocalPosition);
        Assert.Equal(world, panel.Position);
        Assert.Equal(new Vector3(2, 2, 1), panel.LocalScale);
    }

    [Fact]
    public void EverySpawnIsAnIndependentTree()
    {
        var a = _t.World.Templates.Spawn(TipPanel, _canvas)!;
        var b = _t.World.Templates.Spawn(TipPanel, _canvas)!;
        Assert.NotSame(a.GetComponent<Probe>(), b.GetComponent<Probe>());
        Assert.NotSame(a.Find("TextDialogContent"), b.Find("TextDialogContent"));
    }

    [Fact]
    public void FamilyPathsFallBackToTheFamilyBuilder()
    {
        var templates = _t.World.Templates;
        Assert.True(templates.Exists("Y/Prefabs/JiangLing/ZhaoYun"));
        var portrait = templates.Spawn("Y/Prefabs/JiangLing/ZhaoYun", _canvas)!;
        Assert.Equal("ZhaoYun(Clone)", portrait.Name);
        Assert.Equal("portrait ZhaoYun", portrait.GetComponent<Probe>()!.Label);
    }

    /// <summary>
    /// The second path would reach a registered template if ".." were resolved, and the third has a
    /// backslash inside the family segment; both must be refused like an unknown path.
    /// </summary>
    [Theory]
    [InlineData("Y/Prefabs/UI/Comm/NoSuchPanel")]
    [InlineData("Y/Prefabs/JiangLing/../UI/Comm/GameTipPanel")]
    [InlineData("Y/Prefabs/JiangLing/a\\b")]
    [InlineData("")]
    public void UnknownOrUnsafePathGivesNullAndALogLine(string path)
    {
        Assert.False(_t.World.Templates.Exists(path));
        Assert.Null(_t.World.Templates.Spawn(path, _canvas));
        Assert.True(_t.Log.Contains(LogLevel.Warn, "No template"));
        Assert.Equal(0, _canvas.ChildCount);
    }

    /// <summary>
    /// Separators and control characters are dropped. The four dots of "../../etc/passwd" shrink to
    /// one, dots alone give an empty string, a single dot inside a name stays, and null counts as
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("ZhaoYun", "ZhaoYun")]
    [InlineData("../../etc/passwd", ".etcpasswd")]
    [InlineData("a/b\\c", "abc")]
    [InlineData("..", "")]
    [InlineData("x\u0000y\n", "xy")]
    [InlineData("v1.2", "v1.2")]
    [InlineData(null, "")]
    public void SanitizedSegments(string? raw, string expected) =>
        Assert.Equal(expected, TemplateRegistry.SanitizeSegment(raw));
}
