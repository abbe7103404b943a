/*
 * Keeps the given sample array without copying it, along with the rate and channel count needed to
 * work out its playing time.
 */
namespace Engine.Resources;

/// <summary>A sound in memory: 16-bit signed PCM, interleaved when stereo.</summary>
public sealed class AudioClip
{
    public AudioClip(string key, int sampleRate, int channels, short[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Key = key;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public string Key { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public short[] Samples { get; }

    /// <summary>
    /// Samples holds the values of both stereo channels, so 88200 values at 44100 Hz in stereo last
    /// 1 second.
    /// </summary>
    public float LengthSeconds => Samples.Length / (float)(SampleRate * Channels);
}
