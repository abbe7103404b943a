/*
 * Checks how scenes are loaded, replaced and delayed, using two small scenes registered in the
 * constructor. Each scene has a GameCanvas root with a Probe, whose lifecycle calls show up in the
 * journal of the test world. Loading takes effect inside the call, while Start waits for the next
 * Step. The frame counts rest on a step of 1/60 second.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public class SceneManagerTests
{
    private readonly TestWorld _t = new();

    public SceneManagerTests()
    {
        _t.World.Scenes.Register("YIndexScene", w =>
        {
            var canvas = w.CreateObject("GameCanvas");
            var manager = canvas.AddComponent<Probe>();
            manager.Value = 1;
        });
        // The label replaces the object name in journal entries, so this probe logs "Main.Start"
        // where the other scene's logs "GameCanvas.Awake".
        _t.World.Scenes.Register("YMainScene", w => w.CreateObject("GameCanvas").AddComponent<Probe>().Label = "Main");
    }

    [Fact]
    public void LoadingDestroysEveryObjectNotMarkedToSurvive()
    {
        var world = _t.World;
        var loaded = new List<string>();
        world.SceneLoaded += loaded.Add;
        var global = world.CreateObject("GlobalState");
        // The mark is set on the child, yet the assertions expect the whole tree to survive
        // through its root, GlobalState.
        world.CreateObject("Inner", global).DontDestroyOnLoad();
        world.Scenes.Load("YIndexScene");
        var firstCanvas = world.FindRoot("GameCanvas")!;
        _t.Step();

        world.Scenes.Load("YMainScene");

        Assert.False(firstCanvas.IsAlive);
        Assert.True(global.IsAlive);
        Assert.Equal(new[] { "GlobalState", "GameCanvas" }, world.Roots.Select(r => r.Name));
        Assert.Equal("YMainScene", world.Scenes.ActiveScene);
        Assert.Equal(new[] { "YIndexScene", "YMainScene" }, loaded);
        _t.Step();
        Assert.Contains("GameCanvas.OnDestroy", _t.Journal);
        Assert.Contains("Main.Start", _t.Journal);
    }

    [Fact]
    public void SceneObjectsAwakeAfterTheWholeSceneIsBuilt()
    {
        _t.World.Scenes.Load("YIndexScene");
        var probe = _t.World.FindObjectOfType<Probe>(false)!;
        // Start is absent here: it runs in the next frame, by which time the builder has set Value
        // to 1.
        Assert.Equal(new[] { "GameCanvas.Awake", "GameCanvas.OnEnable" }, _t.Journal);
        _t.Step();
        Assert.Equal(1, probe.ValueAtStart);
    }

    [Fact]
    public void DelayedLoadRunsOnScaledTimeAndGivesWayToAnEarlierLoad()
    {
        var scenes = _t.World.Scenes;
        scenes.Load("YIndexScene");
        _t.World.Time.TimeScale = 0.5f;
        scenes.LoadDelayed("YMainScene", 1f);
        // At half speed a 1 second delay needs 120 frames, so after 119 the old scene must still
        // be active.
        _t.Step(119);
        Assert.Equal("YIndexScene", scenes.ActiveScene);
        _t.Step();
        Assert.Equal("YMainScene", scenes.ActiveScene);

        scenes.LoadDelayed("YIndexScene", 0.1f);
        scenes.Load("YMainScene");
        // 60 frames are 0.5 scaled seconds, well past the 0.1 second delay, so the pending load
        // must have been dropped by the direct one.
        _t.Step(60);
        Assert.Equal("YMainScene", scenes.ActiveScene);
    }

    [Fact]
    public void UnknownSceneIsLoggedAndChangesNothing()
    {
        _t.World.Scenes.Load("YIndexScene");
        _t.World.Scenes.Load("NoSuchScene");
        Assert.Equal("YIndexScene", _t.World.Scenes.ActiveScene);
        Assert.NotNull(_t.World.FindRoot("GameCanvas"));
        Assert.True(_t.Log.Contains(LogLevel.Error, "NoSuchScene"));
    }

    [Fact]
    public void ReleaseUnusedResourcesAsksTheCache()
    {
        var cache = new CountingCache();
        // With no cache set yet, this call must simply return; the count of 1 below comes from the
        // second call.
        _t.World.Scenes.ReleaseUnusedResources();
        _t.World.Services.Set<IResourceCache>(cache);
        _t.World.Scenes.ReleaseUnusedResources();
        Assert.Equal(1, cache.Releases);
    }

    private sealed class CountingCache : IResourceCache
    {
        public int Releases;

        public void ReleaseUnused() => Releases++;
    }
}
