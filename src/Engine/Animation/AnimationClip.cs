using System.Numerics;
using Engine.Resources;

namespace Engine.Animation;

/// <summary>An animation: length, looping, sprite frames, simple tracks and events. Complete it before adding it to an animator.</summary>
public sealed class AnimationClip
{
    /// <summary>A clip of <paramref name="length"/> seconds.</summary>
    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Length = float.IsFinite(length) && length > 0f ? length : 0f;
        Loop = loop;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>Whether playback wraps round at the end.</summary>
    public bool Loop { get; }

    /// <summary>Sprite frames by start time.</summary>
    public List<SpriteFrame> Frames { get; } = new();

    /// <summary>Local position keys.</summary>
    public List<Keyframe<Vector3>> PositionKeys { get; } = new();

    /// <summary>Local scale keys.</summary>
    public List<Keyframe<Vector3>> ScaleKeys { get; } = new();

    /// <summary>Local rotation keys in degrees.</summary>
    public List<Keyframe<float>> RotationKeys { get; } = new();

    /// <summary>Tint keys applied to the object's sprite target.</summary>
    public List<Keyframe<Color>> ColorKeys { get; } = new();

    /// <summary>Events by time.</summary>
    public List<AnimationEvent> Events { get; } = new();

    /// <summary>A clip of equally long sprite frames, <paramref name="frameTime"/> seconds each.</summary>
    public static AnimationClip FromSprites(string name, IReadOnlyList<Sprite> sprites, float frameTime, bool loop)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var clip = new AnimationClip(name, sprites.Count * frameTime, loop);
        for (int i = 0; i < sprites.Count; i++)
            clip.Frames.Add(new SpriteFrame(i * frameTime, sprites[i]));
        return clip;
    }

    /// <summary>Adds an event and returns the clip.</summary>
    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        Events.Add(animationEvent);
        return this;
    }
}
