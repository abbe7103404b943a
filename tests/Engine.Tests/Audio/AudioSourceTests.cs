/*
 * Checks AudioSource through the calls it makes on its backend, without real sound.
 * RecordingAudioBackend keeps a full log in Played and the sounds still going in Playing, and a
 * test ends a sound itself with MarkFinished. The last test covers SilentAudioBackend directly.
 */
using Engine.Audio;
using Engine.Resources;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip Music = new("Y/bgm", 22050, 1, new short[100]);
    private static readonly AudioClip Click = new("Y/click", 22050, 1, new short[10]);

    [Fact]
    public void PlaysTheClipAtTheSourcesVolumeAndLoop()
    {
        var time = 0f;
        var backend = new RecordingAudioBackend(() => time);
        var source = new AudioSource(backend) { Clip = Music, Volume = 0.5f, Loop = true };
        // The clock moves after the source is built, so a start time of 2.5 shows that it is read
        // when Play is called.
        time = 2.5f;

        source.Play();

        var played = Assert.Single(backend.Played);
        Assert.Equal(("Y/bgm", 0.5f, true, 2.5f), (played.Clip.Key, played.Volume, played.Loop, played.StartTime));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void PlayAgainRestartsAndStopStops()
    {
        var backend = new RecordingAudioBackend();
        var source = new AudioSource(backend) { Clip = Music };
        source.Play();
        // The second Play replaces the first voice instead of layering over it: one sound is left
        // playing, while the log holds both starts.
        source.Play();

        Assert.Single(backend.Playing);
        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Empty(backend.Playing);
        Assert.Equal(2, backend.Played.Count);
    }

    [Fact]
    public void IsPlayingEndsWhenTheClipFinishes()
    {
        var backend = new RecordingAudioBackend();
        var source = new AudioSource(backend) { Clip = Click };
        source.Play();

        backend.MarkFinished(backend.Played[0].Voice);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotsMixOverTheClipAtTheScaledVolume()
    {
        var backend = new RecordingAudioBackend();
        var source = new AudioSource(backend) { Clip = Music, Volume = 0.8f, Loop = true };
        source.Play();

        // A one-shot plays at source volume times its own scale, 0.8 * 0.5 = 0.4; without a scale
        // it gets the full 0.8.
        source.PlayOneShot(Click, 0.5f);
        source.PlayOneShot(Click);

        Assert.Equal(new[] { 0.8f, 0.4f, 0.8f }, backend.Playing.Select(p => p.Volume));
        Assert.All(backend.PlayedOf("Y/click"), p => Assert.False(p.Loop));
        backend.MarkFinished(backend.Played[0].Voice);
        Assert.False(source.IsPlaying); // of its clip only, while one-shots still sound
        Assert.Equal(2, backend.Playing.Count);
    }

    [Fact]
    public void VolumeChangesReachPlayingSoundsAndStopSilencesOneShots()
    {
        var backend = new RecordingAudioBackend();
        var source = new AudioSource(backend) { Clip = Music };
        source.Play();
        source.PlayOneShot(Click, 0.5f);

        // The one-shot keeps its 0.5 scale after it has started, so the new volume gives 0.2 * 0.5
        // = 0.1 and not a flat 0.2.
        source.Volume = 0.2f;
        Assert.Equal(new[] { 0.2f, 0.1f }, backend.Playing.Select(p => p.Volume));

        source.Stop();
        Assert.Empty(backend.Playing);
    }

    /// <summary>
    /// NaN needs its own case, because Math.Clamp passes it through unchanged; here it must become
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void VolumeIsKeptInRange(float set, float expected) =>
        Assert.Equal(expected, new AudioSource(new SilentAudioBackend()) { Volume = set }.Volume);

    [Fact]
    public void WithoutAClipPlayDoesNothing()
    {
        var backend = new RecordingAudioBackend();
        var source = new AudioSource(backend);
        source.Play();

        Assert.Empty(backend.Played);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheSilentBackendKeepsLoopsUntilStopped()
    {
        var backend = new SilentAudioBackend();
        var loop = backend.Play(Music, 1f, loop: true);
        // A sound that does not loop counts as finished at once, so code waiting for its end is
        // not held up; a loop lasts until Stop.
        var once = backend.Play(Click, 1f, loop: false);

        Assert.True(backend.IsPlaying(loop));
        Assert.False(backend.IsPlaying(once));
        backend.Stop(loop);
        Assert.False(backend.IsPlaying(loop));
    }
}
