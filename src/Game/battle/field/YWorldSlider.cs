using System.Numerics;
using Engine;
using Engine.WorldObjects;

namespace Game.Battle;

/// <summary>A bar in the world (a general's troops): a track and a fill that covers the value's share of it, from the left.</summary>
public sealed class YWorldSlider : Component
{
    /// <summary>The fill, a child of the track stretched along x.</summary>
    public SpriteRenderer? fill;

    /// <summary>Width of the track in world units.</summary>
    public float width = 1.2f;

    private float _max = 1f;
    private float _value;

    public float maxValue
    {
        get => _max;
        set
        {
            _max = value;
            Redraw();
        }
    }

    public float value
    {
        get => _value;
        set
        {
            _value = value;
            Redraw();
        }
    }

    /// <summary>The share of the track the fill covers, 0 to 1.</summary>
    public float normalizedValue => _max <= 0f ? 0f : Math.Clamp(_value / _max, 0f, 1f);

    private void Redraw()
    {
        if (fill is null)
            return;
        var share = normalizedValue;
        var spriteWidth = fill.Sprite?.WorldSize.X ?? 1f;
        fill.Object.LocalScale = new Vector3(width * share / spriteWidth, fill.Object.LocalScale.Y, 1f);
        fill.Object.LocalPosition = new Vector3(-width / 2f + width * share / 2f, 0f, 0f);
        fill.Enabled = share > 0f;
    }
}
