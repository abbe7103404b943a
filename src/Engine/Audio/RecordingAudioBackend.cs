using Engine.Resources;

namespace Engine.Audio;

/// <summary>
/// A backend for tests: records every sound asked for (clip, volume, loop, start time) and keeps
/// it playing until it is stopped or the test marks it finished.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<PlayedSound> _played = new();
    private readonly Dictionary<int, PlayedSound> _byId = new();
    private readonly Func<float> _time;
    private int _nextId;

    /// <param name="time">Gives the time recorded as a sound's start, for example the game time; 0 when absent.</param>
    public RecordingAudioBackend(Func<float>? time = null) => _time = time ?? (() => 0f);

    /// <summary>Every sound asked for, in order.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>The sounds still playing, in the order they started.</summary>
    public IReadOnlyList<PlayedSound> Playing => _played.Where(p => p.IsPlaying).ToArray();

    /// <summary>The sounds of the clip with this key, in order.</summary>
    public IReadOnlyList<PlayedSound> PlayedOf(string clipKey) =>
        _played.Where(p => string.Equals(p.Clip.Key, clipKey, StringComparison.Ordinal)).ToArray();

    public PlayedSound? Find(AudioVoice voice) => _byId.GetValueOrDefault(voice.Id);

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new AudioVoice(++_nextId);
        var sound = new PlayedSound(voice, clip, Math.Clamp(volume, 0f, 1f), loop, _time());
        _played.Add(sound);
        _byId.Add(voice.Id, sound);
        return voice;
    }

    public void Stop(AudioVoice voice)
    {
        if (Find(voice) is { IsPlaying: true } sound)
            sound.Stopped = true;
    }

    public bool IsPlaying(AudioVoice voice) => Find(voice)?.IsPlaying ?? false;

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (Find(voice) is { IsPlaying: true } sound)
            sound.Volume = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>Marks the sound as having run to its end.</summary>
    public void MarkFinished(AudioVoice voice)
    {
        if (Find(voice) is { IsPlaying: true } sound)
            sound.Finished = true;
    }
}
