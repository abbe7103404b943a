using System.Runtime.CompilerServices;
using Engine.Text;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Engine.MonoGame;

/// <summary>
/// The glyph quads of laid-out texts. The first time a layout is drawn, each run goes through the
/// FontSystem's <c>DrawText</c> (the font at the layout's size, the run's text at the run's
/// place) into a recorder instead of the screen; every later frame replays the recorded quads.
/// So a text that did not change costs one quad per glyph and no font work at all. Layouts are
/// immutable and held weakly: a dropped layout drops its quads.
/// </summary>
internal sealed class TextGlyphCache
{
    private readonly FontSystem _fonts;
    private readonly ConditionalWeakTable<TextLayoutResult, TextGlyphs> _cache = new();
    private readonly Recorder _recorder;

    public TextGlyphCache(FontSystem fonts, GraphicsDevice device)
    {
        _fonts = fonts;
        _recorder = new Recorder(device);
    }

    public TextGlyphs Get(TextLayoutResult layout)
    {
        if (_cache.TryGetValue(layout, out var glyphs))
            return glyphs;
        glyphs = Gather(layout);
        _cache.AddOrUpdate(layout, glyphs);
        return glyphs;
    }

    private TextGlyphs Gather(TextLayoutResult layout)
    {
        _recorder.Clear();
        if (layout.Settings.FontSize > 0f)
        {
            var font = _fonts.GetFont(layout.Settings.FontSize);
            var runs = layout.Runs;
            for (int i = 0; i < runs.Count; i++)
            {
                var run = runs[i];
                if (run.Text.Length == 0)
                    continue;
                _recorder.Run = i;
                font.DrawText(_recorder, run.Text, new XnaVector2(run.X, run.Y), XnaColor.White);
            }
        }
        return new TextGlyphs(_recorder.ToArray());
    }

    /// <summary>Takes the quads FontStashSharp would draw.</summary>
    private sealed class Recorder : IFontStashRenderer
    {
        private readonly List<TextGlyph> _glyphs = new();

        public Recorder(GraphicsDevice device) => GraphicsDevice = device;

        public GraphicsDevice GraphicsDevice { get; }

        public int Run { get; set; }

        public void Clear() => _glyphs.Clear();

        public TextGlyph[] ToArray() => _glyphs.ToArray();

        public void Draw(Texture2D texture, XnaVector2 pos, XnaRectangle? src, XnaColor color, float rotation, XnaVector2 scale, float depth) =>
            _glyphs.Add(new TextGlyph(texture, pos, src ?? texture.Bounds, scale, Run));
    }
}
