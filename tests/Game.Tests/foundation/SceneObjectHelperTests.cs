/*
 * Checks the YCommMethod helpers that work on scene objects: distances, angles, random picks,
 * crowd counts, nearest objects, and loading of sprites, textures and clip names. Each test builds
 * its objects in a fresh headless game, mostly through At, and passes them to the helpers
 * directly. The random source is static and outlives the game, so it is seeded in the constructor
 * and restored in Dispose.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Platform;
using Game.Foundation.Framework;
using Game.Tests.Support;

namespace Game.Tests.Foundation;

public sealed class SceneObjectHelperTests : IDisposable
{
    private readonly IRandom _savedRandom = YCommMethod.Random;
    private readonly GameHeadlessHost _game = new();

    public SceneObjectHelperTests() => YCommMethod.Random = new SeededRandom(777);

    public void Dispose()
    {
        YCommMethod.Random = _savedRandom;
        _game.Dispose();
    }

    /// <summary>
    /// Sets the world position of an object without a parent. The name only helps to tell objects
    /// apart in a failure.
    /// </summary>
    private SceneObject At(float x, float y, float z = 0f, string name = "Unit")
    {
        var obj = _game.World.CreateObject(name);
        obj.Position = new Vector3(x, y, z);
        return obj;
    }

    [Fact]
    public void Distance_of_two_objects_ignores_z()
    {
        // A 3-4-5 triangle: counting the z gap of 100 would give about 100.1.
        Assert.Equal(5.0, YCommMethod.GetDisByTwoTranform(At(0, 0, 0), At(3, 4, 100)), 6);
    }

    [Fact]
    public void Angle_seen_from_an_object_undoes_its_position_rotation_and_scale()
    {
        var parent = At(10, 0);
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        var unit = _game.World.CreateObject("Unit", parent);
        // The target (10, 5) lies (0, 5) from the unit. Turned back by 90° and halved by the
        // parent's scale it becomes (2.5, 0), which is 0°. The target (12, 0) becomes (0, -1),
        // which is -90°.
        unit.LocalRotation = 90f;

        // The unit is turned 90°: straight above it lies along its own x axis, to its right along its -y.
        Assert.Equal(0f, YCommMethod.GetRoationByTwoPoint(unit, new Vector3(10f, 5f, 0f)), 3);
        Assert.Equal(-90f, YCommMethod.GetRoationByTwoPoint(unit, new Vector3(12f, 0f, 0f)), 3);
        // The target's z of 9 plays no part: 1 across and 1 up is 45°.
        Assert.Equal(45f, YCommMethod.GetRoationByTwoPoint(At(0, 0), new Vector3(1f, 1f, 9f)), 3);
    }

    [Fact]
    public void LookAt2D_turns_the_object_towards_the_target_in_world_space()
    {
        var parent = At(0, 0);
        parent.LocalRotation = 30f;
        var arrow = _game.World.CreateObject("Arrow", parent);
        arrow.Position = new Vector3(1f, 1f, 0f);

        YCommMethod.LookAt2D(arrow, new Vector3(1f, 3f, 0f));
        // The target is straight above the arrow. Under a parent turned by 30° the local rotation
        // must be 60°, and a helper that wrote 90° as the local rotation would show 120° here.
        Assert.Equal(90f, arrow.Rotation, 3);

        YCommMethod.LookAt2D(arrow, new Vector3(0f, 1f, 0f));
        // 180° and -180° are the same direction, so either sign passes.
        Assert.Equal(180f, MathF.Abs(arrow.Rotation), 3);
    }

    [Fact]
    public void Random_picks_come_from_the_list_and_an_empty_list_gives_none()
    {
        var list = new[] { At(0, 0), At(1, 0), At(2, 0), At(3, 0) };

        // With 200 draws from four objects, each is expected to turn up at least once, so the sets
        // can be compared whole.
        var picked = Enumerable.Range(0, 200).Select(_ => YCommMethod.GetRandomPoint(list)).ToHashSet();

        Assert.Equal(list.ToHashSet(), picked!);
        Assert.Null(YCommMethod.GetRandomPoint(Array.Empty<SceneObject>()));
        Assert.Null(YCommMethod.GetRandomPoint(null));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(6, 3)]
    public void Three_random_points_are_distinct_as_far_as_the_list_allows(int count, int distinct)
    {
        var list = Enumerable.Range(0, count).Select(i => At(i, 0)).ToList();

        for (var round = 0; round < 50; round++)
        {
            var three = YCommMethod.GetThreeRandomUniquePoints(list);
            // A list that is not empty gives three entries even when it is too short, so objects
            // repeat: one object comes back three times, and two objects fill three places.
            Assert.Equal(count == 0 ? 0 : 3, three.Count);
            Assert.All(three, o => Assert.Contains(o, list));
            Assert.Equal(distinct, three.Distinct().Count());
        }
        Assert.Empty(YCommMethod.GetThreeRandomUniquePoints(null));
    }

    [Fact]
    public void Same_object_listed_twice_counts_once_among_the_distinct_picks()
    {
        var a = At(0, 0);
        var b = At(1, 0);
        var c = At(2, 0);

        // Picking three different positions in the list could return the same object more than
        // once. The picks must differ as objects, which leaves only a, b and c.
        for (var round = 0; round < 50; round++)
            Assert.Equal(3, YCommMethod.GetThreeRandomUniquePoints(new[] { a, a, a, b, c }).Distinct().Count());
    }

    [Fact]
    public void Crowd_count_is_strictly_inside_the_square_and_finds_the_centre_and_the_edge()
    {
        var centre = At(0, 0, name: "Centre");
        // Half a unit from both Centre and OnBorder on each axis, so Near is the one object close
        // to two others.
        var near = At(0.5f, -0.5f, name: "Near");
        var onBorder = At(1f, 0f, name: "OnBorder");
        var far = At(5f, 5f, name: "Far");
        var list = new[] { onBorder, centre, near, far };

        Assert.Equal(2, YCommMethod.GetAreaMiJiRenShuByListAndFanWei(centre, list, 1f)); // itself and Near; the border is out
        Assert.Equal(3, YCommMethod.GetAreaMiJiRenShuByListAndFanWei(centre, list, 1.01f));
        // Centre and OnBorder lie exactly 1 apart and must not count as neighbours. If they did,
        // all three would tie at two neighbours and OnBorder, listed first, would win.
        Assert.Same(near, YCommMethod.GetCenterObjByList(list));     // Near has Centre and OnBorder within reach
        Assert.Same(centre, YCommMethod.GetCenterObjByList(new[] { far, centre, near })); // a tie: the first listed
        Assert.Same(far, YCommMethod.GetBianYuanObjByList(list));
        Assert.Null(YCommMethod.GetCenterObjByList(Array.Empty<SceneObject>()));
    }

    [Fact]
    public void Nearest_object_skips_itself_the_excluded_and_destroyed_ones()
    {
        var self = At(0, 0);
        var a = At(1, 0, name: "A");
        var b = At(0, 2, name: "B");
        var gone = At(0.5f, 0, name: "Gone");
        // At 0.5 this one is nearer than A, so it would win if destroyed objects were not skipped.
        gone.Destroy();
        var list = new[] { self, b, gone, a };

        Assert.Same(a, YCommMethod.GetNearestObjByList(self, list));
        Assert.Same(b, YCommMethod.GetNearestObjByListPaiChu(self, list, new[] { a }));
        Assert.Null(YCommMethod.GetNearestObjByList(self, new[] { self }));
        // With A and B excluded only the object itself and the destroyed one remain, and neither
        // may be returned.
        Assert.Null(YCommMethod.GetNearestObjByListPaiChu(self, list, new[] { a, b }));
    }

    [Theory]
    [InlineData("Y/Images/JiangLing/caocao", 0, true)]
    [InlineData("Y/Images/JiangLing/caocao", 3, true)]    // a placeholder sheet has four frames
    [InlineData("Y/Images/JiangLing/caocao", 4, false)]
    [InlineData("Y/Images/JiangLing/caocao", -1, false)]
    [InlineData("Y/Images/JiangLing/", 0, false)]         // a record without a picture name
    [InlineData("Y/Images/JiangLing/../../secret", 0, false)]
    [InlineData("Y/Images/JiangLing/a\\b", 0, false)]
    [InlineData("", 0, false)]
    [InlineData(null, 0, false)]
    public void Sprite_frame_by_path_is_none_outside_the_frames_or_where_nothing_can_be_stored(string? path, int index, bool found)
    {
        // The helper has to check the path and the index before it reads a frame, since a bad one
        // must give null and not an exception.
        var sprite = YCommMethod.LoadSpriteBySequenceFrame(path, index);

        Assert.Equal(found, sprite is not null);
        // Compares by reference, so the helper must hand out the very sprite that the resource
        // loader holds for the path.
        if (found)
            Assert.Same(_game.Host.Resources.LoadSprites(path!)[index], sprite);
    }

    [Fact]
    public void Texture_slot_takes_the_picture_at_the_path()
    {
        var texture = YCommMethod.LoadTexture("Y/Images/ShangPin/sichou");

        Assert.NotNull(texture);
        Assert.Same(texture, YCommMethod.m_Tex);
        // A failed load returns null but leaves the slot alone, so m_Tex still holds the earlier
        // picture. Callers must look at the return value to notice the failure.
        Assert.Null(YCommMethod.LoadTexture("../x"));
        Assert.Same(texture, YCommMethod.m_Tex);
    }

    [Fact]
    public void Current_animation_name_is_the_clip_the_animator_plays()
    {
        var animator = _game.World.CreateObject("Soldier").AddComponent<Animator>();
        Assert.Null(YCommMethod.GetCurrentAnimationName(null));
        // An animator without a playing state has no clip to name.
        Assert.Null(YCommMethod.GetCurrentAnimationName(animator));

        animator.AddState("attack", new AnimationClip("bubing_attack", 0.5f));
        animator.Play("attack");

        // The state is called attack and its clip bubing_attack, so the result must come from the
        // clip.
        Assert.Equal("bubing_attack", YCommMethod.GetCurrentAnimationName(animator));
    }
}
