/*
 * Checks how positions, rotations and scales combine down a parent chain, and how they are
 * converted back when a world position or a new parent is set. Expected values are worked out by
 * hand and compared with a small tolerance where rotation or division may round.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class TransformTests
{
    private readonly World _world = new TestWorld().World;

    [Fact]
    public void WorldPlacementComposesScaleRotationAndPosition()
    {
        var parent = _world.CreateObject("P");
        parent.LocalPosition = new Vector3(10, 0, 1);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = _world.CreateObject("C", parent);
        child.LocalPosition = new Vector3(1, 0, 2);

        // Scale comes first, then rotation, then translation: (1, 0, 2) doubles in x and y to (2,
        // 0, 2), turns by 90 degrees to (0, 2, 2), and moves by (10, 0, 1) to (10, 2, 3).
        AssertNear(new Vector3(10, 2, 3), child.Position);
        Assert.Equal(90, child.Rotation, 3);
        Assert.Equal(new Vector3(2, 2, 1), child.LossyScale);
        AssertNear(new Vector3(1, 0, 2), parent.InverseTransformPoint(child.Position));

        // Setting the world position runs the steps backwards: minus the parent's position gives
        // (0, 4, 0), turned back by 90 degrees (4, 0, 0), halved (2, 0, 0).
        child.Position = new Vector3(10, 4, 1);
        AssertNear(new Vector3(2, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void ReparentingCanKeepTheWorldPlacement()
    {
        var a = _world.CreateObject("A");
        a.LocalPosition = new Vector3(5, 5, 0);
        var b = _world.CreateObject("B");
        b.LocalPosition = new Vector3(-3, 1, 0);
        b.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var c = _world.CreateObject("C", a);
        c.LocalPosition = new Vector3(1, 1, 0);

        // The world position is 5 + 1 = 6 on both axes. Under b that needs a local x of (6 + 3) /
        // 0.5 = 18 and a local y of (6 - 1) / 0.5 = 10.
        c.SetParent(b, keepWorldPosition: true);
        AssertNear(new Vector3(6, 6, 0), c.Position);
        Assert.Equal(new Vector3(1, 1, 1), c.LossyScale);

        // Without the flag the local position is kept as it is, so (18, 10, 0) shows both that and
        // the value worked out by the move before.
        c.SetParent(a);
        AssertNear(new Vector3(18, 10, 0), c.LocalPosition);
        // c is now a child of a, so this would close a loop in the tree and is refused.
        Assert.Throws<ArgumentException>(() => a.SetParent(c));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
