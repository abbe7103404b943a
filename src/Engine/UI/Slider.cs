using System.Numerics;
using Engine.Events;

namespace Engine.UI;

/// <summary>Direction in which a slider's value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing on the
/// track or dragging (no drag threshold). With <see cref="WholeNumbers"/> the value is rounded.
/// <see cref="FillRect"/> is stretched to the value and <see cref="HandleRect"/> anchored at it;
/// the track is the handle's parent (else the fill's parent, else the slider itself).
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    /// <summary>Listeners told the new value when it changes; a cloned slider starts with none.</summary>
    [field: NonCloned]
    public UIEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = Finite(value);
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = Finite(value);
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value, kept inside the range (and whole when asked).</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get
        {
            float span = _max - _min;
            return span == 0f ? 0f : Math.Clamp((_value - _min) / span, 0f, 1f);
        }
        set => Value = _min + (_max - _min) * Math.Clamp(Finite(value), 0f, 1f);
    }

    /// <summary>Changes the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractive)
            SetFromPointer(eventData.Position);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractive)
            SetFromPointer(eventData.Position);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private void SetFromPointer(Vector2 screen)
    {
        var track = (HandleRect?.Object.Parent ?? FillRect?.Object.Parent)?.GetComponent<RectTransform>()
            ?? Object.GetComponent<RectTransform>();
        if (track == null)
            return;
        var rect = track.ScreenRect;
        float t = Direction switch
        {
            SliderDirection.RightToLeft => Share(rect.XMax - screen.X, rect.Width),
            SliderDirection.BottomToTop => Share(rect.YMax - screen.Y, rect.Height),
            SliderDirection.TopToBottom => Share(screen.Y - rect.Y, rect.Height),
            _ => Share(screen.X - rect.X, rect.Width),
        };
        NormalizedValue = t;
    }

    private void Set(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = Math.Clamp(Finite(value), lo, hi);
        if (_wholeNumbers)
        {
            v = MathF.Round(v, MidpointRounding.AwayFromZero);
            float first = MathF.Ceiling(lo), last = MathF.Floor(hi);
            v = first <= last ? Math.Clamp(v, first, last) : Math.Clamp(v, lo, hi);
        }
        if (v == _value)
        {
            UpdateVisuals();
            return;
        }
        _value = v;
        UpdateVisuals();
        if (notify && IsAlive)
            OnValueChanged.InvokeLogged(this, v);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        var fill = FillRect;
        if (fill != null)
        {
            (fill.AnchorMin, fill.AnchorMax) = Direction switch
            {
                SliderDirection.RightToLeft => (new Vector2(1f - t, 0f), Vector2.One),
                SliderDirection.BottomToTop => (new Vector2(0f, 1f - t), Vector2.One),
                SliderDirection.TopToBottom => (Vector2.Zero, new Vector2(1f, t)),
                _ => (Vector2.Zero, new Vector2(t, 1f)),
            };
        }
        var handle = HandleRect;
        if (handle != null)
        {
            (handle.AnchorMin, handle.AnchorMax) = Direction switch
            {
                SliderDirection.RightToLeft => (new Vector2(1f - t, 0f), new Vector2(1f - t, 1f)),
                SliderDirection.BottomToTop => (new Vector2(0f, 1f - t), new Vector2(1f, 1f - t)),
                SliderDirection.TopToBottom => (new Vector2(0f, t), new Vector2(1f, t)),
                _ => (new Vector2(t, 0f), new Vector2(t, 1f)),
            };
        }
    }

    private static float Share(float part, float whole) => whole > 0f ? part / whole : 0f;

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;
}
