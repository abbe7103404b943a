/*
 * Turns engine textures into device textures and keeps them by key, so repeated draws reuse one
 * upload. The caller marks each frame with BeginFrame, which advances the counter that Get stamps
 * on the entries it returns and that the periodic sweep measures idleness against. Get tries the
 * last texture served, then the dictionary, and creates or re-uploads only on a miss or a
 * mismatch. Returned textures stay owned by the cache, which disposes them on a sweep, a size
 * change or its own disposal.
 */
using Microsoft.Xna.Framework.Graphics;
using Texture = Engine.Resources.Texture;

namespace Engine.MonoGame;

/// <summary>
/// Device textures for engine textures: made once per <see cref="Texture.Key"/>, uploaded again
/// when the texture's <see cref="Texture.Version"/> (or size) changes, with alpha premultiplied
/// as SpriteBatch blends. Textures not drawn for a while are let go.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int SweepInterval = 600;
    private const int IdleFramesBeforeRelease = 1200;

    private readonly GraphicsDevice _device;
    private readonly ILog _log;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    /// <summary>
    /// Keys whose creation threw; Create returns null for them at once, so a bad texture is logged
    /// once rather than on every draw.
    /// </summary>
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private byte[] _scratch = Array.Empty<byte>();
    private Texture? _lastSource;
    private Entry? _lastEntry;
    private int _frame;

    public TextureCache(GraphicsDevice device, ILog log)
    {
        _device = device;
        _log = log;
    }

    public int Count => _entries.Count;

    /// <summary>Times pixels were sent to the device.</summary>
    public int Uploads { get; private set; }

    /// <summary>Marks a new frame; now and then releases textures unused for a long time.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % SweepInterval != 0)
            return;
        List<string>? idle = null;
        foreach (var (key, entry) in _entries)
        {
            // Checked only on multiples of 600, so release comes after 1201 to 1800 idle frames:
            // last used at frame 1, an entry survives the check at 1200 (1199 idle) and goes at
            // 1800.
            if (_frame - entry.LastUsed > IdleFramesBeforeRelease)
                (idle ??= new List<string>()).Add(key);
        }
        if (idle == null)
            return;
        // Removal waits for a second pass because the keys are gathered while the dictionary is
        // being enumerated.
        foreach (var key in idle)
        {
            _entries[key].Device.Dispose();
            _entries.Remove(key);
        }
        // The shortcut may point at an entry just disposed, so it is cleared and the next Get goes
        // through the dictionary.
        _lastSource = null;
        _lastEntry = null;
    }

    /// <summary>The device texture for <paramref name="source"/>, or null when the device refused it.</summary>
    public Texture2D? Get(Texture source)
    {
        // Consecutive draws of one texture skip the string lookup; a changed version falls through
        // to the full check.
        if (ReferenceEquals(source, _lastSource) && _lastEntry!.Version == source.Version)
        {
            _lastEntry.LastUsed = _frame;
            return _lastEntry.Device;
        }
        if (!_entries.TryGetValue(source.Key, out var entry)
            || entry.Width != source.Width || entry.Height != source.Height)
        {
            // A device texture's size is fixed, so a new size needs a new texture, whereas a new
            // version alone is uploaded into the existing one.
            if (entry != null)
            {
                entry.Device.Dispose();
                _entries.Remove(source.Key);
            }
            var made = Create(source);
            if (made == null)
                return null;
            entry = new Entry(made, source.Width, source.Height) { Version = source.Version };
            _entries[source.Key] = entry;
        }
        else if (entry.Version != source.Version)
        {
            Upload(entry.Device, source);
            entry.Version = source.Version;
        }
        entry.LastUsed = _frame;
        _lastSource = source;
        _lastEntry = entry;
        return entry.Device;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Device.Dispose();
        _entries.Clear();
        _lastSource = null;
        _lastEntry = null;
    }

    private Texture2D? Create(Texture source)
    {
        if (_failed.Contains(source.Key))
            return null;
        try
        {
            var texture = new Texture2D(_device, source.Width, source.Height, false, SurfaceFormat.Color);
            Upload(texture, source);
            return texture;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _failed.Add(source.Key);
            _log.Error($"Texture \"{source.Key}\" ({source.Width}x{source.Height}) could not be made: {e.Message}");
            return null;
        }
    }

    private void Upload(Texture2D texture, Texture source)
    {
        var pixels = source.Pixels;
        if (_scratch.Length < pixels.Length)
            _scratch = new byte[pixels.Length];
        var scratch = _scratch;
        // Four bytes per pixel with alpha last, so the length must be a multiple of 4. Adding 127
        // rounds to nearest: colour 200 at alpha 128 gives 25727 / 255 = 100.
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            scratch[i] = (byte)((pixels[i] * a + 127) / 255);
            scratch[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
            scratch[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
            scratch[i + 3] = (byte)a;
        }
        // The scratch buffer only grows and may be longer than this picture, hence the explicit
        // count.
        texture.SetData(scratch, 0, pixels.Length);
        Uploads++;
    }

    private sealed class Entry
    {
        public Entry(Texture2D device, int width, int height)
        {
            Device = device;
            Width = width;
            Height = height;
        }

        public Texture2D Device { get; }
        public int Width { get; }
        public int Height { get; }
        public int Version { get; set; }
        public int LastUsed { get; set; }
    }
}
