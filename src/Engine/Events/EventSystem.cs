using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Events;

/// <summary>
/// Routes the player's input, once per frame before component updates. It reads one
/// <see cref="InputSnapshot"/> from the <see cref="IInputSource"/> service (no service, no
/// input), hit-tests the pointer against the UI (topmost first) and then world colliders
/// through the main camera, and delivers pointer down / up / click, begin-drag / drag /
/// end-drag (to the element where the drag began, or the nearest parent that handles drags,
/// such as a scroll view), the wheel, and the keyboard to the focused element.
/// One per world: get it with <see cref="Of"/>.
/// </summary>
public sealed partial class EventSystem : IWorldSystem
{
    private readonly World _world;
    private readonly InputSnapshot _input = new();
    private readonly PointerEventData _data;
    private readonly List<Canvas> _canvases = new();

    private bool _pointerDown;
    private bool _dragging;
    private bool _eligibleForClick;
    private SceneObject? _pressHit;
    private SceneObject? _downTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private Vector2 _lastPointer;
    private bool _hasPointer;
    private IKeyboardHandler? _focused;
    private SceneObject? _selected;
    private int _overUiFrame = -1;
    private bool _overUi;

    private EventSystem(World world)
    {
        _world = world;
        _data = new PointerEventData(this);
    }

