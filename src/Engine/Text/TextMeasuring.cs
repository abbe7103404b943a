using System.Runtime.CompilerServices;
using System.Text;

namespace Engine.Text;

/// <summary>Shared helpers for measurer implementations.</summary>
internal static class TextMeasuring
{
    /// <summary>Sum of advances with kerning between neighbours of the same font.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float MeasureWidth(ITextMeasurer measurer, ReadOnlySpan<char> text, float size)
    {
        float width = 0f;
        int prevFont = -1, prevGlyph = 0;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out int used);
            text = text[used..];
            if (rune.Value is '\n' or '\r')
            {
                prevFont = -1;
                continue;
            }
            var glyph = measurer.GetGlyph(rune.Value, size);
            if (glyph.FontIndex == prevFont)
                width += measurer.GetKerning(prevFont, prevGlyph, glyph.GlyphId, size);
            width += glyph.Advance;
            prevFont = glyph.FontIndex;
            prevGlyph = glyph.GlyphId;
        }
        return width;
    }

    /// <summary>Key of a (size, value) pair for the caches.</summary>
    public static ulong Key(float size, int value) =>
        ((ulong)BitConverter.SingleToUInt32Bits(size) << 32) | (uint)value;

    /// <summary>Sizes that are not a positive finite number measure as nothing.</summary>
    public static bool IsUsableSize(float size) => size > 0f && float.IsFinite(size);
}
