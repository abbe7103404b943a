using Engine.Resources;

namespace Engine.Animation;

/// <summary>Something that shows a sprite with a tint (sprite renderers, UI images); animations drive it.</summary>
public interface ISpriteTarget
{
    /// <summary>The picture shown, or null for none.</summary>
    Sprite? Sprite { get; set; }

    /// <summary>The tint.</summary>
    Color Color { get; set; }
}
