using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A copy of a drawn frame's commands, to tell whether the next frame would look the same: the same
/// commands in the same order with the same sprites (and their textures at the same version), the
/// same text layouts, places, colours, clips and line points. Kept in reusable storage, so taking
/// and comparing frames of a steady size allocates nothing.
/// </summary>
public sealed class DrawListSnapshot
{
    private DrawCommand[] _commands = Array.Empty<DrawCommand>();
    private int[] _textureVersions = Array.Empty<int>();
    private Vector2[] _points = Array.Empty<Vector2>();
    private int _count = -1;
    private int _pointCount;

    /// <summary>True once a frame has been taken.</summary>
    public bool HasFrame => _count >= 0;

    /// <summary>Forgets the frame taken, so that the next one counts as changed.</summary>
    public void Clear()
    {
        Array.Clear(_commands, 0, Math.Max(0, _count));
        _count = -1;
        _pointCount = 0;
    }

    /// <summary>Keeps a copy of <paramref name="list"/> as the frame last drawn.</summary>
    public void Take(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var commands = list.Commands;
        if (_commands.Length < commands.Length)
        {
            _commands = new DrawCommand[Math.Max(commands.Length, _commands.Length * 2)];
            _textureVersions = new int[_commands.Length];
        }
        else
        {
            Array.Clear(_commands, commands.Length, Math.Max(0, _count - commands.Length));
        }
        _pointCount = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            _commands[i] = command;
            _textureVersions[i] = command.Sprite?.Texture.Version ?? 0;
            var points = list.GetPoints(command);
            if (points.Length > 0)
            {
                if (_points.Length < _pointCount + points.Length)
                    Array.Resize(ref _points, Math.Max(_pointCount + points.Length, _points.Length * 2));
                points.CopyTo(_points.AsSpan(_pointCount));
                _pointCount += points.Length;
            }
        }
        _count = commands.Length;
    }

    /// <summary>True when <paramref name="list"/> would draw exactly the frame taken last.</summary>
    public bool Matches(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var commands = list.Commands;
        if (commands.Length != _count)
            return false;
        int pointAt = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var now = ref commands[i];
            ref readonly var then = ref _commands[i];
            if (now.Kind != then.Kind || now.Clip != then.Clip || !ReferenceEquals(now.Sprite, then.Sprite)
                || !ReferenceEquals(now.Text, then.Text) || now.Color != then.Color || now.Transform != then.Transform
                || now.Rect != then.Rect || now.Position != then.Position || now.Width != then.Width
                || now.FlipX != then.FlipX || now.FlipY != then.FlipY || now.Filled != then.Filled
                || now.PointCount != then.PointCount)
                return false;
            if (now.Sprite is { } sprite && sprite.Texture.Version != _textureVersions[i])
                return false;
            var points = list.GetPoints(now);
            if (points.Length > 0)
            {
                if (!points.SequenceEqual(_points.AsSpan(pointAt, points.Length)))
                    return false;
                pointAt += points.Length;
            }
        }
        return true;
    }
}
