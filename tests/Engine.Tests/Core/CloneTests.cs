/*
 * Checks what World.Instantiate copies, and when the copy comes to life. References into the
 * cloned subtree must point at the matching copies, references out of it stay as they are, and
 * listeners are left behind. Other tests cover the order of Awake, OnEnable and Start, and the
 * placement of a clone with and without a parent. Holder supplies one field of each kind to copy,
 * while Probe components report their lifecycle calls to the journal of the test world.
 */
namespace Engine.Tests.Core;

public class CloneTests
{
    private readonly TestWorld _t = new();

    [Fact]
    public void CloneRemapsInsideReferencesKeepsOutsideOnesAndDropsListeners()
    {
        var world = _t.World;
        var outside = world.CreateObject("Outside");
        var outsideComponent = outside.AddComponent<Probe>();
        var row = world.CreateObject("Row");
        var label = world.CreateObject("Label", row);
        var labelProbe = label.AddComponent<Probe>();
        var holder = row.AddComponent<Holder>();
        holder.Self = row;
        holder.LabelObject = label;
        holder.LabelProbe = labelProbe;
        holder.OutsideObject = outside;
        holder.OutsideProbe = outsideComponent;
        // One entry inside the row and one outside it, so the copied list must remap the first and
        // keep the second; the array below does the same for components.
        holder.Items.Add(label);
        holder.Items.Add(outside);
        holder.Array = new Component[] { labelProbe, outsideComponent };
        holder.Numbers.Add(3);
        holder.Clicked += () => { };
        holder.Callback = () => { };
        holder.Listeners.Add(() => { });
        holder.Events.Listeners.Add(() => { });
        holder.Count = 5;
        holder.Text = "hi";
        holder.SetSecret(9);

        var copy = world.Instantiate(row);
        var copyHolder = copy.GetComponent<Holder>()!;
        // Only the root of the clone gets the "(Clone)" suffix; children keep their names, so
        // lookups by name work in the copy.
        var copyLabel = copy.Find("Label")!;

        Assert.Equal("Row(Clone)", copy.Name);
        Assert.NotSame(label, copyLabel);
        Assert.Same(copy, copyHolder.Self);
        Assert.Same(copyLabel, copyHolder.LabelObject);
        Assert.Same(copyLabel.GetComponent<Probe>(), copyHolder.LabelProbe);
        Assert.Same(outside, copyHolder.OutsideObject);
        Assert.Same(outsideComponent, copyHolder.OutsideProbe);
        Assert.NotSame(holder.Items, copyHolder.Items);
        Assert.Equal(new[] { copyLabel, outside }, copyHolder.Items);
        Assert.Equal(new Component[] { copyLabel.GetComponent<Probe>()!, outsideComponent }, copyHolder.Array);
        Assert.NotSame(holder.Numbers, copyHolder.Numbers);
        Assert.Equal(new[] { 3 }, copyHolder.Numbers);
        Assert.False(copyHolder.HasClickListeners);
        Assert.Null(copyHolder.Callback);
        Assert.Empty(copyHolder.Listeners);
        // The copy has its own Events object, made by the field initializer, instead of sharing
        // the original's, so a listener added to one row does not fire for the other.
        Assert.NotSame(holder.Events, copyHolder.Events);
        Assert.Empty(copyHolder.Events.Listeners);
        Assert.Equal((5, "hi", 9), (copyHolder.Count, copyHolder.Text, copyHolder.Secret));
        // Dropping listeners from the copy must not empty the original's list.
        Assert.Single(holder.Listeners);
    }

    [Fact]
    public void CloneAwakesWithCopiedFieldsAndStartsNextFrame()
    {
        var original = _t.World.CreateObject("Unit");
        original.AddComponent<Probe>().Value = 42;
        // Removes what the original logged when it was set up, so that only the clone's calls are
        // compared.
        _t.Journal.Clear();

        var copy = _t.World.Instantiate(original);
        var p = copy.GetComponent<Probe>()!;
        Assert.Equal(new[] { "Unit(Clone).Awake", "Unit(Clone).OnEnable" }, _t.Journal);
        // Awake and OnEnable have run inside Instantiate but Start has not, so the caller can
        // still set fields: Start sees the copied 42 plus this 1.
        p.Value++;
        _t.Step();
        Assert.Equal(43, p.ValueAtStart);
    }

    [Fact]
    public void HiddenTemplateRowClonesHiddenUnderItsParentAtItsLocalPlacement()
    {
        var world = _t.World;
        var content = world.CreateObject("Content");
        content.LocalPosition = new System.Numerics.Vector3(100, 50, 0);
        var template = world.CreateObject("Item", content);
        template.LocalPosition = new System.Numerics.Vector3(10, -20, 0);
        // Hidden before the Probe is added, so the template never wakes and the journal stays
        // empty until the clone is shown.
        template.SetActive(false);
        template.AddComponent<Probe>();

        var clone = world.Instantiate(template, template.Parent);

        Assert.Same(content, clone.Parent);
        Assert.False(clone.ActiveSelf);
        Assert.Empty(_t.Journal);
        // The local position (10, -20, 0) is carried over as it is; the parent's offset of (100,
        // 50, 0) must not be added to it.
        Assert.Equal(template.LocalPosition, clone.LocalPosition);
        clone.SetActive(true);
        Assert.Equal(new[] { "Item(Clone).Awake", "Item(Clone).OnEnable" }, _t.Journal);
    }

    [Fact]
    public void CloneWithoutParentTakesTheOriginalsWorldPlacement()
    {
        var world = _t.World;
        var parent = world.CreateObject("P");
        parent.LocalPosition = new System.Numerics.Vector3(5, 5, 0);
        var child = world.CreateObject("C", parent);
        child.LocalPosition = new System.Numerics.Vector3(1, 2, 3);

        // With no parent given, the clone becomes a root and its position is the original's world
        // position: (5, 5, 0) + (1, 2, 3) = (6, 7, 3).
        var clone = world.Instantiate(child);

        Assert.Null(clone.Parent);
        Assert.Equal(new System.Numerics.Vector3(6, 7, 3), clone.Position);
    }

    private sealed class ListenerList
    {
        public List<Action> Listeners { get; } = new();
    }

    private sealed class Holder : Component
    {
        public SceneObject? Self;
        public SceneObject? LabelObject;
        public Probe? LabelProbe;
        public SceneObject? OutsideObject;
        public Probe? OutsideProbe;
        public List<SceneObject> Items = new();
        public Component[] Array = System.Array.Empty<Component>();
        public List<int> Numbers = new();
        public Action? Callback;
        public List<Action> Listeners = new();
        /// <summary>
        /// The cloner skips this field, so the copy keeps the instance that its own initializer
        /// created.
        /// </summary>
        [NonCloned]
        public ListenerList Events = new();
        public int Count;
        public string Text = "";
        /// <summary>
        /// Private, to show that copying is not limited to public fields.
        /// </summary>
        private int _secret;

        public event Action? Clicked;

        /// <summary>
        /// An event can be compared with null only inside its declaring class, so the test needs
        /// this property.
        /// </summary>
        public bool HasClickListeners => Clicked != null;

        public int Secret => _secret;

        public void SetSecret(int value) => _secret = value;
    }
}
