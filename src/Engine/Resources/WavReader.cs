/*
 * Turns the bytes of a WAVE file into an AudioClip of 16-bit samples. Read checks the 12-byte
 * header, then walks the chunks in file order, holding the format fields in locals until the first
 * data chunk, which it passes to Decode. Decode checks those fields before it divides by or
 * allocates from them, then converts sample by sample. Nothing is kept between calls, and
 * ResourceStore answers an InvalidDataException with a placeholder sound.
 */
using System.Buffers.Binary;

namespace Engine.Resources;

/// <summary>
/// Reads RIFF WAVE files of PCM (8, 16, 24 or 32 bits) or 32-bit float samples, mono or stereo,
/// into 16-bit clips. Throws <see cref="InvalidDataException"/> for anything else or a damaged file.
/// </summary>
internal static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Read(string key, ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");

        ushort format = 0, channels = 0, bits = 0, blockAlign = 0;
        var sampleRate = 0;
        var haveFormat = false;
        var position = 12;
        // A chunk header takes 8 bytes, so a shorter tail ends the walk instead of being read.
        while (position + 8 <= data.Length)
        {
            var id = data.Slice(position, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(position + 4, 4));
            var bodyStart = position + 8;
            var available = data.Length - bodyStart;
            if (id.SequenceEqual("fmt "u8))
            {
                // The size is unsigned and may exceed int; comparing it with the bytes left first
                // makes the cast below lossless.
                if (size < 16 || size > available)
                    throw new InvalidDataException("damaged format chunk");
                var fmt = data.Slice(bodyStart, (int)size);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                if (format == FormatExtensible)
                {
                    if (size < 40)
                        throw new InvalidDataException("damaged extensible format chunk");
                    // In the extensible layout the real format code is the first two bytes of the
                    // 16-byte sub-format at offset 24, hence the minimum of 40.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                    throw new InvalidDataException("sample data before the format chunk");
                // A data size beyond the end of the file (a cut-off file, or a streaming writer's
                // placeholder size) keeps the whole frames that are there.
                var length = (int)Math.Min(size, (uint)available);
                return Decode(key, data.Slice(bodyStart, length), format, channels, sampleRate, bits, blockAlign);
            }
            if (size > available)
                break;
            // Chunk bodies are padded to an even length: a body of 5 bytes at 20 puts the next
            // header at 26.
            position = bodyStart + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException(haveFormat ? "no sample data" : "no format chunk");
    }

    private static AudioClip Decode(string key, ReadOnlySpan<byte> data, ushort format, ushort channels, int sampleRate, ushort bits, ushort blockAlign)
    {
        if (channels is < 1 or > 2)
            throw new InvalidDataException($"{channels} channels");
        if (sampleRate <= 0)
            throw new InvalidDataException("bad sample rate");
        var valid = (format, bits) is (FormatPcm, 8 or 16 or 24 or 32) or (FormatFloat, 32);
        if (!valid)
            throw new InvalidDataException($"unsupported sample format {format}/{bits} bits");
        var bytesPerSample = bits / 8;
        // Bits are at least 8 here, so a matching alignment is never zero and can divide below.
        if (blockAlign != channels * bytesPerSample)
            throw new InvalidDataException("bad block alignment");

        // Integer division drops a partial last frame: 10 bytes of 16-bit stereo give 2 frames, 4
        // samples.
        var frames = data.Length / blockAlign;
        var samples = new short[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = data.Slice(i * bytesPerSample, bytesPerSample);
            samples[i] = (format, bits) switch
            {
                (FormatPcm, 8) => (short)((s[0] - 128) << 8),
                (FormatPcm, 16) => BinaryPrimitives.ReadInt16LittleEndian(s),
                (FormatPcm, 24) => (short)((s[1] | (s[2] << 8)) & 0xFFFF),
                (FormatPcm, 32) => (short)(BinaryPrimitives.ReadInt32LittleEndian(s) >> 16),
                _ => FromFloat(BinaryPrimitives.ReadSingleLittleEndian(s)),
            };
        }
        return new AudioClip(key, sampleRate, channels, samples);
    }

    /// <summary>
    /// NaN becomes silence and values beyond full scale are clamped, not wrapped: 1.0 gives 32767,
    /// and so does 1.5.
    /// </summary>
    private static short FromFloat(float v) =>
        float.IsNaN(v) ? (short)0 : (short)Math.Clamp((int)MathF.Round(v * 32767f), -32768, 32767);
}
