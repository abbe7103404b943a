/*
 * Checks that a world holds one live singleton per component type, claimed from Awake. The tests
 * create Screen components in headless hosts, then compare the result of each claim with what Get
 * returns. A losing claim destroys the object of the claimant, and a destroyed holder frees the
 * place.
 */
using Engine.Testing;

namespace Engine.Tests.Scenes;

public class SceneSingletonsTests
{
    /// <summary>
    /// Keeps the result of its claim so that a test can read it afterwards; Awake does nothing
    /// else, so the destruction of a loser comes from Claim itself.
    /// </summary>
    private sealed class Screen : Component
    {
        public bool Claimed;
        protected override void Awake() => Claimed = World.Singletons.Claim(this);
    }

    [Fact]
    public void TheFirstLiveOneWinsAndASecondDestroysItsOwnObject()
    {
        using var host = new HeadlessHost();
        var first = host.World.CreateObject("First").AddComponent<Screen>();
        var secondObject = host.World.CreateObject("Second");
        var second = secondObject.AddComponent<Screen>();

        Assert.True(first.Claimed);
        Assert.False(second.Claimed);
        Assert.False(secondObject.IsAlive);
        Assert.Same(first, host.World.Singletons.Get<Screen>());
    }

    [Fact]
    public void ADestroyedOneCountsAsAbsentAndTheNextOneTakesItsPlace()
    {
        using var host = new HeadlessHost();
        var first = host.World.CreateObject("First").AddComponent<Screen>();
        first.Object.Destroy();

        // Get must report the destroyed holder as missing at once, with no frame run in between.
        Assert.Null(host.World.Singletons.Get<Screen>());
        var next = host.World.CreateObject("Next").AddComponent<Screen>();
        Assert.True(next.Claimed);
        Assert.Same(next, host.World.Singletons.Get<Screen>());
    }

    [Fact]
    public void EachWorldKeepsItsOwn()
    {
        using var a = new HeadlessHost();
        using var b = new HeadlessHost();
        var inA = a.World.CreateObject("Screen").AddComponent<Screen>();
        var inB = b.World.CreateObject("Screen").AddComponent<Screen>();

        Assert.True(inA.Claimed);
        Assert.True(inB.Claimed);
        Assert.Same(inA, a.World.Singletons.Get<Screen>());
        Assert.Same(inB, b.World.Singletons.Get<Screen>());
    }

    [Fact]
    public void AHiddenCopyClaimsOnlyWhenItFirstComesAlive()
    {
        using var host = new HeadlessHost();
        var hidden = host.World.CreateObject("Hidden");
        hidden.SetActive(false);
        // Awake does not run while the object is inactive, so this copy, though created first,
        // makes no claim until SetActive(true) and then loses to the live one.
        var late = hidden.AddComponent<Screen>();
        var live = host.World.CreateObject("Live").AddComponent<Screen>();
        Assert.True(live.Claimed);

        hidden.SetActive(true);

        Assert.False(late.Claimed);
        Assert.False(hidden.IsAlive);
        Assert.Same(live, host.World.Singletons.Get<Screen>());
    }
}
