using Engine.Audio;
using Engine.Resources;

namespace Game.Tests.Support;

/// <summary>The recording audio backend that also tells a test each sound as it starts, so the test can note what was on screen then.</summary>
internal sealed class ProbeAudio : IAudioBackend
{
    private readonly RecordingAudioBackend _inner;
    private readonly Action<AudioClip> _onPlay;

    public ProbeAudio(RecordingAudioBackend inner, Action<AudioClip> onPlay) => (_inner, _onPlay) = (inner, onPlay);

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        _onPlay(clip);
        return _inner.Play(clip, volume, loop);
    }

    public void Stop(AudioVoice voice) => _inner.Stop(voice);
    public bool IsPlaying(AudioVoice voice) => _inner.IsPlaying(voice);
    public void SetVolume(AudioVoice voice, float volume) => _inner.SetVolume(voice, volume);
}
