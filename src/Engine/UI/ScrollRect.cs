using System.Numerics;
using Engine.Events;

namespace Engine.UI;

/// <summary>
/// A scroll view: <see cref="Content"/> moves inside <see cref="Viewport"/> (give the viewport
/// a <see cref="RectMask"/> and a raycast-target image) by dragging — also a drag that begins
/// on a row inside, when the row does not handle drags — and by the wheel. The content is kept
/// inside the viewport on the enabled axes; content smaller than the viewport stays at its
/// top-left. Normalized positions: vertical 1 shows the top and 0 the bottom; horizontal 0 shows
/// the left and 1 the right.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private bool _dragging;

    /// <summary>Listeners told the normalized position when the content moved; a cloned scroll view starts with none.</summary>
    [field: NonCloned]
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>The moving content (a child of the viewport).</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Design pixels moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>True while the player drags the content.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Both normalized positions (x horizontal, y vertical).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!TryRects(out var view, out var content))
                return 0f;
            float hidden = content.Width - view.Width;
            return hidden <= 0f ? 0f : Math.Clamp((view.X - content.X) / hidden, 0f, 1f);
        }
        set
        {
            if (!TryRects(out var view, out var content))
                return;
            float hidden = MathF.Max(0f, content.Width - view.Width);
            float targetX = view.X - Math.Clamp(value, 0f, 1f) * hidden;
            MoveContent(new Vector2(targetX - content.X, 0f));
        }
    }

    /// <summary>1 shows the content's top, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!TryRects(out var view, out var content))
                return 1f;
            float hidden = content.Height - view.Height;
            return hidden <= 0f ? 1f : Math.Clamp(1f - (view.Y - content.Y) / hidden, 0f, 1f);
        }
        set
        {
            if (!TryRects(out var view, out var content))
                return;
            float hidden = MathF.Max(0f, content.Height - view.Height);
            float targetY = view.Y - (1f - Math.Clamp(value, 0f, 1f)) * hidden;
            MoveContent(new Vector2(0f, targetY - content.Y));
        }
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null)
            return;
        _dragging = true;
        _dragStartPointer = UITree.ParentFrameOf(Content.Object).ToLocal(eventData.Position);
        _dragStartContent = Content.AnchoredPosition;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null)
            return;
        var pointer = UITree.ParentFrameOf(Content.Object).ToLocal(eventData.Position);
        var target = _dragStartContent + (pointer - _dragStartPointer);
        var current = Content.AnchoredPosition;
        if (!Horizontal)
            target.X = current.X;
        if (!Vertical)
            target.Y = current.Y;
        if (target == current)
            return;
        Content.AnchoredPosition = target;
        KeepInBounds();
        Changed();
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        float amount = eventData.ScrollDelta * ScrollSensitivity;
        if (Vertical)
            MoveContent(new Vector2(0f, amount));
        else if (Horizontal)
            MoveContent(new Vector2(amount, 0f));
    }

    /// <summary>Moves the content back inside the viewport on the enabled axes.</summary>
    internal void KeepInBounds()
    {
        if (!TryRects(out var view, out var content))
            return;
        var offset = Vector2.Zero;
        if (Horizontal)
            offset.X = Correction(view.X, view.XMax, content.X, content.XMax);
        if (Vertical)
            offset.Y = Correction(view.Y, view.YMax, content.Y, content.YMax);
        if (offset != Vector2.Zero)
            Shift(offset);
    }

    /// <summary>Moves the content by a screen distance, then keeps it in bounds.</summary>
    private void MoveContent(Vector2 screenDelta)
    {
        if (Content == null || screenDelta == Vector2.Zero)
            return;
        var before = Content.AnchoredPosition;
        Shift(screenDelta);
        KeepInBounds();
        if (Content.AnchoredPosition != before)
            Changed();
    }

    private void Shift(Vector2 screenDelta)
    {
        var content = Content!;
        content.AnchoredPosition += UITree.ParentFrameOf(content.Object).ToLocalDelta(screenDelta);
    }

    private void Changed()
    {
        if (OnValueChanged.ListenerCount > 0)
            OnValueChanged.InvokeLogged(this, NormalizedPosition);
    }

    private bool TryRects(out RectF view, out RectF content)
    {
        view = default;
        content = default;
        if (Content is not { IsAlive: true })
            return false;
        var viewport = Viewport is { IsAlive: true } v ? v.Object : Object;
        view = UITree.FrameOf(viewport).ScreenRect;
        content = UITree.FrameOf(Content.Object).ScreenRect;
        return true;
    }

    /// <summary>Screen distance that brings [min, max] of the content inside [viewMin, viewMax] (or to its start when smaller).</summary>
    private static float Correction(float viewMin, float viewMax, float min, float max)
    {
        if (max - min <= viewMax - viewMin)
            return viewMin - min;
        if (min > viewMin)
            return viewMin - min;
        if (max < viewMax)
            return viewMax - max;
        return 0f;
    }
}
