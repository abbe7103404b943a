/*
 * Turns a frame's draw commands into SpriteBatch calls, mapping design coordinates to the
 * letterboxed part of the back buffer. Render lets the text bakery prepare, clears, opens the
 * batch and dispatches each command to the method for its kind, calling ApplyClip first when the
 * clip differs from the last one. The clip, scissor and batch-open fields describe the state in
 * mid-frame, so Begin, End and SetScissor should be the only places that touch the batch state and
 * the scissor. Without usable fonts the glyph cache and bakery are null and text is skipped, while
 * the rest still draws.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Text;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Engine.MonoGame;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> with one SpriteBatch, scaled into the letterbox area of
/// the back buffer. Clips become scissor rectangles (the batch is flushed when the clip changes).
/// Text is drawn exactly where the layout put it, from the glyph quads FontStashSharp gives for
/// each run on the layout's first draw and from a baked picture once it stayed the same for a
/// frame — nothing here measures text or breaks lines.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly ILog _log;
    private readonly SpriteBatch _batch;
    /// <summary>
    /// One white pixel, stretched and tinted to make filled rectangles, outlines and line segments.
    /// </summary>
    private readonly Texture2D _white;
    private readonly RasterizerState _rasterizer;
    private readonly TextureCache _textures;
    private readonly FontSystem? _fonts;
    private readonly TextGlyphCache? _glyphs;
    private readonly TextBakery? _bakery;
    /// <summary>
    /// Scratch space for DrawText, refilled for each text drawn from glyphs; it grows and is kept
    /// to spare an allocation per text.
    /// </summary>
    private XnaColor[] _runColours = new XnaColor[16];
    private Letterbox _box;
    private XnaMatrix _matrix;
    private PixelRect _area;
    /// <summary>
    /// The rectangle last set on the device, in pixels; ApplyClip compares against it to avoid a
    /// needless flush.
    /// </summary>
    private PixelRect _scissor;
    /// <summary>
    /// The clip of the last command looked at, in design units; null means no clip.
    /// </summary>
    private RectF? _clip;
    private bool _clipEmpty;
    /// <summary>
    /// True between Begin and End, so that Dispose can close a batch left open by an exception in
    /// mid-frame.
    /// </summary>
    private bool _began;

    public DrawListRenderer(GraphicsDevice device, FontLibrary? fonts, ILog log,
        int textPageSize = TextBakery.DefaultPageSize, int textPages = TextBakery.DefaultMaxPages)
    {
        _device = device;
        _log = log;
        _batch = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        _white.SetData(new[] { XnaColor.White });
        // Without the scissor test the clip rectangles would have no effect; with culling off, no
        // quad is dropped for its winding.
        _rasterizer = new RasterizerState { CullMode = CullMode.None, ScissorTestEnable = true };
        _textures = new TextureCache(device, log);
        _fonts = fonts != null ? CreateFontSystem(fonts, log) : null;
        _glyphs = _fonts != null ? new TextGlyphCache(_fonts, device) : null;
        // Gets the same SpriteBatch, so it must not use it while a frame's batch is open.
        _bakery = _glyphs != null ? new TextBakery(device, _batch, _glyphs, textPageSize, textPages) : null;
    }

    /// <summary>Textures held on the device.</summary>
    public TextureCache Textures => _textures;

    /// <summary>Glyph quads of the texts drawn, gathered once per layout.</summary>
    public TextGlyphCache? Glyphs => _glyphs;

    /// <summary>Texts drawn as pictures of their own.</summary>
    public TextBakery? Bakery => _bakery;

    /// <summary>
    /// Draws a frame: clears the back buffer to <paramref name="bars"/>, fills the design area with
    /// <paramref name="background"/>, then draws every command in order.
    /// </summary>
    public void Render(DrawList list, Letterbox box, Color background, Color bars)
    {
        // Comes before Begin because the bakery shares the batch, which cannot be begun twice, and
        // before Clear so that its work is done when the back buffer starts to fill.
        _bakery?.Prepare(list.Commands);
        _device.Clear(ToXna(bars));
        _box = box;
        _area = box.Area;
        // With no room to draw, the frame ends after the clear, before any batch is opened.
        if (_area.IsEmpty)
            return;
        // Scales first, then shifts: with scale 1.5 and offset (0, 60), design point (100, 100)
        // lands on pixel (150, 210).
        _matrix = XnaMatrix.CreateScale(box.Scale, box.Scale, 1f) * XnaMatrix.CreateTranslation(box.OffsetX, box.OffsetY, 0f);
        _textures.BeginFrame();
        _clip = null;
        _clipEmpty = false;
        SetScissor(_area);
        Begin();
        if (background.A > 0f)
            FillRect(new RectF(0, 0, box.DesignWidth, box.DesignHeight), background);

        foreach (ref readonly var command in list.Commands)
        {
            // Clip commands draw nothing and need no stack here, since each command carries the
            // clip that applies to it.
            if (command.Kind is DrawCommandKind.PushClip or DrawCommandKind.PopClip)
                continue;
            if (command.Clip != _clip)
                ApplyClip(command.Clip);
            if (_clipEmpty)
                continue;
            switch (command.Kind)
            {
                case DrawCommandKind.Sprite:
                    DrawSprite(command);
                    break;
                case DrawCommandKind.NineSlice:
                    DrawNineSlice(command);
                    break;
                case DrawCommandKind.Rect:
                    DrawRect(command);
                    break;
                case DrawCommandKind.Line:
                    DrawLine(list.GetPoints(command), command.Width, command.Color);
                    break;
                case DrawCommandKind.Text:
                    DrawText(command);
                    break;
            }
        }
        End();
    }

    public void Dispose()
    {
        if (_began)
            End();
        _textures.Dispose();
        _bakery?.Dispose();
        _fonts?.Dispose();
        _white.Dispose();
        _rasterizer.Dispose();
        _batch.Dispose();
    }

    internal static XnaColor ToXna(Color c)
    {
        // AlphaBlend expects colours already multiplied by alpha: (1, 0.5, 0, 0.5) becomes (0.5,
        // 0.25, 0, 0.5). Clamping comes first, so out-of-range input cannot spoil the product.
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    private static FontSystem? CreateFontSystem(FontLibrary library, ILog log)
    {
        try
        {
            var system = new FontSystem(new FontSystemSettings { FontLoader = library.CreateLoader() });
            foreach (var font in library.Fonts)
                system.AddFont(font.Data.ToArray());
            return system;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A font failure costs only the text: the null returned here leaves the glyph cache
            // and bakery uncreated, and DrawText returns early.
            log.Error($"Fonts could not be loaded for drawing; text is not shown: {e.Message}");
            return null;
        }
    }

    private void Begin()
    {
        // Deferred mode keeps the order of the calls, which the overlap of commands relies on, and
        // sends the quads to the device at End.
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp,
            DepthStencilState.None, _rasterizer, null, _matrix);
        _began = true;
    }

    private void End()
    {
        _batch.End();
        _began = false;
    }

    private void ApplyClip(RectF? clip)
    {
        _clip = clip;
        // Cutting the clip to the letterbox area keeps drawing off the bars.
        var scissor = clip is { } rect ? _box.ToPixels(rect).Intersect(_area) : _area;
        _clipEmpty = scissor.IsEmpty;
        // An empty clip leaves the device as it is, as its commands are skipped; going back to the
        // former clip then needs no flush. Two clips that round to the same pixels share a batch
        // too.
        if (_clipEmpty || scissor == _scissor)
            return;
        // Queued quads are drawn at End under the scissor then in force, so they must go out
        // before it changes.
        End();
        SetScissor(scissor);
        Begin();
    }

    private void SetScissor(PixelRect rect)
    {
        _scissor = rect;
        _device.ScissorRectangle = new XnaRectangle(rect.X, rect.Y, rect.Width, rect.Height);
    }

    private void DrawSprite(in DrawCommand command)
    {
        var sprite = command.Sprite!;
        var texture = _textures.Get(sprite.Texture);
        // Written as a negated comparison so that NaN sizes are rejected too; a test for <= 0
        // would let them through.
        if (texture == null || !(sprite.Width > 0f) || !(sprite.Height > 0f))
            return;
        var placement = SpritePlacement.FromTransform(command.Transform, sprite.Height);
        if (placement.Scale == Vector2.Zero)
            return;
        var source = SourceRect(sprite.Source, texture);
        var effects = SpriteEffects.None;
        if (command.FlipX)
            effects |= SpriteEffects.FlipHorizontally;
        // A mirrored transform and FlipY cancel out, so the flip is set only when exactly one of
        // them is true.
        if (command.FlipY != placement.MirrorY)
            effects |= SpriteEffects.FlipVertically;
        // Divides by the rounded source size, so rounding does not alter the size on screen: a
        // sprite 32 wide from 64 source pixels, at placement scale 1, gets 0.5.
        var scale = new XnaVector2(placement.Scale.X * sprite.Width / source.Width, placement.Scale.Y * sprite.Height / source.Height);
        _batch.Draw(texture, new XnaVector2(placement.Position.X, placement.Position.Y), source, ToXna(command.Color),
            placement.Rotation, XnaVector2.Zero, scale, effects, 0f);
    }

    private void DrawNineSlice(in DrawCommand command)
    {
        var sprite = command.Sprite!;
        var texture = _textures.Get(sprite.Texture);
        if (texture == null)
            return;
        Span<NineSlicePatch> patches = stackalloc NineSlicePatch[NineSlice.MaxPatches];
        int count = NineSlice.Compute(sprite, command.Rect, patches);
        var color = ToXna(command.Color);
        for (int i = 0; i < count; i++)
        {
            var patch = patches[i];
            var source = SourceRect(patch.Source, texture);
            // Stretches each patch from its whole-pixel source to the exact size NineSlice.Compute
            // gave it.
            var scale = new XnaVector2(patch.Destination.Width / source.Width, patch.Destination.Height / source.Height);
            _batch.Draw(texture, new XnaVector2(patch.Destination.X, patch.Destination.Y), source, color,
                0f, XnaVector2.Zero, scale, SpriteEffects.None, 0f);
        }
    }

    private void DrawRect(in DrawCommand command)
    {
        var r = command.Rect;
        if (!(r.Width > 0f) || !(r.Height > 0f))
            return;
        if (command.Filled)
        {
            FillRect(r, command.Color);
            return;
        }
        // An outline is at most half the shorter side thick, so opposite edges cannot overlap: a
        // 10 by 4 rectangle with width 3 gets t = 2, and its side strips, 0 high, are dropped by
        // FillRect.
        float t = MathF.Min(command.Width, MathF.Min(r.Width, r.Height) / 2f);
        if (!(t > 0f))
            return;
        FillRect(new RectF(r.X, r.Y, r.Width, t), command.Color);
        FillRect(new RectF(r.X, r.YMax - t, r.Width, t), command.Color);
        // The side strips leave out the corners, which the top and bottom strips cover; painted
        // twice, a translucent colour would show darker there.
        FillRect(new RectF(r.X, r.Y + t, t, r.Height - 2f * t), command.Color);
        FillRect(new RectF(r.XMax - t, r.Y + t, t, r.Height - 2f * t), command.Color);
    }

    private void FillRect(RectF r, Color color)
    {
        if (!(r.Width > 0f) || !(r.Height > 0f))
            return;
        _batch.Draw(_white, new XnaVector2(r.X, r.Y), null, ToXna(color), 0f, XnaVector2.Zero,
            new XnaVector2(r.Width, r.Height), SpriteEffects.None, 0f);
    }

    /// <summary>Each segment as a quad of the line's width centred on it.</summary>
    private void DrawLine(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        if (points.Length < 2 || !(width > 0f))
            return;
        var xna = ToXna(color);
        // The middle of the white pixel's left edge: the quad turns about the segment's start and
        // spreads half the width to either side. From (0, 0) to (3, 4) it is 5 long.
        var origin = new XnaVector2(0f, 0.5f);
        for (int i = 1; i < points.Length; i++)
        {
            var a = points[i - 1];
            var d = points[i] - a;
            float length = d.Length();
            // Skips repeated points, which have no direction, and segments whose length is NaN or
            // infinite.
            if (!(length > 0f) || !float.IsFinite(length))
                continue;
            _batch.Draw(_white, new XnaVector2(a.X, a.Y), null, xna, MathF.Atan2(d.Y, d.X), origin,
                new XnaVector2(length, width), SpriteEffects.None, 0f);
        }
    }

    /// <summary>
    /// Draws the layout's baked picture tinted, or, until it is baked, replays its glyph quads
    /// (gathered on its first draw) with each run's colour times the tint.
    /// </summary>
    private void DrawText(in DrawCommand command)
    {
        var layout = command.Text!;
        if (_glyphs == null || layout.Runs.Count == 0)
            return;
        var origin = new XnaVector2(command.Position.X, command.Position.Y);
        // The bakery exists whenever the glyph cache does. A null result or a Direct text falls
        // through to the glyph quads; a baked text without a page has nothing to draw.
        if (_bakery!.Get(layout) is { Direct: false } baked)
        {
            if (baked.Page != null)
                _batch.Draw(baked.Page, origin + baked.Origin, baked.Source, ToXna(command.Color));
            return;
        }
        var glyphs = _glyphs.Get(layout).Glyphs;
        if (glyphs.Length == 0)
            return;
        var runs = layout.Runs;
        if (_runColours.Length < runs.Count)
            _runColours = new XnaColor[Math.Max(runs.Count, _runColours.Length * 2)];
        // Tints each run once and lets its glyphs look the colour up by run index. The tint is
        // applied before ToXna, so alpha is multiplied in only once.
        for (int i = 0; i < runs.Count; i++)
            _runColours[i] = ToXna(runs[i].Color.Multiply(command.Color));
        foreach (ref readonly var glyph in glyphs.AsSpan())
        {
            _batch.Draw(glyph.Texture, origin + glyph.Offset, glyph.Source, _runColours[glyph.Run], 0f,
                XnaVector2.Zero, glyph.Scale, SpriteEffects.None, 0f);
        }
    }

    private static XnaRectangle SourceRect(RectF source, Texture2D texture)
    {
        // Keeps the rectangle inside the texture and at least one pixel in size, so callers can
        // divide by its width and height. In a texture 64 wide, x 60.4 and width 10 become 60 and
        // 4.
        int x = Math.Clamp((int)MathF.Round(source.X), 0, texture.Width - 1);
        int y = Math.Clamp((int)MathF.Round(source.Y), 0, texture.Height - 1);
        int w = Math.Clamp((int)MathF.Round(source.Width), 1, texture.Width - x);
        int h = Math.Clamp((int)MathF.Round(source.Height), 1, texture.Height - y);
        return new XnaRectangle(x, y, w, h);
    }
}
