using System.Numerics;
using Engine;
using Engine.WorldObjects;

namespace Game.Campaign;

/// <summary>
/// Keeps a map object (a city with its disc and label, a troop with its plate) at a readable size
/// on screen whatever the zoom: from the zoom its template was drawn for up to a little closer it
/// is drawn as made; zoomed out it keeps that size on screen instead of shrinking, zoomed in it
/// grows to at most <see cref="MaxGrowth"/> times it. Its click area scales with it.
/// </summary>
public sealed class LScreenScale : Component
{
    /// <summary>Screen pixels to a map unit at which the templates are drawn as made (the starting zoom).</summary>
    public const float ReferencePixelsPerUnit = 30f;

    /// <summary>How much larger than made an object is drawn at the closest zoom.</summary>
    public const float MaxGrowth = 1.35f;

    /// <summary>The scale of an object seen at <paramref name="pixelsPerUnit"/> screen pixels to a map unit.</summary>
    public static float ScaleFor(float pixelsPerUnit) =>
        pixelsPerUnit > 0f && float.IsFinite(pixelsPerUnit)
            ? Math.Clamp(pixelsPerUnit / ReferencePixelsPerUnit, 1f, MaxGrowth) * ReferencePixelsPerUnit / pixelsPerUnit
            : 1f;

    protected override void Start() => Apply();

    protected override void LateUpdate(float dt) => Apply();

    private void Apply()
    {
        if (Camera.Main(World) is not { } camera)
            return;
        float s = ScaleFor(camera.View.PixelsPerUnit);
        if (Object.LocalScale.X != s)
            Object.LocalScale = new Vector3(s, s, 1f);
    }
}
