namespace Engine.Resources;

/// <summary>
/// Sounds made up for resource paths that have no file: an effect is a short tone whose pitch comes
/// from a stable hash of the path; music is a quiet four-note phrase over a soft drone that loops
/// without a click.
/// </summary>
internal static class PlaceholderSounds
{
    public const int SampleRate = 22050;
    public const float EffectSeconds = 0.15f;
    public const float MusicSeconds = 4f;
    private const float EffectPeak = 0.35f;
    private const float MusicPeak = 0.08f;
    private static ReadOnlySpan<int> Pentatonic => new[] { 0, 2, 4, 7, 9 };

    /// <summary>The effect's pitch in hertz: a note from middle C up two octaves.</summary>
    public static float EffectPitch(string path) => NoteToHertz(60 + (int)(StableHash.Of(path) % 25));

    public static AudioClip Effect(string path)
    {
        var frequency = EffectPitch(path);
        var count = (int)(SampleRate * EffectSeconds);
        var samples = new short[count];
        const float attack = 0.005f;
        const float release = 0.01f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var envelope = MathF.Min(1f, t / attack) * MathF.Exp(-t * 18f) * MathF.Min(1f, (EffectSeconds - t) / release);
            var wave = MathF.Sin(2 * MathF.PI * frequency * t) + 0.25f * MathF.Sin(4 * MathF.PI * frequency * t);
            samples[i] = ToSample(wave / 1.25f * envelope * EffectPeak);
        }
        return new AudioClip(path, SampleRate, 1, samples);
    }

    public static AudioClip Music(string path)
    {
        var hash = StableHash.Of(path);
        var root = 48 + (int)(hash % 12);
        const int notes = 4;
        var noteLength = MusicSeconds / notes;
        var pitches = new float[notes];
        for (var n = 0; n < notes; n++)
        {
            var step = (int)((hash >> (4 + n * 3)) % (uint)Pentatonic.Length);
            pitches[n] = NoteToHertz(root + 12 + Pentatonic[step]);
        }
        // A whole number of drone cycles per loop keeps the loop point seamless.
        var drone = MathF.Round(NoteToHertz(root) * MusicSeconds) / MusicSeconds;

        var count = (int)(SampleRate * MusicSeconds);
        var samples = new short[count];
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var n = Math.Min(notes - 1, (int)(t / noteLength));
            var local = t - n * noteLength;
            // Each note swells and fades to silence inside its own slot.
            var envelope = MathF.Pow(MathF.Sin(MathF.PI * local / noteLength), 2);
            var melody = MathF.Sin(2 * MathF.PI * pitches[n] * local) * envelope;
            var bass = 0.4f * MathF.Sin(2 * MathF.PI * drone * t);
            samples[i] = ToSample((melody + bass) / 1.4f * MusicPeak);
        }
        return new AudioClip(path, SampleRate, 1, samples);
    }

    private static float NoteToHertz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    private static short ToSample(float v) => (short)Math.Clamp((int)MathF.Round(v * 32767f), -32768, 32767);
}
