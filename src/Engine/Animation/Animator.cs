using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Named animation states of an object. Events call methods by name on the object's components,
/// bound when the state is added (add the state after those components). Every event whose time
/// is crossed in a frame fires in order, also across loop wraps. Follows scaled time.
/// </summary>
public sealed class Animator : Component
{
    private const int MaxWrapsPerFrame = 1000;

    [NonCloned]
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);

    [NonCloned]
    private readonly List<AnimatorState> _order = new();

    [NonCloned]
    private ISpriteTarget? _target;

    private AnimatorState? _current;
    private double _time;
    private int _loops;
    private int _cursor;
    private bool _playing;
    private int _playVersion;
    private int _shownFrame = -1;
    private float _speed = 1f;

    /// <summary>Name of the state playing or last played ("" when none).</summary>
    public string CurrentState => _current?.Name ?? "";

    /// <summary>The clip of the state playing or last played, or null when none.</summary>
    public AnimationClip? CurrentClip => _current?.Clip;

    /// <summary>Playback position in clip lengths; the whole part counts completed loops.</summary>
    public float NormalizedTime =>
        _current == null ? 0f : _current.Length <= 0f ? 1f : (float)((_loops * (double)_current.Length + _time) / _current.Length);

    /// <summary>Playback speed multiplier (0 or more).</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>True while a state plays (a non-looping one stops at its end).</summary>
    public bool IsPlaying => _playing;

    /// <summary>True when a state of that name was added.</summary>
    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>
    /// Adds (or replaces) a state; binds its events to the methods of the object's components now,
    /// throwing an error that names a missing method.
    /// </summary>
    public void AddState(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(clip);
        var state = new AnimatorState(name, clip, this);
        if (_states.TryGetValue(name, out var old))
            _order[_order.IndexOf(old)] = state;
        else
            _order.Add(state);
        _states[name] = state;
        if (_current == old && old != null)
            _current = state;
    }

    /// <summary>Plays a state from its start (also when it is already playing); an unknown name is logged.</summary>
    public void Play(string state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!_states.TryGetValue(state, out var s))
        {
            World.Log.Warn($"Animator on \"{Object.Name}\" has no state \"{state}\".");
            return;
        }
        _current = s;
        _time = 0;
        _loops = 0;
        _cursor = 0;
        _playing = true;
        _playVersion++;
        _shownFrame = -1;
        ApplyPose();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        var system = World.GetSystem<AnimationSystem>();
        if (system == null)
        {
            system = new AnimationSystem();
            World.AddSystem(system);
        }
        system.Add(this);
    }

    internal override void AfterCloned(Component original)
    {
        var source = (Animator)original;
        foreach (var state in source._order)
            AddState(state.Name, state.Clip);
        if (_current != null)
            _current = _states[_current.Name];
    }

    /// <summary>Moves playback on by <paramref name="dt"/> scaled seconds, firing crossed events.</summary>
    internal void Advance(float dt)
    {
        var s = _current;
        if (s == null || !_playing)
            return;
        double d = (double)dt * _speed;
        if (!(d > 0))
            return;
        int version = _playVersion;
        double length = s.Length;
        double t = _time + d;
        int wraps = 0;
        while (true)
        {
            bool ends = t >= length;
            var events = s.Events;
            while (_cursor < events.Length)
            {
                var e = events[_cursor];
                if (ends ? e.Time > length : e.Time >= t)
                    break;
                _cursor++;
                Fire(e);
                if (version != _playVersion || !_alive || !_enabledCalled)
                    return;
            }
            if (!ends)
            {
                _time = t;
                break;
            }
            if (!s.Loop || length <= 0)
            {
                _time = length;
                _playing = false;
                break;
            }
            t -= length;
            _loops++;
            _cursor = 0;
            if (++wraps >= MaxWrapsPerFrame)
            {
                _loops += (int)(t / length);
                t %= length;
            }
        }
        ApplyPose();
    }

    private void Fire(in BoundEvent e)
    {
        foreach (var target in e.Targets)
        {
            if (!target.Component.IsAlive)
                continue;
            try
            {
                target.Invoke(e.Event);
            }
            catch (Exception ex)
            {
                World.Log.Error($"Animation event \"{e.Event.MethodName}\" on \"{Object.Name}\" failed: {ex}");
            }
        }
    }

    private void ApplyPose()
    {
        var s = _current;
        if (s == null)
            return;
        float t = (float)_time;
        if (s.Frames.Length > 0)
        {
            int frame = 0;
            while (frame + 1 < s.Frames.Length && s.Frames[frame + 1].Time <= t)
                frame++;
            if (frame != _shownFrame)
            {
                var target = Target();
                if (target != null)
                {
                    target.Sprite = s.Frames[frame].Sprite;
                    _shownFrame = frame;
                }
            }
        }
        if (s.PositionKeys.Length > 0)
            Object.LocalPosition = Sample(s.PositionKeys, t, Vector3.Lerp);
        if (s.ScaleKeys.Length > 0)
            Object.LocalScale = Sample(s.ScaleKeys, t, Vector3.Lerp);
        if (s.RotationKeys.Length > 0)
            Object.LocalRotation = Sample(s.RotationKeys, t, static (a, b, k) => a + (b - a) * k);
        if (s.ColorKeys.Length > 0)
        {
            var target = Target();
            if (target != null)
                target.Color = Sample(s.ColorKeys, t, LerpColor);
        }
    }

    private ISpriteTarget? Target()
    {
        if (_target is Component c && c.IsAlive)
            return _target;
        _target = Object.GetComponent<ISpriteTarget>();
        return _target;
    }

    private static T Sample<T>(Keyframe<T>[] keys, float t, Func<T, T, float, T> lerp)
    {
        if (t <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t < keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                float span = b.Time - a.Time;
                return span <= 0f ? b.Value : lerp(a.Value, b.Value, (t - a.Time) / span);
            }
        }
        return keys[^1].Value;
    }

    private static Color LerpColor(Color a, Color b, float k) =>
        new(a.R + (b.R - a.R) * k, a.G + (b.G - a.G) * k, a.B + (b.B - a.B) * k, a.A + (b.A - a.A) * k);
}
