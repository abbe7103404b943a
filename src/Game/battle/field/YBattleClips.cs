using System.Numerics;
using Engine.Animation;

namespace Game.Battle;

/// <summary>The animation clips of the field's templates, made of scale and turn tracks and the events that call the components by name.</summary>
public static class YBattleClips
{
    /// <summary>A clip of <paramref name="length"/> seconds with events at the given times.</summary>
    public static AnimationClip Clip(string name, float length, bool loop, params (float time, string method)[] events)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var (time, method) in events)
            clip.AddEvent(new AnimationEvent(time, method));
        return clip;
    }

    /// <summary>Adds uniform scale keys, evenly spread over the clip.</summary>
    public static AnimationClip Scales(this AnimationClip clip, params float[] scales)
    {
        for (int i = 0; i < scales.Length; i++)
        {
            var t = scales.Length == 1 ? 0f : clip.Length * i / (scales.Length - 1);
            clip.ScaleKeys.Add(new Keyframe<Vector3>(t, new Vector3(scales[i], scales[i], 1f)));
        }
        return clip;
    }

    /// <summary>Adds scale keys with their own x and y, evenly spread over the clip.</summary>
    public static AnimationClip Scales(this AnimationClip clip, params Vector2[] scales)
    {
        for (int i = 0; i < scales.Length; i++)
        {
            var t = scales.Length == 1 ? 0f : clip.Length * i / (scales.Length - 1);
            clip.ScaleKeys.Add(new Keyframe<Vector3>(t, new Vector3(scales[i], 1f)));
        }
        return clip;
    }

    /// <summary>Adds turn keys in degrees, evenly spread over the clip.</summary>
    public static AnimationClip Turns(this AnimationClip clip, params float[] degrees)
    {
        for (int i = 0; i < degrees.Length; i++)
        {
            var t = degrees.Length == 1 ? 0f : clip.Length * i / (degrees.Length - 1);
            clip.RotationKeys.Add(new Keyframe<float>(t, degrees[i]));
        }
        return clip;
    }
}
