using System.Diagnostics;
using System.Reflection;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaGameTime = Microsoft.Xna.Framework.GameTime;

namespace Engine.MonoGame;

/// <summary>
/// The desktop window: runs a <see cref="World"/> at a fixed 60 updates per second (one
/// <c>World.Step(1/60 s)</c> per update) and draws it. Each frame clears the frame's
/// <see cref="DrawList"/>, lets <see cref="Render"/> fill it, and draws the commands into the
/// 1280x720 design area, scaled and letterboxed into the window. A frame whose commands are the
/// same as those drawn last (and drawn twice in a row) is neither drawn nor shown again, so a
/// screen at rest costs little; the first change is drawn in the frame it happens. Registers its input
/// (<see cref="IInputSource"/>), the desktop clipboard (<see cref="IClipboard"/>) and, when the
/// world has none, an <see cref="IApplication"/>; <see cref="IApplication.Quit"/> ends the run and
/// closing the window calls it. Create it, then call <c>Run()</c>, on one thread.
/// </summary>
public sealed class MonoGameHost : Game
{
    /// <summary>The time every update steps the world by.</summary>
    public const float FrameDelta = 1f / 60f;

    private readonly GraphicsDeviceManager _graphics;
    private readonly DrawList _drawList = new();
    private readonly List<string> _screenshots = new();
    private readonly ILog _log;
    private readonly IApplication _application;
    private readonly SdlDrawableSize? _drawableSize = SdlDrawableSize.TryCreate();
    private DrawListRenderer? _renderer;
    private FontLibrary? _ownedFonts;
    private Letterbox _letterbox = Letterbox.Fit(DesignSize.Width, DesignSize.Height, DesignSize.Width, DesignSize.Height);
    private readonly DrawListSnapshot _lastDrawn = new();
    private Point _drawnSize;
    private bool _drawnTwice;
    private bool _frameCounted;
    private long _frameStart;
    private double _frameCpuStart;
    private string? _lastRenderError;
    private bool _inDraw;

    /// <summary>Opens the window (shown on <c>Run()</c>) for <paramref name="world"/> and registers the host's services in it.</summary>
    public MonoGameHost(World world, HostOptions? options = null)
    {
        World = world ?? throw new ArgumentNullException(nameof(world));
        Options = options ?? new HostOptions();
        _log = world.Services.TryGet<ILog>(out var log) ? log : new ConsoleLog();

        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Math.Max(1, Options.WindowWidth),
            PreferredBackBufferHeight = Math.Max(1, Options.WindowHeight),
            SynchronizeWithVerticalRetrace = Options.VSync,
            SupportedOrientations = DisplayOrientation.LandscapeLeft | DisplayOrientation.LandscapeRight,
        };
        IsFixedTimeStep = Options.FixedTimeStep;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        if (!Options.FixedTimeStep)
            InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = Options.Resizable;
        Window.Title = Options.Title;
        Window.ClientSizeChanged += OnClientSizeChanged;

