using Engine.UI;
using Engine.WorldObjects;

namespace Engine.Rendering;

/// <summary>
/// Emits a whole frame into a draw list: first the world renderers through the main camera (in
/// sorting order, then scene order), then every canvas's UI tree (canvases in sorting order,
/// then scene order; each tree parent before children, in sibling order, with masks as clips).
/// It clears nothing itself. Once a scene is steady a frame allocates nothing. Main thread only.
/// </summary>
public sealed partial class SceneRenderer
{
    private readonly Collector _collector;
    private readonly List<Canvas> _canvases = new();
    private WorldEntry[] _entries = new WorldEntry[256];
    private int _entryCount;
    private RectF[] _clips = new RectF[16];
    private int _clipDepth;
    private IDrawList? _drawList;
    private World? _world;

    public SceneRenderer() => _collector = new Collector(this);

    /// <summary>World renderers drawn by the last frame.</summary>
    public int WorldRendererCount => _entryCount;

    /// <summary>Canvases drawn by the last frame.</summary>
    public int CanvasCount => _canvases.Count;

    /// <summary>Emits the frame of <paramref name="world"/> into <paramref name="drawList"/>.</summary>
    public void Render(World world, IDrawList drawList)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(drawList);
        _world = world;
        _drawList = drawList;
        _entryCount = 0;
        _canvases.Clear();
        try
        {
            world.Walk(_collector);
            DrawWorld(CameraView.Of(world));
            CanvasList.SortStable(_canvases);
            for (int i = 0; i < _canvases.Count; i++)
                DrawCanvas(_canvases[i]);
        }
        finally
        {
            for (int i = 0; i < _entryCount; i++)
                _entries[i] = default;
            _drawList = null;
            _world = null;
        }
    }

    private void DrawWorld(in CameraView view)
    {
        var entries = _entries.AsSpan(0, _entryCount);
        entries.Sort();
        for (int i = 0; i < entries.Length; i++)
        {
            var renderer = entries[i].Renderer;
            try
            {
                renderer.Draw(_drawList!, view);
            }
            catch (Exception e)
            {
                _world!.Log.Error($"{renderer.GetType().Name} on \"{renderer.Object.Name}\" failed to draw: {e}");
            }
        }
    }

    private void AddWorldRenderer(WorldRenderer renderer)
    {
        if (_entryCount == _entries.Length)
            Array.Resize(ref _entries, _entries.Length * 2);
        _entries[_entryCount] = new WorldEntry(renderer, renderer.SortingOrder, _entryCount);
        _entryCount++;
    }

    /// <summary>A world renderer with its sorting key: order, then the place it was met in the walk.</summary>
    private readonly record struct WorldEntry(WorldRenderer Renderer, int Order, int Sequence) : IComparable<WorldEntry>
    {
        public int CompareTo(WorldEntry other)
        {
            int c = Order.CompareTo(other.Order);
            return c != 0 ? c : Sequence.CompareTo(other.Sequence);
        }
    }

    /// <summary>Collects world renderers and canvases in draw order; a canvas's subtree is left to the UI pass.</summary>
    private sealed class Collector : ISceneVisitor
    {
        private readonly SceneRenderer _owner;

        public Collector(SceneRenderer owner) => _owner = owner;

        public bool Enter(SceneObject obj)
        {
            var list = obj._components;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is Canvas canvas)
                {
                    if (canvas._enabled && canvas._alive)
                        _owner._canvases.Add(canvas);
                    return false;
                }
            }
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is WorldRenderer r && r._enabled && r._alive)
                    _owner.AddWorldRenderer(r);
            }
            return true;
        }

        public void Exit(SceneObject obj)
        {
        }
    }
}