    /// <summary>The world's event system, added to it on first use.</summary>
    public static EventSystem Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var system = world.GetSystem<EventSystem>();
        if (system == null)
        {
            system = new EventSystem(world);
            world.AddSystem(system);
        }
        return system;
    }

    public World World => _world;

    /// <summary>Design pixels the pointer must move, with the button down, before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>This frame's input (read it, do not keep it).</summary>
    public InputSnapshot Input => _input;

    /// <summary>Pointer position this frame, in design pixels.</summary>
    public Vector2 PointerPosition => _input.PointerPosition;

    /// <summary>The object last clicked (the one whose handler took the click), or null; set before the click handlers run.</summary>
    public SceneObject? SelectedObject
    {
        get => _selected is { IsAlive: true } ? _selected : null;
        set => _selected = value;
    }

    /// <summary>The element holding keyboard focus, or null.</summary>
    public IKeyboardHandler? Focused => _focused is Component { IsAlive: false } ? null : _focused;

    /// <summary>The topmost object hit when the button went down, while it is held.</summary>
    public SceneObject? PressedObject => _pointerDown && _pressHit is { IsAlive: true } ? _pressHit : null;

    /// <summary>True while a drag is in progress.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Gives keyboard focus to an element (null: to none); the old one is told it lost it first.</summary>
    public void SetFocus(IKeyboardHandler? handler)
    {
        if (ReferenceEquals(handler, _focused))
            return;
        var old = _focused;
        _focused = handler;
        if (old != null && old is not Component { IsAlive: false })
            Guard(old, static h => h.OnFocusLost(), "OnFocusLost");
        if (handler != null)
            Guard(handler, static h => h.OnFocusGained(), "OnFocusGained");
    }

    /// <summary>True when the pointer is over a UI element that catches it (then world objects under it get nothing).</summary>
    public bool IsPointerOverUI()
    {
        int frame = _world.Time.FrameCount;
        if (_overUiFrame != frame)
        {
            _overUi = RaycastUI(_input.PointerPosition) != null;
            _overUiFrame = frame;
        }
        return _overUi;
    }

    /// <summary>True when a UI element that catches the pointer lies under the screen point.</summary>
    public bool IsPointerOverUI(Vector2 screenPoint) => RaycastUI(screenPoint) != null;

    /// <inheritdoc />
    public void EarlyUpdate(World world)
    {
        if (!_world.Services.TryGet<IInputSource>(out var source))
            return;
        source.Fill(_input);
        _overUiFrame = -1;
        var pos = _input.PointerPosition;
        var delta = _hasPointer ? pos - _lastPointer : Vector2.Zero;
        _hasPointer = true;
        var button = _input.Primary;

        if (button.Pressed && button.Released && button.Down)
        {
            // Up and down again within one frame: finish the old press first.
            Move(pos, delta);
            Release(pos);
            Press(pos);
        }
        else
        {
            if (button.Pressed)
            {
                if (_pointerDown)
                    Release(pos);
                Press(pos);
            }
            Move(pos, delta);
            if (button.Released || (_pointerDown && !button.Down && !button.Pressed))
                Release(pos);
        }

        if (_input.WheelDelta != 0f)
            Scroll(pos, _input.WheelDelta);

        Keyboard();
        _lastPointer = pos;
    }

    private void Press(Vector2 pos)
    {
        var hit = Raycast(pos);
        _pointerDown = true;
        _dragging = false;
        _eligibleForClick = true;
        _pressHit = hit;
        _data.Position = pos;
        _data.PressPosition = pos;
        _data.Delta = Vector2.Zero;
        _data.ScrollDelta = 0f;
        _data.PressedObject = hit;
        _data.CurrentObject = hit;
        _data.IsDragging = false;
        _data.UseDragThreshold = true;

        SetFocus(FindKeyboardHandler(hit));
        _downTarget = FindTarget<IPointerDownHandler>(hit);
        _clickTarget = FindTarget<IPointerClickHandler>(hit);
        _dragTarget = FindTarget<IDragHandler>(hit);
        Send<IPointerDownHandler>(_downTarget, static (h, e) => h.OnPointerDown(e), "OnPointerDown");
        Send<IInitializePotentialDragHandler>(_dragTarget, static (h, e) => h.OnInitializePotentialDrag(e), "OnInitializePotentialDrag");
    }

    private void Move(Vector2 pos, Vector2 delta)
    {
        if (!_pointerDown)
            return;
        _data.Position = pos;
        _data.Delta = delta;
        if (_dragTarget is not { IsAlive: true } || delta == Vector2.Zero)
            return;
        if (!_dragging)
        {
            float threshold = _data.UseDragThreshold ? DragThreshold : 0f;
            if (Vector2.DistanceSquared(pos, _data.PressPosition) < threshold * threshold)
                return;
            _dragging = true;
            _data.IsDragging = true;
            Send<IBeginDragHandler>(_dragTarget, static (h, e) => h.OnBeginDrag(e), "OnBeginDrag");
            if (_downTarget != null && _downTarget != _dragTarget)
            {
                // The drag belongs to someone else now (a row's button inside a scroll view): no click.
                Send<IPointerUpHandler>(_downTarget, static (h, e) => h.OnPointerUp(e), "OnPointerUp");
                _downTarget = null;
                _eligibleForClick = false;
            }
        }
        Send<IDragHandler>(_dragTarget, static (h, e) => h.OnDrag(e), "OnDrag");
    }

    private void Release(Vector2 pos)
    {
        if (!_pointerDown)
            return;
        _pointerDown = false;
        var hit = Raycast(pos);
        _data.Position = pos;
        _data.CurrentObject = hit;

        Send<IPointerUpHandler>(_downTarget, static (h, e) => h.OnPointerUp(e), "OnPointerUp");
        var clickNow = FindTarget<IPointerClickHandler>(hit);
        if (_eligibleForClick && _clickTarget is { IsAlive: true } && clickNow == _clickTarget)
        {
            _selected = _clickTarget;
            Send<IPointerClickHandler>(_clickTarget, static (h, e) => h.OnPointerClick(e), "OnPointerClick");
        }
        if (_dragging)
        {
            _dragging = false;
            _data.IsDragging = false;
            Send<IEndDragHandler>(_dragTarget, static (h, e) => h.OnEndDrag(e), "OnEndDrag");
        }
        _pressHit = null;
        _downTarget = null;
        _clickTarget = null;
        _dragTarget = null;
    }

    private void Scroll(Vector2 pos, float wheel)
    {
        var hit = Raycast(pos);
        var target = FindTarget<IScrollHandler>(hit);
        if (target == null)
            return;
        _data.Position = pos;
        _data.CurrentObject = hit;
        _data.ScrollDelta = wheel;
        Send<IScrollHandler>(target, static (h, e) => h.OnScroll(e), "OnScroll");
        _data.ScrollDelta = 0f;
    }

    private void Keyboard()
    {
        var focused = _focused;
        if (focused == null)
            return;
        if (focused is Component c && (!c.IsAlive || !c.Enabled || !c.Object.ActiveInHierarchy))
        {
            SetFocus(null);
            return;
        }
        try
        {
            focused.OnKeyboardInput(_input);
        }
        catch (Exception e)
        {
            _world.Log.Error($"{focused.GetType().Name}.OnKeyboardInput failed: {e}");
        }
    }

    /// <summary>The nearest object, from <paramref name="start"/> up, with an enabled component handling T.</summary>
    private static SceneObject? FindTarget<T>(SceneObject? start) where T : class
    {
        for (var o = start; o != null; o = o._parent)
        {
            if (!o._alive)
                return null;
            var list = o._components;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c is T && c._alive && c._enabled)
                    return o;
            }
        }
        return null;
    }

    private static IKeyboardHandler? FindKeyboardHandler(SceneObject? start)
    {
        for (var o = start; o != null; o = o._parent)
        {
            var list = o._components;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c is IKeyboardHandler k && c._alive && c._enabled)
                    return k.CanFocus ? k : null;
            }
        }
        return null;
    }

    /// <summary>Calls every enabled component of <paramref name="target"/> that handles T; failures are logged.</summary>
    private void Send<T>(SceneObject? target, Action<T, PointerEventData> call, string what) where T : class
    {
        if (target == null || !target._alive)
            return;
        var list = target._components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is not T handler || !c._alive || !c._enabled)
                continue;
            try
            {
                call(handler, _data);
            }
            catch (Exception e)
            {
                _world.Log.Error($"{c.GetType().Name}.{what} on \"{target.Name}\" failed: {e}");
            }
            if (!target._alive)
                return;
        }
    }

    private void Guard(IKeyboardHandler handler, Action<IKeyboardHandler> call, string what)
    {
        try
        {
            call(handler);
        }
        catch (Exception e)
        {
            _world.Log.Error($"{handler.GetType().Name}.{what} failed: {e}");
        }
    }
}
