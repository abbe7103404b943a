using Engine.Rendering;

namespace Engine.WorldObjects;

/// <summary>
/// Something drawn in world space through the main camera. World renderers draw before the UI,
/// in <see cref="SortingOrder"/> (higher on top), then scene order.
/// </summary>
public abstract class WorldRenderer : Component
{
    /// <summary>Renderers with a higher order draw later (on top) and are hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Emits the drawing through the view.</summary>
    internal abstract void Draw(IDrawList drawList, in CameraView view);
}
