using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Resources;
using Microsoft.Xna.Framework.Audio;

namespace Engine.MonoGame;

/// <summary>
/// Plays clips through MonoGame's sound effects: each clip's samples become one SoundEffect
/// (cached by the clip's key), each play one SoundEffectInstance. When the machine has no audio
/// device, or the audio system fails to start, one line is logged and the backend behaves as
/// <see cref="SilentAudioBackend"/> from then on; nothing ever throws for want of sound.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly ILog _log;
    private readonly Dictionary<string, SoundEffect> _effects = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SoundEffectInstance> _voices = new();
    private readonly List<int> _finished = new();
    private readonly HashSet<int> _silentLoops = new();
    private bool _silent;
    private int _nextId;
    private bool _playFailureLogged;

    public MonoGameAudioBackend(ILog log)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        try
        {
            // Touching the audio system starts it; without a device this throws.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            using var instance = probe.CreateInstance();
            instance.Volume = 0f;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GoSilent(e);
        }
    }

    /// <summary>False when no sound can be heard (no device, or the audio system failed).</summary>
    public bool IsAvailable => !_silent;

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_silent)
            return PlaySilently(loop);
        PruneFinished();
        try
        {
            var effect = EffectFor(clip);
            if (effect == null)
                return AudioVoice.None;
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Clamp(volume);
            instance.Play();
            var voice = new AudioVoice(++_nextId);
            _voices[voice.Id] = instance;
            return voice;
        }
        catch (NoAudioHardwareException e)
        {
            GoSilent(e);
            return PlaySilently(loop);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Too many voices at once, a damaged clip: this sound is skipped.
            if (!_playFailureLogged)
            {
                _playFailureLogged = true;
                _log.Warn($"A sound could not be played ({e.GetType().Name}: {e.Message}); such sounds are skipped.");
            }
            return AudioVoice.None;
        }
    }

    public void Stop(AudioVoice voice)
    {
        if (_silent)
        {
            _silentLoops.Remove(voice.Id);
            return;
        }
        if (_voices.Remove(voice.Id, out var instance))
            Release(instance);
    }

    public bool IsPlaying(AudioVoice voice)
    {
        if (_silent)
            return _silentLoops.Contains(voice.Id);
        return _voices.TryGetValue(voice.Id, out var instance) && SafeState(instance) == SoundState.Playing;
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (_silent)
            return;
        if (_voices.TryGetValue(voice.Id, out var instance))
        {
            try
            {
                instance.Volume = Clamp(volume);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A voice the audio system dropped keeps its old volume.
            }
        }
    }

    public void Dispose()
    {
        foreach (var instance in _voices.Values)
            Release(instance);
        _voices.Clear();
        foreach (var effect in _effects.Values)
            effect.Dispose();
        _effects.Clear();
    }

    private SoundEffect? EffectFor(AudioClip clip)
    {
        if (_effects.TryGetValue(clip.Key, out var effect))
            return effect;
        if (clip.Samples.Length < clip.Channels)
            return null;
        var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
        if (!BitConverter.IsLittleEndian)
        {
            for (int i = 0; i + 1 < bytes.Length; i += 2)
                (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
        }
        effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        _effects[clip.Key] = effect;
        return effect;
    }

    private void PruneFinished()
    {
        foreach (var (id, instance) in _voices)
        {
            if (SafeState(instance) != SoundState.Playing)
                _finished.Add(id);
        }
        foreach (var id in _finished)
        {
            if (_voices.Remove(id, out var instance))
                Release(instance);
        }
        _finished.Clear();
    }

    private void GoSilent(Exception cause)
    {
        if (_silent)
            return;
        _log.Warn($"No audio device ({cause.GetType().Name}); the game runs without sound.");
        foreach (var (id, instance) in _voices)
        {
            // Loops that were sounding go on "playing" silently until stopped.
            if (SafeLooped(instance))
                _silentLoops.Add(id);
            Release(instance);
        }
        _voices.Clear();
        _silent = true;
    }

    /// <summary>As <see cref="SilentAudioBackend"/>: a loop plays until stopped, a one-off sound ends at once.</summary>
    private AudioVoice PlaySilently(bool loop)
    {
        var voice = new AudioVoice(++_nextId);
        if (loop)
            _silentLoops.Add(voice.Id);
        return voice;
    }

    private static SoundState SafeState(SoundEffectInstance instance)
    {
        try
        {
            return instance.State;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return SoundState.Stopped;
        }
    }

    private static bool SafeLooped(SoundEffectInstance instance)
    {
        try
        {
            return instance.IsLooped;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return false;
        }
    }

    private static void Release(SoundEffectInstance instance)
    {
        try
        {
            instance.Stop();
            instance.Dispose();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Already gone with the audio system.
        }
    }

    private static float Clamp(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
}
