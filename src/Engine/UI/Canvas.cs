using Engine.Events;

namespace Engine.UI;

/// <summary>
/// The root of a screen-space UI tree (the game's scenes call its object "GameCanvas"). A root
/// canvas covers the whole design screen; its tree draws after the world, in sibling order, and
/// takes pointer input before world objects. Canvases draw in <see cref="SortingOrder"/>, then
/// scene order.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases with a higher order draw later (on top) and are hit first.</summary>
    public int SortingOrder { get; set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Object.GetComponent<RectTransform>() == null)
            Object.AddComponent<RectTransform>();
        EventSystem.Of(World);
        UISystem.Of(World);
    }

    /// <inheritdoc />
    protected override void OnEnable() => UISystem.Of(World).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => UISystem.Of(World).Remove(this);
}
