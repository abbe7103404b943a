using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Engine.MonoGame;

/// <summary>One glyph quad: from the atlas <see cref="Texture"/>, at <see cref="Offset"/> from the text box's top-left.</summary>
internal readonly record struct TextGlyph(Texture2D Texture, XnaVector2 Offset, XnaRectangle Source, XnaVector2 Scale, int Run);

/// <summary>The glyph quads of one layout, in drawing order.</summary>
internal sealed class TextGlyphs
{
    public TextGlyphs(TextGlyph[] glyphs) => Glyphs = glyphs;

    public TextGlyph[] Glyphs { get; }
}
