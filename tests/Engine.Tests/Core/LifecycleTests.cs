/*
 * Pins down the order of component callbacks in a world: Awake and OnEnable inside the spawn call,
 * Start at the next frame, then Update and LateUpdate, and teardown at the end of the frame. The
 * tests drive a TestWorld with Step and compare the journal its probes fill, clearing the journal
 * once the setup callbacks no longer matter. Small private components spawn, destroy or throw from
 * inside Update, to check what a frame does when the tree changes under it. The later tests cover
 * lookups, sibling order and the tree walk.
 */
namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no test sees objects or
    /// journal entries left by another.
    /// </summary>
    private readonly TestWorld _t = new();

    private List<string> Journal => _t.Journal;

    /// <summary>
    /// On an active object AddComponent has run Awake and OnEnable by the time this returns, so the
    /// journal holds two entries per spawn before any Step. Under a hidden parent it stays empty.
    /// </summary>
    private Probe Spawn(string name, SceneObject? parent = null) =>
        _t.World.CreateObject(name, parent).AddComponent<Probe>();

    [Fact]
    public void AwakeRunsInsideTheSpawnCallAndStartSeesFieldsSetAfterIt()
    {
        var p = Spawn("A");
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, Journal);
        // Set after Awake has run but before the first frame. Start copies Value into
        // ValueAtStart, so reading 7 there shows that Start waited for Step.
        p.Value = 7;

        _t.Step();

        Assert.Equal(7, p.ValueAtStart);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, Journal);
    }

    [Fact]
    public void FrameRunsInTreeOrderAfterPendingStarts()
    {
        var a = Spawn("A");
        Spawn("A1", a.Object);
        // The second probe on A gets its label after AddComponent returns, so its Awake and
        // OnEnable are journaled under "A". The Clear below drops those entries before any
        // comparison.
        a.Object.AddComponent<Probe>().Label = "A#2";
        var b = Spawn("B");
        Spawn("A2", a.Object);
        Spawn("B1", b.Object);
        Journal.Clear();

        _t.Step();
        // Updates go depth first: the components of an object, then its children, then the next
        // root. A2 was created after B but still comes before it.
        var tree = new[] { "A", "A#2", "A1", "A2", "B", "B1" };
        // Starts follow the order in which the components were added, whatever their place in the
        // tree, and all of them finish before the first Update.
        var created = new[] { "A", "A1", "A#2", "B", "A2", "B1" };
        Assert.Equal(
            created.Select(n => n + ".Start")
                .Concat(tree.Select(n => n + ".Update"))
                .Concat(tree.Select(n => n + ".LateUpdate")),
            Journal);
        Journal.Clear();

        // The second frame has no pending starts left, so it holds nothing but the two passes over
        // the tree.
        _t.Step();
        Assert.Equal(tree.Select(n => n + ".Update").Concat(tree.Select(n => n + ".LateUpdate")), Journal);
    }

    [Fact]
    public void StartOfAComponentAddedDuringUpdateWaitsForTheNextFrame()
    {
        _t.World.CreateObject("Spawner").AddComponent<SpawnOnUpdate>();
        // Child becomes a root behind Spawner while the frame is still updating. It awakes at
        // once, but this frame gives it neither Start nor Update nor LateUpdate.
        _t.Step();
        Assert.Equal(new[] { "Child.Awake", "Child.OnEnable" }, Journal);
        Journal.Clear();
        _t.Step();
        Assert.Equal(new[] { "Child.Start", "Child.Update", "Child.LateUpdate" }, Journal);
    }

    [Fact]
    public void HiddenObjectAwakesAndStartsOnlyWhenFirstShown()
    {
        var parent = _t.World.CreateObject("Panel");
        parent.SetActive(false);
        var p = Spawn("Row", parent);
        // Several frames pass to show that neither time nor stepping wakes a component whose
        // parent is hidden. The row itself was not switched off; it is inactive through its
        // parent.
        _t.Step(3);
        Assert.Empty(Journal);
        Assert.False(p.Object.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "Row.Awake", "Row.OnEnable" }, Journal);
        Journal.Clear();
        _t.Step();
        Assert.Equal(new[] { "Row.Start", "Row.Update", "Row.LateUpdate" }, Journal);
        Journal.Clear();

        // Hiding and showing again brings one OnDisable and one OnEnable. Awake and Start do not
        // repeat, and the frame stepped while hidden adds no entry.
        parent.SetActive(false);
        _t.Step();
        parent.SetActive(true);
        _t.Step();
        Assert.Equal(new[] { "Row.OnDisable", "Row.OnEnable", "Row.Update", "Row.LateUpdate" }, Journal);
    }

    [Fact]
    public void HidingBeforeTheFirstFrameHoldsStartBack()
    {
        var p = Spawn("A");
        // Awake has already run here and Start is still pending. The pending start must survive a
        // frame spent hidden and then run once, which the two counts below check.
        p.Object.SetActive(false);
        _t.Step();
        Assert.DoesNotContain("A.Start", Journal);
        p.Object.SetActive(true);
        _t.Step();
        Assert.Equal(1, Journal.Count(e => e == "A.Start"));
        Assert.Equal(1, Journal.Count(e => e == "A.Awake"));
    }

    [Fact]
    public void DisabledComponentSkipsUpdatesButStaysAwake()
    {
        var p = Spawn("A");
        _t.Step();
        Journal.Clear();
        // Switching the component off calls OnDisable without touching its object. The frame that
        // follows journals nothing, so the Update and LateUpdate below come from the last Step
        // alone.
        p.Enabled = false;
        _t.Step();
        p.Enabled = true;
        _t.Step();
        Assert.Equal(new[] { "A.OnDisable", "A.OnEnable", "A.Update", "A.LateUpdate" }, Journal);
    }

    [Fact]
    public void DestroyInTheMiddleOfAFrameIsAbsentAtOnceAndTakesTheSubtree()
    {
        var world = _t.World;
        var killer = world.CreateObject("Killer").AddComponent<DestroyOnUpdate>();
        var victim = Spawn("Victim");
        var child = Spawn("VictimChild", victim.Object);
        Spawn("Other");
        killer.Target = victim.Object;
        // Runs inside the killer's Update, straight after Destroy, so it sees the world in
        // mid-frame. A failing assertion would throw within Update, where the world logs
        // exceptions and carries on. Checked is set after this returns, and asserting it below is
        // what makes such a failure visible.
        killer.Check = () =>
        {
            Assert.False(victim.Object.IsAlive);
            Assert.False(child.Object.IsAlive);
            Assert.False(child.IsAlive);
            Assert.False(child.Object.ActiveInHierarchy);
            Assert.Null(world.FindRoot("Victim"));
            Assert.DoesNotContain(victim.Object, world.Roots);
            Assert.DoesNotContain(world.FindObjectsOfType<Probe>(true), p => p.Object.Name.StartsWith("Victim"));
        };
        // A first frame with the killer unarmed gets the starts out of the way, so the journal
        // below shows just the frame of the destruction.
        _t.Step();
        Journal.Clear();

        killer.Armed = true;
        _t.Step();

        Assert.True(killer.Checked);
        // Victim and its child lose their Update in the very frame that destroys them. Their
        // teardown waits until Other has had LateUpdate, and goes parent first, with OnDisable
        // before OnDestroy on each object.
        Assert.Equal(new[] { "Other.Update", "Other.LateUpdate", "Victim.OnDisable", "Victim.OnDestroy",
            "VictimChild.OnDisable", "VictimChild.OnDestroy" }, Journal);
        Journal.Clear();
        _t.Step();
        Assert.Equal(new[] { "Other.Update", "Other.LateUpdate" }, Journal);
    }

    [Fact]
    public void ObjectDestroyedBeforeItsFirstFrameNeverStartsAndIsTornDownOnce()
    {
        var p = Spawn("A");
        p.Object.Destroy();
        // A repeated Destroy must be harmless: the journal below holds a single OnDisable and
        // OnDestroy.
        p.Object.Destroy();
        _t.Step(2);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.OnDisable", "A.OnDestroy" }, Journal);
    }

    [Fact]
    public void DestroyedChildLeavesItsParentAtOnce()
    {
        var list = _t.World.CreateObject("List");
        var row0 = _t.World.CreateObject("Row", list);
        var row1 = _t.World.CreateObject("Row", list);
        // Both rows share a name, so Find("Row") can return row1 only if the destroyed row has
        // already left the child list. No Step runs in between.
        row0.Destroy();
        Assert.Equal(1, list.ChildCount);
        Assert.Same(row1, list.GetChild(0));
        Assert.Same(row1, list.Find("Row"));
    }

    [Fact]
    public void NeverActivatedObjectGetsNoDestroyCallback()
    {
        var hidden = _t.World.CreateObject("Hidden");
        // Hidden before the probe is added, so Awake never runs. OnDestroy is owed only to
        // components that were awake, and the journal stays empty.
        hidden.SetActive(false);
        hidden.AddComponent<Probe>();
        hidden.Destroy();
        _t.Step();
        Assert.Empty(Journal);
    }

    [Fact]
    public void DestroyingAComponentAloneRemovesItAtOnce()
    {
        var p = Spawn("A");
        _t.Step();
        Journal.Clear();
        p.Destroy();
        // The lookup misses the component before any frame has run, while its object stays alive.
        Assert.Null(p.Object.GetComponent<Probe>());
        Assert.True(p.Object.IsAlive);
        _t.Step();
        Assert.Equal(new[] { "A.OnDisable", "A.OnDestroy" }, Journal);
    }

    [Fact]
    public void ExceptionInOneUpdateIsLoggedAndTheFrameGoesOn()
    {
        // Bad is created first and so updates before Good. Good.Update can be journaled only if
        // the exception did not end the pass.
        _t.World.CreateObject("Bad").AddComponent<ThrowOnUpdate>();
        Spawn("Good");
        _t.Step();
        Assert.Contains("Good.Update", Journal);
        Assert.True(_t.Log.Contains(LogLevel.Error, "ThrowOnUpdate.Update"));
    }

    [Fact]
    public void LookupsFindComponentsByInterfaceAndAcrossTheTree()
    {
        var world = _t.World;
        var root = world.CreateObject("Root");
        var hidden = world.CreateObject("Hidden", root);
        // Hiding the middle object makes Deep inactive in the hierarchy although its own switch is
        // still on. Searches down the tree skip it unless includeInactive is set, while
        // GetComponent on the object, GetComponentInParent and path lookups with Find still reach
        // it.
        hidden.SetActive(false);
        var deep = world.CreateObject("Deep", hidden);
        var marked = deep.AddComponent<Marked>();

        Assert.Same(marked, deep.GetComponent<IMarker>());
        Assert.Null(root.GetComponentInChildren<IMarker>());
        Assert.Same(marked, root.GetComponentInChildren<IMarker>(includeInactive: true));
        Assert.Same(marked, world.FindObjectOfType<Marked>(includeInactive: true));
        Assert.Null(world.FindObjectOfType<Marked>(includeInactive: false));
        Assert.Same(deep, root.Find("Hidden/Deep"));
        Assert.Null(root.Find("Hidden/Missing"));
        Assert.Same(marked, deep.GetComponentInParent<Marked>());
        Assert.Single(world.FindObjectsOfType<IMarker>(true));
    }

    [Fact]
    public void SiblingIndexReordersUpdatesFromTheNextFrame()
    {
        Spawn("A");
        var b = Spawn("B");
        _t.Step();
        Journal.Clear();
        // B moves from index 1 to 0 and the property reads back at once. The next frame uses the
        // new order for both Update and LateUpdate.
        b.Object.SiblingIndex = 0;
        Assert.Equal(0, b.Object.SiblingIndex);
        _t.Step();
        Assert.Equal(new[] { "B.Update", "A.Update", "B.LateUpdate", "A.LateUpdate" }, Journal);
    }

    [Fact]
    public void WalkVisitsActiveObjectsParentFirst()
    {
        var world = _t.World;
        var a = world.CreateObject("A");
        world.CreateObject("A1", a);
        // A2 is skipped because it is inactive, while its parent and the root after it are still
        // visited.
        world.CreateObject("A2", a).SetActive(false);
        world.CreateObject("B");
        var seen = new List<string>();
        world.Walk(o => seen.Add(o.Name));
        Assert.Equal(new[] { "A", "A1", "B" }, seen);
    }

    private interface IMarker
    {
    }

    private sealed class Marked : Component, IMarker
    {
    }

    private sealed class ThrowOnUpdate : Component
    {
        protected override void Update(float dt) => throw new InvalidOperationException("boom");
    }

    private sealed class SpawnOnUpdate : Component
    {
        /// <summary>
        /// Limits the spawning to one child, so the second frame of the test has no new Awake in
        /// it.
        /// </summary>
        private bool _done;

        protected override void Update(float dt)
        {
            if (_done)
                return;
            _done = true;
            World.CreateObject("Child").AddComponent<Probe>();
        }
    }

    /// <summary>
    /// Destroys Target from inside Update in the first frame after Armed is set, then runs Check
    /// before the frame moves on.
    /// </summary>
    private sealed class DestroyOnUpdate : Component
    {
        public SceneObject? Target;
        public bool Armed;
        public bool Checked;
        public Action? Check;

        protected override void Update(float dt)
        {
            if (!Armed || Target == null)
                return;
            // Cleared first, so later frames do not destroy or check again.
            Armed = false;
            Target.Destroy();
            Check?.Invoke();
            Checked = true;
        }
    }
}
