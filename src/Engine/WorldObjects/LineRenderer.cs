using System.Numerics;
using Engine.Rendering;

namespace Engine.WorldObjects;

/// <summary>
/// A polyline in the world: points in world space, or in the object's local space when
/// <see cref="UseWorldSpace"/> is off; <see cref="Width"/> in world units.
/// </summary>
public sealed class LineRenderer : WorldRenderer
{
    private Vector3[] _positions = Array.Empty<Vector3>();
    private int _count;

    [NonCloned]
    private Vector2[] _screen = Array.Empty<Vector2>();

    /// <summary>Whether the points are world positions (else local to the object).</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Line width in world units.</summary>
    public float Width { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the last point joins the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Number of points; growing it adds points at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            int count = Math.Max(0, value);
            if (count > _positions.Length)
                Array.Resize(ref _positions, count);
            for (int i = _count; i < count; i++)
                _positions[i] = Vector3.Zero;
            _count = count;
        }
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index));
        return _positions[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index));
        _positions[index] = position;
    }

    /// <summary>Replaces every point.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    internal override void Draw(IDrawList drawList, in CameraView view)
    {
        if (_count < 2 || Color.A <= 0f)
            return;
        int needed = Loop ? _count + 1 : _count;
        if (_screen.Length < needed)
            _screen = new Vector2[Math.Max(needed, _screen.Length * 2)];
        var toScreen = view.WorldToScreen;
        var toWorld = Object.LocalToWorldMatrix;
        for (int i = 0; i < _count; i++)
        {
            var p = new Vector2(_positions[i].X, _positions[i].Y);
            if (!UseWorldSpace)
                p = Vector2.Transform(p, toWorld);
            _screen[i] = Vector2.Transform(p, toScreen);
        }
        if (Loop)
            _screen[_count] = _screen[0];
        drawList.DrawLine(_screen.AsSpan(0, needed), MathF.Max(0f, Width) * view.PixelsPerUnit, Color);
    }
}
