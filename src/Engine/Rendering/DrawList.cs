/*
 * Records draws as values in growable arrays: the commands, one pool of points shared by the line
 * commands, and a stack of open clips. Draw methods stamp the clip then in force on their command
 * and pass it to Add, while PushClip and PopClip change the stack and record that change too. A
 * line command holds only an offset and count into the pool, so its points must be read through
 * the list that recorded it, before Clear. Nothing here locks.
 */
using System.Numerics;
using Engine.Resources;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// The frame's draw commands, kept in reusable storage: once a frame has been drawn, drawing
/// the same frame again allocates nothing. A backend walks <see cref="Commands"/> in order.
/// </summary>
public class DrawList : IDrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private Vector2[] _points = new Vector2[256];
    private RectF[] _clips = new RectF[8];
    private int _count, _pointCount, _clipDepth;

    /// <summary>
    /// The span views the current array. Recording past its capacity moves the list to a new array,
    /// so take the span after recording is done.
    /// </summary>
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _count);

    public int Count => _count;

    public ref readonly DrawCommand this[int index]
    {
        get
        {
            // The cast turns a negative index into a huge number, so one comparison rejects both
            // ends, including leftover capacity past the count.
            if ((uint)index >= (uint)_count)
                throw new ArgumentOutOfRangeException(nameof(index));
            return ref _commands[index];
        }
    }

    /// <summary>Number of clips open now.</summary>
    public int ClipDepth => _clipDepth;

    /// <summary>The clip in force now, or null.</summary>
    public RectF? CurrentClip => _clipDepth > 0 ? _clips[_clipDepth - 1] : null;

    /// <summary>The points of a line command of this list.</summary>
    public ReadOnlySpan<Vector2> GetPoints(in DrawCommand command) =>
        command.Kind == DrawCommandKind.Line ? _points.AsSpan(command.PointStart, command.PointCount) : default;

    /// <summary>The screen rectangle a command covers, unclipped (a line: its points' box; a clip: the clip).</summary>
    public RectF GetBounds(in DrawCommand command) => command.Kind switch
    {
        DrawCommandKind.Sprite when command.Sprite != null =>
            BoundsOf(command.Transform, new Vector2(0, 0), new Vector2(command.Sprite.Width, 0),
                new Vector2(0, command.Sprite.Height), new Vector2(command.Sprite.Width, command.Sprite.Height)),
        DrawCommandKind.Text when command.Text != null =>
            command.Text.Bounds with { X = command.Text.Bounds.X + command.Position.X, Y = command.Text.Bounds.Y + command.Position.Y },
        DrawCommandKind.Line => BoundsOf(GetPoints(command)),
        DrawCommandKind.PushClip or DrawCommandKind.PopClip => command.Clip ?? default,
        _ => command.Rect,
    };

    public void DrawSprite(Sprite sprite, Matrix3x2 transform, Color tint, bool flipX = false, bool flipY = false)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        Add(new DrawCommand(DrawCommandKind.Sprite, CurrentClip)
        {
            Sprite = sprite, Transform = transform, Color = tint, FlipX = flipX, FlipY = flipY,
        });
    }

    public void DrawNineSlice(Sprite sprite, RectF rect, Color tint)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        Add(new DrawCommand(DrawCommandKind.NineSlice, CurrentClip) { Sprite = sprite, Rect = rect, Color = tint });
    }

    public void DrawRect(RectF rect, Color color, bool filled = true, float thickness = 1f) =>
        Add(new DrawCommand(DrawCommandKind.Rect, CurrentClip) { Rect = rect, Color = color, Filled = filled, Width = thickness });

    public void DrawLine(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        // Doubling alone may not be enough for a long line: with 256 slots, 200 used and 400
        // points to add, the new size is max(512, 600) = 600.
        if (_pointCount + points.Length > _points.Length)
            Array.Resize(ref _points, Math.Max(_points.Length * 2, _pointCount + points.Length));
        // The points are copied, so the caller may reuse its buffer straight away.
        points.CopyTo(_points.AsSpan(_pointCount));
        Add(new DrawCommand(DrawCommandKind.Line, CurrentClip)
        {
            PointStart = _pointCount, PointCount = points.Length, Width = width, Color = color,
        });
        // Advances only after the command has taken the old count as its PointStart.
        _pointCount += points.Length;
    }

    public void DrawText(TextLayoutResult layout, Vector2 position, Color tint)
    {
        ArgumentNullException.ThrowIfNull(layout);
        Add(new DrawCommand(DrawCommandKind.Text, CurrentClip) { Text = layout, Position = position, Color = tint });
    }

    public void PushClip(RectF rect)
    {
        // A negative width or height becomes zero, giving an empty clip instead of an inverted
        // one.
        rect = rect with { Width = MathF.Max(0f, rect.Width), Height = MathF.Max(0f, rect.Height) };
        // Each entry is already cut by the one below it, so the top of the stack alone is the clip
        // in force.
        var clip = _clipDepth > 0 ? _clips[_clipDepth - 1].Intersect(rect) : rect;
        if (_clipDepth == _clips.Length)
            Array.Resize(ref _clips, _clips.Length * 2);
        _clips[_clipDepth++] = clip;
        Add(new DrawCommand(DrawCommandKind.PushClip, clip) { Rect = rect });
    }

    public void PopClip()
    {
        // A pop without a matching push is ignored and records nothing.
        if (_clipDepth == 0)
            return;
        // The depth drops first, so CurrentClip below yields the outer clip, or null when the last
        // one closes.
        _clipDepth--;
        Add(new DrawCommand(DrawCommandKind.PopClip, CurrentClip));
    }

    public virtual void Clear()
    {
        // Wiping the used slots drops their references to sprites and text layouts; for the
        // points, resetting the count is enough. The arrays keep their grown size for the next
        // frame.
        Array.Clear(_commands, 0, _count);
        _count = 0;
        _pointCount = 0;
        _clipDepth = 0;
    }

    private static RectF BoundsOf(Matrix3x2 m, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // All four corners are needed because rotation can make any of them an extreme: a 10x4
        // sprite turned by 90 degrees covers 4x10.
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = Vector2.Transform(a, m);
        corners[1] = Vector2.Transform(b, m);
        corners[2] = Vector2.Transform(c, m);
        corners[3] = Vector2.Transform(d, m);
        return BoundsOf(corners);
    }

    private static RectF BoundsOf(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty)
            return default;
        // Starts from the first point, not zero, so the box does not stretch to the origin.
        Vector2 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return RectF.FromMinMax(min, max);
    }

    private void Add(in DrawCommand command)
    {
        if (_count == _commands.Length)
            Array.Resize(ref _commands, _commands.Length * 2);
        _commands[_count++] = command;
    }
}
