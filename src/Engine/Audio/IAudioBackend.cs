using Engine.Resources;

namespace Engine.Audio;

/// <summary>
/// Plays sounds. Volumes are 0..1. A handle whose sound has ended, been stopped or never existed
/// is simply not playing; stopping it or setting its volume does nothing. Never throws for want of
/// an audio device. Used from the main thread.
/// </summary>
public interface IAudioBackend
{
    AudioVoice Play(AudioClip clip, float volume, bool loop);

    void Stop(AudioVoice voice);

    bool IsPlaying(AudioVoice voice);

    void SetVolume(AudioVoice voice, float volume);
}
