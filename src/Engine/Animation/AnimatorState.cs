/*
 * Prepares a clip for playback by one animator. The constructor copies each key list into a
 * time-ordered array, then resolves each event's method name to delegates on the components of the
 * animator's object. Reflection is done during construction, so firing an event later is a plain
 * delegate call through BoundTarget.Invoke. The arrays are snapshots, while Length and Loop read
 * through to the clip; components added to the object afterwards do not become targets.
 */
using System.Numerics;
using System.Reflection;

namespace Engine.Animation;

/// <summary>A clip bound to one animator: sorted copies of its keys and events bound to methods.</summary>
internal sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip clip, Animator animator)
    {
        Name = name;
        Clip = clip;
        Frames = Sorted(clip.Frames, f => f.Time);
        PositionKeys = Sorted(clip.PositionKeys, k => k.Time);
        ScaleKeys = Sorted(clip.ScaleKeys, k => k.Time);
        RotationKeys = Sorted(clip.RotationKeys, k => k.Time);
        ColorKeys = Sorted(clip.ColorKeys, k => k.Time);
        var events = Sorted(clip.Events, e => e.Time);
        Events = new BoundEvent[events.Length];
        for (int i = 0; i < events.Length; i++)
            Events[i] = Bind(events[i], clip, animator);
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public float Length => Clip.Length;

    public bool Loop => Clip.Loop;

    public SpriteFrame[] Frames { get; }

    public Keyframe<Vector3>[] PositionKeys { get; }

    public Keyframe<Vector3>[] ScaleKeys { get; }

    public Keyframe<float>[] RotationKeys { get; }

    public Keyframe<Color>[] ColorKeys { get; }

    public BoundEvent[] Events { get; }

    /// <summary>
    /// Sorts indices instead of items because Array.Sort is not stable: equal times fall back to
    /// the index, so they keep their list order. Times 2, 1, 1 give the order 1, 2, 0. The clip's
    /// own list stays untouched.
    /// </summary>
    private static T[] Sorted<T>(List<T> items, Func<T, float> time)
    {
        var copy = items.ToArray();
        var order = new int[copy.Length];
        for (int i = 0; i < order.Length; i++)
            order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            int c = time(copy[a]).CompareTo(time(copy[b]));
            return c != 0 ? c : a.CompareTo(b);
        });
        var result = new T[copy.Length];
        for (int i = 0; i < order.Length; i++)
            result[i] = copy[order[i]];
        return result;
    }

    /// <summary>
    /// Takes at most one method per component, so one event can reach several components, in the
    /// order of obj.Components.
    /// </summary>
    private static BoundEvent Bind(AnimationEvent e, AnimationClip clip, Animator animator)
    {
        var targets = new List<BoundTarget>();
        var obj = animator.Object;
        foreach (var component in obj.Components)
        {
            foreach (var method in animator.World.Types.FindMethods(component.GetType(), e.MethodName))
            {
                // An overload that does not fit gives null and the search goes on; the first that
                // fits wins.
                var target = TryBind(component, method);
                if (target != null)
                {
                    targets.Add(target.Value);
                    break;
                }
            }
        }
        // Fails while the state is being built, so a misspelled method name shows up before the
        // event is due.
        if (targets.Count == 0)
        {
            throw new MissingMethodException(
                $"Animation event method \"{e.MethodName}\" of clip \"{clip.Name}\" is not on any component of \"{obj.Name}\".");
        }
        return new BoundEvent(e, targets.ToArray());
    }

    /// <summary>
    /// Parameter types must match exactly: a double or object parameter gives null, as does a
    /// non-void return. A returned target has exactly one of its four delegates set.
    /// </summary>
    private static BoundTarget? TryBind(Component component, MethodInfo method)
    {
        if (method.ReturnType != typeof(void))
            return null;
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
            return new BoundTarget(component, (Action)Delegate.CreateDelegate(typeof(Action), component, method), null, null, null);
        if (parameters.Length != 1)
            return null;
        var type = parameters[0].ParameterType;
        if (type == typeof(string))
            return new BoundTarget(component, null, (Action<string>)Delegate.CreateDelegate(typeof(Action<string>), component, method), null, null);
        if (type == typeof(int))
            return new BoundTarget(component, null, null, (Action<int>)Delegate.CreateDelegate(typeof(Action<int>), component, method), null);
        if (type == typeof(float))
            return new BoundTarget(component, null, null, null, (Action<float>)Delegate.CreateDelegate(typeof(Action<float>), component, method));
        return null;
    }
}

/// <summary>An event and the methods it calls.</summary>
internal readonly record struct BoundEvent(AnimationEvent Event, BoundTarget[] Targets)
{
    public float Time => Event.Time;
}

/// <summary>One method an event calls, as a delegate of its parameter kind.</summary>
internal readonly record struct BoundTarget(
    Component Component,
    Action? NoArgument,
    Action<string>? WithString,
    Action<int>? WithInt,
    Action<float>? WithFloat)
{
    /// <summary>
    /// Depends on one delegate being set, as TryBind ensures; the last branch takes WithFloat as
    /// non-null without a check. A null string parameter reaches the method as an empty string.
    /// </summary>
    public void Invoke(in AnimationEvent e)
    {
        if (NoArgument != null)
            NoArgument();
        else if (WithString != null)
            WithString(e.StringParameter ?? "");
        else if (WithInt != null)
            WithInt(e.IntParameter);
        else
            WithFloat!(e.FloatParameter);
    }
}
