using System.Buffers.Binary;

namespace Engine.Text;

/// <summary>
/// Checks a font file's table directory before the rasteriser reads it: the rasteriser trusts
/// the offsets it finds, and a truncated or damaged file would make it read outside the data.
/// </summary>
internal static class TrueTypeCheck
{
    private static readonly string[] Required = { "cmap", "head", "hhea", "hmtx", "maxp" };

    /// <summary>Null when the directory is sound, else what is wrong.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        var problem = ReadTables(data, out var found);
        if (problem != null)
            return problem;
        foreach (var tag in Required)
        {
            if (!found.ContainsKey(tag))
                return $"table {tag} missing";
        }
        if (!(found.ContainsKey("glyf") && found.ContainsKey("loca")) && !found.ContainsKey("CFF "))
            return "no glyph outlines";
        if (found["head"].Length < 54 || found["hhea"].Length < 36 || found["maxp"].Length < 6)
            return "header tables too short";
        return null;
    }

    /// <summary>
    /// The font's line height (ascender minus descender of its horizontal header) in ems: the
    /// rasteriser makes a font's pixel size that height, so fonts with different values draw their
    /// ems at different sizes. 1 when the file was not checked sound.
    /// </summary>
    public static float LineHeightInEms(ReadOnlySpan<byte> data)
    {
        if (Problem(data) != null)
            return 1f;
        ReadTables(data, out var found);
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data[(int)(found["head"].Offset + 18)..]);
        var hhea = data[(int)found["hhea"].Offset..];
        int ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        int height = ascender - descender;
        return unitsPerEm > 0 && height > 0 ? height / (float)unitsPerEm : 1f;
    }

    private static string? ReadTables(ReadOnlySpan<byte> data, out Dictionary<string, (uint Offset, uint Length)> found)
    {
        found = new Dictionary<string, (uint Offset, uint Length)>(StringComparer.Ordinal);
        if (data.Length < 12)
            return "too short for a font";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        int directory = 0;
        if (version == 0x74746366) // "ttcf": a collection, of which the first font is used
        {
            if (data.Length < 16 || BinaryPrimitives.ReadUInt32BigEndian(data[8..]) == 0)
                return "empty font collection";
            uint first = BinaryPrimitives.ReadUInt32BigEndian(data[12..]);
            if (first > (uint)data.Length - 12)
                return "font collection entry outside the file";
            directory = (int)first;
            version = BinaryPrimitives.ReadUInt32BigEndian(data[directory..]);
        }
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F)) // 1.0, "true", "OTTO"
            return "not a TrueType or OpenType font";

        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[(directory + 4)..]);
        if ((long)directory + 12 + tables * 16L > data.Length)
            return "table directory outside the file";
        for (int t = 0; t < tables; t++)
        {
            var record = data.Slice(directory + 12 + t * 16, 16);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)data.Length)
                return $"table {tag} outside the file";
            found[tag] = (offset, length);
        }
        return null;
    }
}
