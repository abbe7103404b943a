namespace Engine.Text;

/// <summary>
/// How one character is drawn at one size: the index of the font (in fallback order) that has it,
/// the glyph id inside that font and its horizontal advance in pixels.
/// </summary>
public readonly record struct GlyphInfo(int FontIndex, int GlyphId, float Advance);
