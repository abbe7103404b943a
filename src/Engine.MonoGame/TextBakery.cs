using Engine.Rendering;
using Engine.Text;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Engine.MonoGame;

/// <summary>
/// Texts that stay the same are drawn once into shared picture pages and shown afterwards as one
/// quad each, instead of one quad per glyph every frame (and all from one texture, so they batch).
/// A layout is baked the second frame in a row it is drawn — a text that changes every frame is
/// never baked — in its run colours over transparency; the tint applies when it is shown.
/// Pages only fill up: texts not drawn for a while are forgotten, and when the pages are full,
/// or mostly forgotten, they are all wiped and the texts still in use bake again. Wiped pages are
/// kept and filled again, never made anew, so the pages' memory stays what it was at its most.
/// Baking switches render targets, so it runs before the frame's drawing starts.
/// </summary>
internal sealed class TextBakery : IDisposable
{
    public const int DefaultPageSize = 2048;
    public const int DefaultMaxPages = 4;
    private const int Padding = 2;
    private const int SweepInterval = 300;
    private const int IdleFramesBeforeRelease = 300;

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly int _pageSize;
    private readonly int _maxPages;
    private readonly TextGlyphCache _glyphs;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None };
    private readonly List<AtlasPage> _pages = new();
    private readonly List<AtlasPage> _wiped = new();
    private readonly Dictionary<TextLayoutResult, BakedText> _baked = new(ReferenceEqualityComparer.Instance);
    private readonly List<TextLayoutResult> _toBake = new();
    private HashSet<TextLayoutResult> _seenLastFrame = new(ReferenceEqualityComparer.Instance);
    private HashSet<TextLayoutResult> _seenThisFrame = new(ReferenceEqualityComparer.Instance);
    private XnaColor[] _runColours = new XnaColor[16];
    private AtlasPage? _target;
    private long _forgottenArea;
    private bool _resetPending;
    private int _frame;
    private int _lastFull = int.MinValue / 2;

    /// <param name="pageSize">Side of a square picture page; texts up to this wide and a quarter of it high are baked.</param>
    /// <param name="maxPages">Pages held at most.</param>
    public TextBakery(GraphicsDevice device, SpriteBatch batch, TextGlyphCache glyphs,
        int pageSize = DefaultPageSize, int maxPages = DefaultMaxPages)
    {
        _device = device;
        _batch = batch;
        _glyphs = glyphs;
        _pageSize = Math.Max(64, pageSize);
        _maxPages = Math.Max(1, maxPages);
    }

    /// <summary>Texts held now (as pictures, or noted as not to be baked).</summary>
    public int Count => _baked.Count;

    /// <summary>Times the pages were dropped to start afresh.</summary>
    public int Resets { get; private set; }

    /// <summary>Notes the frame's texts and bakes those drawn in the previous frame too. Leaves the back buffer as the target.</summary>
    public void Prepare(ReadOnlySpan<DrawCommand> commands)
    {
        _frame++;
        if (_resetPending)
            Reset();
        (_seenLastFrame, _seenThisFrame) = (_seenThisFrame, _seenLastFrame);
        _seenThisFrame.Clear();
        foreach (ref readonly var command in commands)
        {
            if (command.Kind != DrawCommandKind.Text)
                continue;
            var layout = command.Text!;
            if (_baked.TryGetValue(layout, out var baked))
                baked.LastUsed = _frame;
            else if (_seenThisFrame.Add(layout) && _seenLastFrame.Contains(layout))
                _toBake.Add(layout);
        }
        if (_toBake.Count > 0)
        {
            foreach (var layout in _toBake)
                Bake(layout);
            _toBake.Clear();
            FinishTarget();
            _device.SetRenderTarget(null);
        }
        if (_frame % SweepInterval == 0)
            Sweep();
    }

    /// <summary>Where a layout's picture is, or null while it is drawn glyph by glyph.</summary>
    public BakedText? Get(TextLayoutResult layout) => _baked.TryGetValue(layout, out var baked) ? baked : null;

    public void Dispose()
    {
        Reset();
        foreach (var page in _wiped)
            page.Picture.Dispose();
        _wiped.Clear();
        _rasterizer.Dispose();
    }

    /// <summary>Pages held now (in use or wiped, waiting to be filled again).</summary>
    public int PagesHeld => _pages.Count + _wiped.Count;

    /// <summary>Pages made since the start: never more than the most held at once.</summary>
    public int PagesMade { get; private set; }

    private void Bake(TextLayoutResult layout)
    {
        var glyphs = _glyphs.Get(layout).Glyphs;
        if (glyphs.Length == 0)
        {
            _baked[layout] = new BakedText(null, default, XnaVector2.Zero, direct: false) { LastUsed = _frame };
            return;
        }
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (ref readonly var g in glyphs.AsSpan())
        {
            minX = MathF.Min(minX, g.Offset.X);
            minY = MathF.Min(minY, g.Offset.Y);
            maxX = MathF.Max(maxX, g.Offset.X + g.Source.Width * g.Scale.X);
            maxY = MathF.Max(maxY, g.Offset.Y + g.Source.Height * g.Scale.Y);
        }
        var origin = new XnaVector2(MathF.Floor(minX), MathF.Floor(minY));
        int width = (int)MathF.Ceiling(maxX - origin.X), height = (int)MathF.Ceiling(maxY - origin.Y);
        if (width <= 0 || height <= 0 || width > _pageSize - 2 * Padding || height > _pageSize / 4)
        {
            // Nothing visible, or too big for a page: drawn glyph by glyph for good.
            _baked[layout] = new BakedText(null, default, origin, direct: width > 0 && height > 0) { LastUsed = _frame };
            return;
        }
        if (!TryReserve(width, height, out var page, out var slot))
        {
            // Full: this text stays glyph by glyph for now and the pages start afresh next frame —
            // unless they filled up just after the last fresh start (more text in use than fits),
            // in which case what does not fit stays glyph by glyph until texts are forgotten.
            if (_frame - _lastFull > SweepInterval)
                _resetPending = true;
            _lastFull = _frame;
            return;
        }

        var runs = layout.Runs;
        if (_runColours.Length < runs.Count)
            _runColours = new XnaColor[Math.Max(runs.Count, _runColours.Length * 2)];
        for (int i = 0; i < runs.Count; i++)
            _runColours[i] = DrawListRenderer.ToXna(runs[i].Color);

        Target(page);
        var place = new XnaVector2(slot.X, slot.Y) - origin;
        foreach (ref readonly var g in glyphs.AsSpan())
        {
            _batch.Draw(g.Texture, place + g.Offset, g.Source, _runColours[g.Run], 0f, XnaVector2.Zero, g.Scale,
                SpriteEffects.None, 0f);
        }
        _baked[layout] = new BakedText(page.Picture, slot, origin, direct: false) { LastUsed = _frame };
    }

    /// <summary>Room for a picture, on a shelf of a page (a new shelf or page when needed).</summary>
    private bool TryReserve(int width, int height, out AtlasPage page, out XnaRectangle slot)
    {
        foreach (var candidate in _pages)
        {
            if (candidate.TryReserve(width, height, out slot))
            {
                page = candidate;
                return true;
            }
        }
        if (_pages.Count < _maxPages)
        {
            if (_wiped.Count > 0)
            {
                page = _wiped[^1];
                _wiped.RemoveAt(_wiped.Count - 1);
            }
            else
            {
                page = new AtlasPage(new RenderTarget2D(_device, _pageSize, _pageSize, false, SurfaceFormat.Color,
                    DepthFormat.None, 0, RenderTargetUsage.PreserveContents));
                PagesMade++;
            }
            FinishTarget();
            _device.SetRenderTarget(page.Picture);
            _device.Clear(XnaColor.Transparent);
            _pages.Add(page);
            if (page.TryReserve(width, height, out slot))
                return true;
        }
        page = null!;
        slot = default;
        return false;
    }

    private void Target(AtlasPage page)
    {
        if (ReferenceEquals(_target, page))
            return;
        FinishTarget();
        _device.SetRenderTarget(page.Picture);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            _rasterizer, null, XnaMatrix.Identity);
        _target = page;
    }

    private void FinishTarget()
    {
        if (_target == null)
            return;
        _batch.End();
        _target = null;
    }

    /// <summary>Forgets texts not drawn for a while; asks for a fresh start when most of the pages hold forgotten texts.</summary>
    private void Sweep()
    {
        List<TextLayoutResult>? idle = null;
        foreach (var (layout, baked) in _baked)
        {
            if (_frame - baked.LastUsed > IdleFramesBeforeRelease)
                (idle ??= new List<TextLayoutResult>()).Add(layout);
        }
        if (idle == null)
            return;
        foreach (var layout in idle)
        {
            _forgottenArea += (long)_baked[layout].Source.Width * _baked[layout].Source.Height;
            _baked.Remove(layout);
        }
        long used = _pages.Sum(p => p.UsedArea);
        if (used > 0 && _forgottenArea * 2 > used)
            _resetPending = true;
    }

    private void Reset()
    {
        if (_pages.Count > 0)
            Resets++;
        FinishTarget();
        foreach (var page in _pages)
        {
            page.Wipe();
            _wiped.Add(page);
        }
        _pages.Clear();
        _baked.Clear();
        _forgottenArea = 0;
        _resetPending = false;
    }

    /// <summary>One picture page, filled shelf by shelf from the top.</summary>
    private sealed class AtlasPage
    {
        private readonly List<(int Y, int Height, int X)> _shelves = new();
        private int _nextShelfY;

        public AtlasPage(RenderTarget2D picture) => Picture = picture;

        public RenderTarget2D Picture { get; }

        public long UsedArea { get; private set; }

        /// <summary>Forgets every picture's place; the pixels are cleared when the page is filled again.</summary>
        public void Wipe()
        {
            _shelves.Clear();
            _nextShelfY = 0;
            UsedArea = 0;
        }

        public bool TryReserve(int width, int height, out XnaRectangle slot)
        {
            int size = Picture.Width;
            int w = width + Padding, h = height + Padding;
            for (int i = 0; i < _shelves.Count; i++)
            {
                var shelf = _shelves[i];
                // A shelf is reused by pictures of about its height, so little space is lost above them.
                if (shelf.Height >= h && shelf.Height <= h + h / 2 + 4 && shelf.X + w + Padding <= size)
                {
                    _shelves[i] = shelf with { X = shelf.X + w };
                    slot = new XnaRectangle(shelf.X + Padding, shelf.Y + Padding, width, height);
                    UsedArea += (long)w * h;
                    return true;
                }
            }
            if (_nextShelfY + h + Padding > size || w + Padding > size)
            {
                slot = default;
                return false;
            }
            _shelves.Add((_nextShelfY, h, w));
            slot = new XnaRectangle(Padding, _nextShelfY + Padding, width, height);
            _nextShelfY += h;
            UsedArea += (long)w * h;
            return true;
        }
    }
}
