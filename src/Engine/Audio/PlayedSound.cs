using Engine.Resources;

namespace Engine.Audio;

/// <summary>One sound that a <see cref="RecordingAudioBackend"/> was asked to play, and what became of it.</summary>
public sealed class PlayedSound
{
    internal PlayedSound(AudioVoice voice, AudioClip clip, float volume, bool loop, float startTime)
    {
        Voice = voice;
        Clip = clip;
        StartVolume = volume;
        Volume = volume;
        Loop = loop;
        StartTime = startTime;
    }

    public AudioVoice Voice { get; }
    public AudioClip Clip { get; }
    public bool Loop { get; }

    /// <summary>The time (from the backend's time source) at which it started.</summary>
    public float StartTime { get; }

    public float StartVolume { get; }

    /// <summary>The volume now (after any change while playing).</summary>
    public float Volume { get; internal set; }

    public bool IsPlaying => !Stopped && !Finished;

    /// <summary>Stopped by its player.</summary>
    public bool Stopped { get; internal set; }

    /// <summary>Ran to its end (the test said so).</summary>
    public bool Finished { get; internal set; }

    public override string ToString() => $"{Clip.Key} vol {Volume:0.###}{(Loop ? " loop" : "")} at {StartTime:0.###}";
}
