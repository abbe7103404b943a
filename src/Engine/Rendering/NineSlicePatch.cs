namespace Engine.Rendering;

/// <summary>One patch of a nine-slice: a rectangle of the texture (pixels, top-left origin) and where it goes on screen.</summary>
public readonly record struct NineSlicePatch(RectF Source, RectF Destination);
