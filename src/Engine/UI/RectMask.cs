namespace Engine.UI;

/// <summary>Clips the object's children (drawing and pointer hits) to its rectangle; scroll views put one on their viewport.</summary>
public sealed class RectMask : Component
{
}
