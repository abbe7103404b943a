using Engine.Resources;

namespace Engine.Audio;

/// <summary>
/// A player of one clip at a time, with one-off sounds mixed over it. <see cref="Volume"/> (0..1)
/// applies to the clip and, scaled, to every one-off sound, also while they play.
/// <see cref="IsPlaying"/> tells about the clip only. Used from the main thread.
/// </summary>
public sealed class AudioSource
{
    private readonly IAudioBackend _backend;
    private readonly List<(AudioVoice Voice, float Scale)> _oneShots = new();
    private AudioVoice _voice;
    private float _volume = 1f;

    public AudioSource(IAudioBackend backend) => _backend = backend;

    /// <summary>The clip <see cref="Play"/> plays; changing it does not touch a clip already playing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Applies from the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (!_voice.IsNone)
                _backend.SetVolume(_voice, _volume);
            PruneOneShots();
            foreach (var (voice, scale) in _oneShots)
                _backend.SetVolume(voice, OneShotVolume(scale));
        }
    }

    public bool IsPlaying => !_voice.IsNone && _backend.IsPlaying(_voice);

    /// <summary>Plays <see cref="Clip"/> from its start, replacing the clip's earlier playing; does nothing without a clip.</summary>
    public void Play()
    {
        StopClip();
        if (Clip is not null)
            _voice = _backend.Play(Clip, _volume, Loop);
    }

    /// <summary>Stops the clip and every one-off sound of this source.</summary>
    public void Stop()
    {
        StopClip();
        foreach (var (voice, _) in _oneShots)
            _backend.Stop(voice);
        _oneShots.Clear();
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at <see cref="Volume"/> times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        PruneOneShots();
        _oneShots.Add((_backend.Play(clip, OneShotVolume(scale), loop: false), scale));
    }

    private float OneShotVolume(float scale) => Math.Clamp(_volume * scale, 0f, 1f);

    private void StopClip()
    {
        if (!_voice.IsNone)
            _backend.Stop(_voice);
        _voice = AudioVoice.None;
    }

    private void PruneOneShots() => _oneShots.RemoveAll(s => !_backend.IsPlaying(s.Voice));
}