        Clipboard = SdlClipboard.Create(_log);
        Input = new MonoGameInput(Window, Clipboard, _log);
        world.Services.Set<IInputSource>(Input);
        world.Services.Set<IClipboard>(Clipboard);
        if (!world.Services.TryGet<IApplication>(out var application))
        {
            application = new ApplicationLifetime();
            world.Services.Set(application);
        }
        _application = application;
    }

    public World World { get; }

    public HostOptions Options { get; }

    /// <summary>
    /// Fills the frame's draw list from the world (the scene renderer plugs in here). Called once
    /// per drawn frame, after the list was cleared; null draws only the background.
    /// </summary>
    public Action<World, IDrawList>? Render { get; set; }

    /// <summary>The window's input, registered as the world's <see cref="IInputSource"/>.</summary>
    public MonoGameInput Input { get; }

    /// <summary>The desktop clipboard (or one in memory), registered as the world's <see cref="IClipboard"/>.</summary>
    public IClipboard Clipboard { get; }

    public string Title
    {
        get => Window.Title;
        set => Window.Title = value ?? "";
    }

    /// <summary>Frames so far: drawn, or found unchanged and not drawn again.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames actually drawn and shown so far.</summary>
    public int DrawnFrameCount { get; private set; }

    /// <summary>True when the last frame was drawn, false when it was the same as the one shown and was skipped.</summary>
    public bool LastFrameDrawn { get; private set; }

    /// <summary>Updates (world steps) run so far.</summary>
    public int UpdateCount { get; private set; }

    /// <summary>Wall time of the last update on the main thread: input and <c>World.Step</c>.</summary>
    public double LastUpdateMilliseconds { get; private set; }

    /// <summary>Wall time of the last draw on the main thread: filling the draw list and drawing it (not presenting).</summary>
    public double LastDrawMilliseconds { get; private set; }

    /// <summary>The part of <see cref="LastDrawMilliseconds"/> spent in <see cref="Render"/>.</summary>
    public double LastRenderMilliseconds { get; private set; }

    /// <summary>CPU time of the main thread in the last update (wall time where the system cannot tell CPU time).</summary>
    public double LastUpdateCpuMilliseconds { get; private set; }

    /// <summary>
    /// CPU time of the main thread in the last draw: without the time spent waiting, for example for
    /// a software GL's rasteriser threads (wall time where the system cannot tell CPU time).
    /// </summary>
    public double LastDrawCpuMilliseconds { get; private set; }

    /// <summary>True when the CPU times above are thread CPU time.</summary>
    public static bool MeasuresCpuTime => ThreadCpuClock.IsCpuTime;

    /// <summary>Where the design area sits in the back buffer this frame.</summary>
    public Letterbox Letterbox => _letterbox;

    /// <summary>The back buffer's size in pixels.</summary>
    public Point BackBufferSize => GraphicsDevice is { } device
        ? new Point(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight)
        : new Point(_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);

    /// <summary>What draws the commands (null before the window's device exists).</summary>
    internal DrawListRenderer? Renderer => _renderer;

    /// <summary>Side of the pages unchanging texts are baked into; set before <c>Run()</c> (tests use small pages).</summary>
    internal int TextPageSize { get; set; } = TextBakery.DefaultPageSize;

    /// <summary>Pages unchanging texts are baked into, at most; set before <c>Run()</c>.</summary>
    internal int TextPages { get; set; } = TextBakery.DefaultMaxPages;

    /// <summary>The commands of the frame drawn last (for tests).</summary>
    public DrawList DrawList => _drawList;

    /// <summary>Raised after each update, once the world has stepped.</summary>
    public event Action<MonoGameHost>? AfterUpdate;

    /// <summary>
    /// Raised after each frame has been drawn, before it is shown, and after each frame skipped as
    /// unchanged (<see cref="LastFrameDrawn"/> false); a screenshot asked for here is of this frame
    /// (of a frame at rest: drawn for it once the handlers have run).
    /// </summary>
    public event Action<MonoGameHost>? AfterDraw;

    /// <summary>
    /// Saves the back buffer as a PNG file at <paramref name="path"/> (folders made as needed):
    /// the frame being drawn when called from <see cref="AfterDraw"/>, else the next frame drawn.
    /// </summary>
    public void Screenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _screenshots.Add(Path.GetFullPath(path));
    }

    protected override void Initialize()
    {
        base.Initialize();
        UpdateDeviceScreenSize();
    }

    protected override void LoadContent()
    {
        base.LoadContent();
        _renderer = new DrawListRenderer(GraphicsDevice, ResolveFonts(), _log, TextPageSize, TextPages);
    }

    protected override void Update(XnaGameTime gameTime)
    {
        if (_application.QuitRequested)
        {
            Exit();
            return;
        }
        long start = Stopwatch.GetTimestamp();
        double cpuStart = ThreadCpuClock.NowMilliseconds();
        FollowWindowSize();
        _letterbox = Letterbox.Fit(BackBufferSize.X, BackBufferSize.Y, DesignSize.Width, DesignSize.Height);
        Input.Poll(_letterbox, BackBufferSize);
        World.Step(FrameDelta);
        UpdateCount++;
        LastUpdateMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        LastUpdateCpuMilliseconds = ThreadCpuClock.NowMilliseconds() - cpuStart;
        Raise(AfterUpdate, nameof(AfterUpdate));
        if (_application.QuitRequested)
            Exit();
        base.Update(gameTime);
    }

    /// <summary>
    /// Fills the frame's draw list; false, so that the frame is neither drawn nor shown, when it is
    /// the same as the frame shown (and no screenshot waits for it).
    /// </summary>
    protected override bool BeginDraw()
    {
        if (_renderer == null)
            return base.BeginDraw();
        _frameStart = Stopwatch.GetTimestamp();
        _frameCpuStart = ThreadCpuClock.NowMilliseconds();
        FollowWindowSize();
        var size = BackBufferSize;
        _letterbox = Letterbox.Fit(size.X, size.Y, DesignSize.Width, DesignSize.Height);
        _drawList.Clear();
        long renderStart = Stopwatch.GetTimestamp();
        RunRender();
        LastRenderMilliseconds = Stopwatch.GetElapsedTime(renderStart).TotalMilliseconds;

        bool unchanged = Options.SkipUnchangedFrames && Options.FixedTimeStep && _screenshots.Count == 0 && size == _drawnSize
            && _lastDrawn.Matches(_drawList);
        if (!unchanged || !_drawnTwice)
        {
            // A frame the same as the last is still drawn once, so that what waits for a second
            // sight of a text (its baking) sees it.
            _drawnTwice = unchanged;
            return base.BeginDraw();
        }

        LastFrameDrawn = false;
        FinishFrame();
        if (_screenshots.Count > 0)
        {
            // A screenshot asked for on a frame at rest: draw it after all.
            _frameCounted = true;
            return base.BeginDraw();
        }
        StopAtFrameLimit();
        return false;
    }

    protected override void Draw(XnaGameTime gameTime)
    {
        if (_renderer == null)
            return;
        _inDraw = true;
        try
        {
            var size = BackBufferSize;
            GraphicsDevice.Viewport = new Viewport(0, 0, size.X, size.Y);
            _renderer.Render(_drawList, _letterbox, Options.Background, Options.LetterboxColor);
            _lastDrawn.Take(_drawList);
            _drawnSize = size;
            DrawnFrameCount++;
            if (!_frameCounted)
            {
                LastFrameDrawn = true;
                FinishFrame();
            }
            _frameCounted = false;
            TakeScreenshots();
        }
        finally
        {
            _inDraw = false;
        }
        StopAtFrameLimit();
        base.Draw(gameTime);
    }

    /// <summary>The frame's times and count, then <see cref="AfterDraw"/>.</summary>
    private void FinishFrame()
    {
        LastDrawMilliseconds = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        LastDrawCpuMilliseconds = ThreadCpuClock.NowMilliseconds() - _frameCpuStart;
        FrameCount++;
        Raise(AfterDraw, nameof(AfterDraw));
    }

    private void StopAtFrameLimit()
    {
        if (Options.FrameLimit > 0 && FrameCount >= Options.FrameLimit)
            Exit();
    }

    /// <summary>The window came back to the front: what it shows may have been covered, so the next frame is drawn.</summary>
    protected override void OnActivated(object sender, EventArgs args)
    {
        _lastDrawn.Clear();
        base.OnActivated(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Window.ClientSizeChanged -= OnClientSizeChanged;
            Input.Dispose();
            _renderer?.Dispose();
            _renderer = null;
            _ownedFonts?.Dispose();
            _ownedFonts = null;
            ReleaseGraphicsContext();
        }
        base.Dispose(disposing);
    }

    /// <summary>
    /// Disposes the graphics device and deletes its GL context while the window still exists.
    /// MonoGame only queues the deletion for the next frame shown, which would come from a later
    /// window of this process (a test's) after this one's display connection is gone, and crash it.
    /// </summary>
    private void ReleaseGraphicsContext()
    {
        ((IDisposable)_graphics).Dispose();
        var deleteQueued = typeof(GraphicsDevice).GetMethod("DisposeContexts", BindingFlags.NonPublic | BindingFlags.Static);
        try
        {
            deleteQueued?.Invoke(null, null);
        }
        catch (TargetInvocationException e)
        {
            _log.Warn($"The window's GL context could not be deleted: {e.InnerException?.Message}");
        }
    }

    private void RunRender()
    {
        if (Render == null)
            return;
        try
        {
            Render(World, _drawList);
        }
        catch (Exception e)
        {
            // The same failure every frame is logged once.
            var text = e.ToString();
            if (text != _lastRenderError)
            {
                _lastRenderError = text;
                _log.Error($"Drawing the frame failed: {text}");
            }
        }
    }

    private void Raise(Action<MonoGameHost>? handlers, string name)
    {
        if (handlers == null)
            return;
        try
        {
            handlers(this);
        }
        catch (Exception e)
        {
            _log.Error($"{name} handler failed: {e}");
        }
    }

    private void TakeScreenshots()
    {
        if (_screenshots.Count == 0 || !_inDraw)
            return;
        var paths = _screenshots.ToArray();
        _screenshots.Clear();
        try
        {
            var png = BackBufferCapture.CapturePng(GraphicsDevice);
            foreach (var path in paths)
            {
                var folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder))
                    Directory.CreateDirectory(folder);
                AtomicFile.WriteAllBytes(path, png);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _log.Error($"The screenshot could not be saved: {e.Message}");
        }
    }

    private FontLibrary? ResolveFonts()
    {
        if (Options.Fonts != null)
            return Options.Fonts;
        if (World.Services.TryGet<FontLibrary>(out var library))
            return library;
        if (World.Services.TryGet<ITextMeasurer>(out var measurer) && measurer is FontStashTextMeasurer fontStash)
            return fontStash.Fonts;
        try
        {
            _ownedFonts = FontLibrary.LoadDefault();
            return _ownedFonts;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _log.Error($"No fonts to draw text with: {e.Message}");
            return null;
        }
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width > 0 && bounds.Height > 0)
        {
            // Keep the manager's idea of the size in step, so a later ApplyChanges does not undo the resize.
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
        }
        UpdateDeviceScreenSize();
    }

    /// <summary>
    /// Makes the back buffer the size the window shows now, when its resize event has not been
    /// handled yet: every frame is laid out and drawn for the window's real size, the first one too.
    /// </summary>
    private void FollowWindowSize()
    {
        if (_drawableSize?.Read(Window.Handle) is not { } size || size == BackBufferSize)
            return;
        _graphics.PreferredBackBufferWidth = size.X;
        _graphics.PreferredBackBufferHeight = size.Y;
        _graphics.ApplyChanges();
        UpdateDeviceScreenSize();
    }

    private void UpdateDeviceScreenSize()
    {
        var size = BackBufferSize;
        if (size.X > 0 && size.Y > 0 && World.Services.TryGet<IDeviceInfo>(out var device) && device is DeviceInfo info)
            info.SetScreenSize(size.X, size.Y);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Closing the window is the player quitting: the game hears it as a quit.
        if (!_application.QuitRequested)
            _application.Quit();
        base.OnExiting(sender, args);
    }
}
