/*
 * Plays generated clips through the audio backend and asserts only what holds on any machine, so
 * the tests pass with a sound device or without one. The capturing log shows how a missing device
 * was reported.
 */
using Engine;
using Engine.Audio;
using Engine.MonoGame;
using Engine.Resources;

namespace Game.WindowTests;

/// <summary>The MonoGame audio backend keeps its promises with or without a sound device.</summary>
public class AudioBackendTests
{
    /// <summary>
    /// 2205 samples at 22050 per second make a tenth of a second of sound, peaking at 8000 of the
    /// 32767 a short can hold.
    /// </summary>
    private static AudioClip Tone(string key) =>
        new(key, 22050, 1, Enumerable.Range(0, 2205).Select(i => (short)(Math.Sin(i * 0.2) * 8000)).ToArray());

    [Fact]
    public void LoopsPlayUntilStoppedAndNothingThrows()
    {
        var log = new CapturingLog();
        using var audio = new MonoGameAudioBackend(log);
        var clip = Tone("tone");

        var loop = audio.Play(clip, 0.5f, loop: true);
        var once = audio.Play(clip, 2f, loop: false);
        audio.SetVolume(loop, float.NaN);
        audio.SetVolume(new AudioVoice(999), 1f);
        audio.Stop(new AudioVoice(999));

        Assert.True(audio.IsPlaying(loop));
        Assert.NotEqual(loop, once);
        audio.Stop(loop);
        Assert.False(audio.IsPlaying(loop));
        Assert.False(audio.IsPlaying(AudioVoice.None));
    }

    [Fact]
    public void MissingDeviceIsOneLineAndSilence()
    {
        var log = new CapturingLog();
        using var audio = new MonoGameAudioBackend(log);
        for (int i = 0; i < 5; i++)
            audio.Play(Tone("tone" + i), 1f, loop: false);
        audio.Play(new AudioClip("empty", 22050, 1, Array.Empty<short>()), 1f, loop: false);

        Assert.True(log.Entries.Count <= 1, string.Join("\n", log.Entries));
        // An empty log has to mean a working device and a single entry a missing one, even after
        // six plays.
        Assert.Equal(audio.IsAvailable, log.Entries.Count == 0);
    }
}
