using StbImageSharp;

namespace Engine.Resources;

/// <summary>
/// Loads pictures and sounds by resource path. A file under the assets root wins:
/// "&lt;root&gt;/&lt;path&gt;.png" for pictures and "&lt;root&gt;/&lt;path&gt;.wav" for sounds. Otherwise,
/// or when the file is damaged (one logged line), a deterministic placeholder stands in, so every
/// picture and sound named shows or sounds as something. A path that is rooted or has a "." or
/// ".." segment never touches the disk; it gets a placeholder and a logged line.
///
/// A sheet file (<see cref="LoadSprites"/>) is cut into square frames along its width when the
/// width is a whole multiple of the height; otherwise it is one frame.
///
/// Results are cached by path. <see cref="ReleaseUnused"/> lets go of every cached item, holding it
/// only weakly afterwards: items still referenced elsewhere stay cached, the rest are reclaimed.
/// </summary>
public sealed class ResourceStore : IResourceCache
{
    private readonly object _gate = new();
    private readonly Dictionary<(Kind, string), Entry> _cache = new();
    private readonly Action<string>? _warn;

    /// <param name="assetsRoot">The assets folder; null or missing gives placeholders only.</param>
    /// <param name="warn">Receives one line per damaged file or refused path.</param>
    public ResourceStore(string? assetsRoot, Action<string>? warn = null)
    {
        AssetsRoot = string.IsNullOrEmpty(assetsRoot) ? null : Path.GetFullPath(assetsRoot);
        _warn = warn;
    }

    private enum Kind
    {
        Sprite,
        Sheet,
        Effect,
        Music,
    }

    public string? AssetsRoot { get; }

    /// <summary>Items held strongly (loaded since the last <see cref="ReleaseUnused"/>).</summary>
    internal int StrongCount
    {
        get
        {
            lock (_gate)
                return _cache.Values.Count(e => e.Strong is not null);
        }
    }

    public Sprite LoadSprite(string path) => Get(Kind.Sprite, path, () => MakeSprite(path));

    /// <summary>The frames of a sheet, in order.</summary>
    public IReadOnlyList<Sprite> LoadSprites(string path) => Get<IReadOnlyList<Sprite>>(Kind.Sheet, path, () => MakeSheet(path));

    /// <summary>A sound effect; a short tone when there is no file.</summary>
    public AudioClip LoadAudio(string path) => Get(Kind.Effect, path, () => MakeClip(path, PlaceholderSounds.Effect));

    /// <summary>A music track; a quiet loop when there is no file.</summary>
    public AudioClip LoadMusic(string path) => Get(Kind.Music, path, () => MakeClip(path, PlaceholderSounds.Music));

    public void ReleaseUnused()
    {
        lock (_gate)
        {
            var dead = new List<(Kind, string)>();
            foreach (var (key, entry) in _cache)
            {
                entry.Strong = null;
                if (!entry.Weak.TryGetTarget(out _))
                    dead.Add(key);
            }
            foreach (var key in dead)
                _cache.Remove(key);
        }
    }

    private T Get<T>(Kind kind, string path, Func<T> make) where T : class
    {
        path ??= "";
        lock (_gate)
        {
            if (_cache.TryGetValue((kind, path), out var entry) && entry.Weak.TryGetTarget(out var alive))
            {
                entry.Strong = alive;
                return (T)alive;
            }
            var made = make();
            _cache[(kind, path)] = new Entry(made);
            return made;
        }
    }

    private Sprite MakeSprite(string path)
    {
        var name = LastSegment(path);
        var texture = ReadPng(path, "sprite:" + path) ?? PlaceholderPictures.Picture(path, "sprite:" + path);
        return new Sprite(name, texture, new RectF(0, 0, texture.Width, texture.Height));
    }

    private IReadOnlyList<Sprite> MakeSheet(string path)
    {
        var name = LastSegment(path);
        var key = "sheet:" + path;
        var texture = ReadPng(path, key);
        int frameWidth, frames;
        if (texture is null)
        {
            texture = PlaceholderPictures.Sheet(path, key);
            frameWidth = PlaceholderPictures.Size;
            frames = PlaceholderPictures.SheetFrames;
        }
        else if (texture.Width % texture.Height == 0)
        {
            frameWidth = texture.Height;
            frames = texture.Width / texture.Height;
        }
        else
        {
            frameWidth = texture.Width;
            frames = 1;
        }
        var sprites = new Sprite[frames];
        for (var i = 0; i < frames; i++)
            sprites[i] = new Sprite(name + "_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), texture, new RectF(i * frameWidth, 0, frameWidth, texture.Height));
        return sprites;
    }

    private AudioClip MakeClip(string path, Func<string, AudioClip> placeholder)
    {
        var bytes = ReadFile(path, ".wav");
        if (bytes is not null)
        {
            try
            {
                return WavReader.Read(path, bytes);
            }
            catch (Exception e) when (e is InvalidDataException or ArgumentException)
            {
                _warn?.Invoke($"Sound \"{path}\" is damaged ({e.Message}); using a placeholder.");
            }
        }
        return placeholder(path);
    }

    private Texture? ReadPng(string path, string key)
    {
        var bytes = ReadFile(path, ".png");
        if (bytes is null)
            return null;
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (image.Width <= 0 || image.Height <= 0 || image.Data.Length != image.Width * image.Height * 4)
                throw new InvalidDataException("bad image size");
            return new Texture(key, image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports damaged data with several exception types; none may end the game.
            _warn?.Invoke($"Picture \"{path}\" is damaged ({e.Message}); using a placeholder.");
            return null;
        }
    }

    private byte[]? ReadFile(string path, string extension)
    {
        if (!ResourcePath.IsSafe(path))
        {
            _warn?.Invoke($"Resource path \"{path}\" is refused; using a placeholder.");
            return null;
        }
        if (AssetsRoot is null)
            return null;
        var file = ResourcePath.Resolve(AssetsRoot, path, extension);
        if (file is null)
        {
            _warn?.Invoke($"Resource path \"{path}\" leaves the assets folder; using a placeholder.");
            return null;
        }
        try
        {
            return File.Exists(file) ? File.ReadAllBytes(file) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn?.Invoke($"Resource \"{path}{extension}\" could not be read ({e.GetType().Name}); using a placeholder.");
            return null;
        }
    }

    private static string LastSegment(string path)
    {
        var slash = path.LastIndexOfAny(new[] { '/', '\\' });
        return slash >= 0 ? path[(slash + 1)..] : path;
    }

    private sealed class Entry
    {
        public Entry(object value)
        {
            Strong = value;
            Weak = new WeakReference<object>(value);
        }

        public object? Strong { get; set; }
        public WeakReference<object> Weak { get; }
    }
}
