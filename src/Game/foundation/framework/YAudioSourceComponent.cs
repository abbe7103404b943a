using Engine;
using Engine.Audio;
using Engine.Resources;

namespace Game.Foundation.Framework;

/// <summary>
/// A scene component that carries one audio source: one clip at a time (music) with one-off sounds
/// mixed over it at the source's volume. Turning <see cref="Loop"/> off while a looping clip plays
/// lets the clip end at the close of its current round instead of repeating. Plays through the
/// world's <see cref="IAudioBackend"/>, or silently when the world has none.
/// </summary>
public sealed class YAudioSourceComponent : Component
{
    // A copy of this component gets its own source: sharing one would let two components stop each other's sounds.
    [NonCloned]
    private AudioSource? _source;
    [NonCloned]
    private AudioClip? _playingClip;
    [NonCloned]
    private bool _playingLoops;
    [NonCloned]
    private float _startedAt;
    [NonCloned]
    private float? _endsAt;

    private AudioSource Source => _source ??= new AudioSource(
        World.Services.TryGet<IAudioBackend>(out var backend) ? backend : new SilentAudioBackend());

    /// <summary>The clip <see cref="Play"/> plays; setting it does not change a clip already playing.</summary>
    public AudioClip? Clip
    {
        get => Source.Clip;
        set => Source.Clip = value;
    }

    /// <summary>Volume 0..1 of the clip and of every one-off sound, also while they play.</summary>
    public float Volume
    {
        get => Source.Volume;
        set => Source.Volume = value;
    }

    /// <summary>Whether the clip repeats. Off while a looping clip plays: it ends at the close of its current round.</summary>
    public bool Loop
    {
        get => Source.Loop;
        set
        {
            Source.Loop = value;
            if (value)
            {
                if (_endsAt is not null)
                    _playingLoops = true;
                _endsAt = null;
            }
            else if (_playingLoops && IsPlaying && _playingClip is not null)
            {
                _playingLoops = false;
                _endsAt = EndOfRound(_playingClip.LengthSeconds);
            }
        }
    }

    /// <summary>Whether the clip plays (one-off sounds do not count).</summary>
    public bool IsPlaying => Source.IsPlaying;

    /// <summary>Plays <see cref="Clip"/> from its start; does nothing without a clip.</summary>
    public void Play()
    {
        Source.Play();
        _playingClip = Source.Clip;
        _playingLoops = Source.Loop;
        _startedAt = World.Time.UnscaledTime;
        _endsAt = null;
    }

    /// <summary>Stops the clip and every one-off sound.</summary>
    public void Stop()
    {
        Source.Stop();
        _playingClip = null;
        _playingLoops = false;
        _endsAt = null;
    }

    /// <summary>Stops the clip alone; one-off sounds play on and <see cref="Clip"/> stays set.</summary>
    public void StopClip()
    {
        var source = Source;
        var clip = source.Clip;
        source.Clip = null;
        source.Play();
        source.Clip = clip;
        _playingClip = null;
        _playingLoops = false;
        _endsAt = null;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at <see cref="Volume"/> times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => Source.PlayOneShot(clip, volumeScale);

    protected override void Update(float dt)
    {
        if (_endsAt is { } end && World.Time.UnscaledTime >= end)
            StopClip();
    }

    private float EndOfRound(float length)
    {
        var now = World.Time.UnscaledTime;
        if (length <= 0f)
            return now;
        var rounds = MathF.Floor((now - _startedAt) / length) + 1f;
        return _startedAt + rounds * length;
    }
}
