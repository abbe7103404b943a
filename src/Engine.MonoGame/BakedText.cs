using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Engine.MonoGame;

/// <summary>
/// A text as a picture: <see cref="Source"/> of <see cref="Page"/> goes at the text's position plus
/// <see cref="Origin"/>. No page: nothing to draw, or, when <see cref="Direct"/>, too big to bake
/// and drawn glyph by glyph.
/// </summary>
internal sealed class BakedText
{
    public BakedText(Texture2D? page, XnaRectangle source, XnaVector2 origin, bool direct)
    {
        Page = page;
        Source = source;
        Origin = origin;
        Direct = direct;
    }

    public Texture2D? Page { get; }
    public XnaRectangle Source { get; }
    public XnaVector2 Origin { get; }
    public bool Direct { get; }
    public int LastUsed { get; set; }
}
