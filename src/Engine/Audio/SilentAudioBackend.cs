using Engine.Resources;

namespace Engine.Audio;

/// <summary>
/// A backend for machines without sound: nothing is heard. A looping voice counts as playing until
/// stopped; a one-off voice ends at once, since there is no time in which it could sound.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly HashSet<int> _loops = new();
    private int _nextId;

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var voice = new AudioVoice(++_nextId);
        if (loop)
            _loops.Add(voice.Id);
        return voice;
    }

    public void Stop(AudioVoice voice) => _loops.Remove(voice.Id);

    public bool IsPlaying(AudioVoice voice) => _loops.Contains(voice.Id);

    public void SetVolume(AudioVoice voice, float volume)
    {
    }
}
