/*
 * Checks how an Animator fires clip events, loops, follows the time scale, switches state and
 * drives sprites and position. Each test builds an object through NewUnit, registers a clip with
 * AddState, calls Play and then advances the world by hand. Events are called by name on Unit,
 * which logs them in Calls, and frames are written to FakeImage, so results are read from those
 * two components.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Resources;
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    private readonly TestWorld _t = new();

    private (Animator Animator, Unit Unit, FakeImage Image) NewUnit()
    {
        var obj = _t.World.CreateObject("Soldier");
        var image = obj.AddComponent<FakeImage>();
        var unit = obj.AddComponent<Unit>();
        var animator = obj.AddComponent<Animator>();
        return (animator, unit, image);
    }

    /// <summary>
    /// The events are listed out of time order, so an ordered log shows that they fire by time and
    /// not by insertion.
    /// </summary>
    private static AnimationClip Attack(bool loop) =>
        new AnimationClip("attack", 1f, loop)
            .AddEvent(new AnimationEvent(0.75f, "AttackAnimatorOver"))
            .AddEvent(new AnimationEvent(0.25f, "Hit", IntParameter: 1))
            .AddEvent(new AnimationEvent(0.5f, "Hit", IntParameter: 2))
            .AddEvent(new AnimationEvent(0f, "Say", StringParameter: "go"));

    [Fact]
    public void EveryEventCrossedInALongFrameFiresInOrder()
    {
        var (animator, unit, _) = NewUnit();
        animator.AddState("attack", Attack(loop: false));
        animator.Play("attack");
        _t.Step();
        Assert.Equal(new[] { "say go" }, unit.Calls);

        // One 5 s frame overshoots the 1 s clip: the three remaining events still fire once each,
        // and the normalized time stops at 1.
        _t.World.Step(5f);

        Assert.Equal(new[] { "say go", "hit 1", "hit 2", "over" }, unit.Calls);
        Assert.False(animator.IsPlaying);
        Assert.Equal(1f, animator.NormalizedTime);
    }

    [Fact]
    public void EventsFireOnEveryLoopWrapOfALongFrame()
    {
        var (animator, unit, _) = NewUnit();
        animator.AddState("attack", Attack(loop: true));
        animator.Play("attack");
        _t.Step();
        unit.Calls.Clear();

        // Playback runs from just after 0 to about 2.3, crossing 0.25, 0.5 and 0.75, then 1.0,
        // where the wrap fires the event at 0 again, and so on up to 2.25: nine calls.
        _t.World.Step(2.3f);

        Assert.Equal(new[] { "hit 1", "hit 2", "over", "say go", "hit 1", "hit 2", "over", "say go", "hit 1" }, unit.Calls);
        Assert.True(animator.IsPlaying);
        Assert.Equal(2, (int)animator.NormalizedTime);
    }

    [Fact]
    public void PlaybackFollowsTheTimeScale()
    {
        var (animator, unit, _) = NewUnit();
        animator.AddState("attack", Attack(loop: false));
        animator.Play("attack");
        _t.World.Time.TimeScale = 0.5f;
        // At half speed the event at 0.75 needs 1.5 s of world time, which is 90 steps of 1/60 s,
        // so after 89 it is still pending.
        _t.Step(89);
        Assert.DoesNotContain("over", unit.Calls);
        _t.Step(1);
        Assert.Contains("over", unit.Calls);
    }

    [Fact]
    public void MissingEventMethodIsAnErrorNamingIt()
    {
        var (animator, _, _) = NewUnit();
        var clip = new AnimationClip("dead", 1f).AddEvent(new AnimationEvent(0.5f, "DestroyJiShi"));
        // Event names are resolved when the state is added, not when the event is due, and a
        // failed add leaves no state behind.
        var e = Assert.Throws<MissingMethodException>(() => animator.AddState("dead", clip));
        Assert.Contains("DestroyJiShi", e.Message);
        Assert.False(animator.HasState("dead"));
    }

    [Fact]
    public void EventThatPlaysAnotherStateStopsTheRestOfTheOldOne()
    {
        var (animator, unit, _) = NewUnit();
        animator.AddState("attack", Attack(loop: false));
        animator.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        unit.OnOver = () => animator.Play("idle");
        // The 2 s step also spans 0.9, but the event at 0.75 has switched to idle by then, so this
        // later one must be dropped.
        var clip = Attack(loop: false).AddEvent(new AnimationEvent(0.9f, "Hit", IntParameter: 9));
        animator.AddState("attack", clip);
        animator.Play("attack");
        _t.World.Step(2f);
        Assert.Equal("idle", animator.CurrentState);
        Assert.DoesNotContain("hit 9", unit.Calls);
    }

    [Fact]
    public void SpriteFramesAndTracksDriveTheObject()
    {
        var (animator, _, image) = NewUnit();
        var sprites = Enumerable.Range(0, 4).Select(i => MakeSprite("f" + i)).ToArray();
        var clip = AnimationClip.FromSprites("walk", sprites, 0.1f, loop: true);
        clip.PositionKeys.Add(new Keyframe<Vector3>(0f, Vector3.Zero));
        clip.PositionKeys.Add(new Keyframe<Vector3>(0.4f, new Vector3(4, 0, 0)));
        animator.AddState("walk", clip);
        animator.Play("walk");
        Assert.Same(sprites[0], image.Sprite);

        // Frames last 0.1 s, so 0.25 s shows index 2; the position is interpolated between its
        // keys, 0.25 / 0.4 * 4 = 2.5.
        _t.World.Step(0.25f);

        Assert.Same(sprites[2], image.Sprite);
        Assert.Equal(2.5f, animator.Object.LocalPosition.X, 3);
    }

    [Fact]
    public void ClonedAnimatorCallsTheCopiesMethods()
    {
        var (animator, unit, _) = NewUnit();
        animator.AddState("attack", Attack(loop: false));
        animator.Play("attack");
        var copy = _t.World.Instantiate(animator.Object);
        var copyUnit = copy.GetComponent<Unit>()!;
        // No step has run since Play, so the event at 0 is still due for both objects. Four calls
        // in each log show that the copy goes on playing and calls its own Unit; calls bound to
        // the original would give 8 and 0.
        unit.Calls.Clear();
        copyUnit.Calls.Clear();

        _t.World.Step(2f);

        Assert.Equal(4, copyUnit.Calls.Count);
        Assert.Equal(4, unit.Calls.Count);
        Assert.NotSame(unit.Calls, copyUnit.Calls);
    }

    private static Sprite MakeSprite(string name) =>
        new(name, new Texture(name, 1, 1, new byte[4]), new RectF(0, 0, 1, 1));

    private sealed class Unit : Component
    {
        public List<string> Calls = new();
        public Action? OnOver;

        public void Hit(int n) => Calls.Add("hit " + n);

        public void AttackAnimatorOver()
        {
            Calls.Add("over");
            OnOver?.Invoke();
        }

        /// <summary>
        /// Private, so event lookup has to find non-public methods too.
        /// </summary>
        private void Say(string text) => Calls.Add("say " + text);
    }

    private sealed class FakeImage : Component, ISpriteTarget
    {
        public Sprite? Sprite { get; set; }

        public Color Color { get; set; } = Color.White;
    }
}
