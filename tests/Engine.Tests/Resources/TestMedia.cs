/*
 * Builds PNG and WAV files in memory, byte by byte, so resource tests know exactly what a decoder
 * should return. Png filters and compresses the pixel rows, then hands each section to Chunk,
 * which frames it with a length and the checksum from Crc32. Wav encodes the samples first,
 * because the sizes in its headers depend on the encoded length. PNG integers are big-endian, WAV
 * ones little-endian.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Tests.Resources;

/// <summary>Writes small PNG and WAV files for resource tests.</summary>
internal static class TestMedia
{
    /// <summary>An RGBA PNG whose pixel (x, y) has the colour <paramref name="color"/> gives.</summary>
    public static byte[] Png(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> color)
    {
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Each PNG row starts with a filter type byte; 0 means the bytes that follow are
            // stored unfiltered.
            raw.WriteByte(0);
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = color(x, y);
                raw.Write(new[] { r, g, b, a });
            }
        }
        var compressed = new MemoryStream();
        // The stream must be disposed before compressed is read, since disposal writes the last
        // block and the zlib checksum; leaveOpen keeps the target usable.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            z.Write(raw.ToArray());

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 6 (RGBA) match the four bytes written per pixel; the last
        // three header bytes stay 0, for standard compression, standard filtering and no
        // interlacing.
        header[8] = 8;
        header[9] = 6;
        var png = new MemoryStream();
        png.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    /// <summary>A PCM WAV file; <paramref name="samples"/> are written as <paramref name="bits"/>-bit values (8-bit unsigned).</summary>
    public static byte[] Wav(int sampleRate, int channels, int bits, int[] samples, ushort format = 1)
    {
        var bytesPerSample = bits / 8;
        var data = new byte[samples.Length * bytesPerSample];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = data.AsSpan(i * bytesPerSample, bytesPerSample);
            switch (bits)
            {
                case 8:
                    s[0] = (byte)samples[i];
                    break;
                case 16:
                    BinaryPrimitives.WriteInt16LittleEndian(s, (short)samples[i]);
                    break;
                case 24:
                    // Low byte first; the arithmetic shift keeps the sign, so -2 becomes FE FF FF.
                    s[0] = (byte)samples[i];
                    s[1] = (byte)(samples[i] >> 8);
                    s[2] = (byte)(samples[i] >> 16);
                    break;
                default:
                    BinaryPrimitives.WriteInt32LittleEndian(s, samples[i]);
                    break;
            }
        }
        var wav = new MemoryStream();
        var w = new BinaryWriter(wav);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Counts what follows this field: "WAVE" 4, fmt 8 + 16, LIST 8 + 4 (three bytes and the
        // pad), data header 8, so 48 plus the samples.
        w.Write(4 + 8 + 16 + 8 + 4 + 8 + data.Length);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write(format);
        w.Write((ushort)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * bytesPerSample);
        w.Write((ushort)(channels * bytesPerSample));
        w.Write((ushort)bits);
        // An odd-sized chunk the reader must step over, with its pad byte.
        w.Write(Encoding.ASCII.GetBytes("LIST"));
        // The declared size leaves out the pad byte, so a reader that advances by 3 lands one byte
        // short of "data".
        w.Write(3);
        w.Write(new byte[] { 1, 2, 3, 0 });
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(data.Length);
        w.Write(data);
        return wav.ToArray();
    }

    /// <summary>
    /// The length covers data alone, while the checksum covers the type and the data, hence the
    /// joined array.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        var buffer = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(buffer, data.Length);
        png.Write(buffer);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(buffer, Crc32(typed));
        png.Write(buffer);
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG defines it: low bit first, starting from all ones and inverted at the
    /// end.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
