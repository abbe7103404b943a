using Engine.Resources;

namespace Engine.Animation;

/// <summary>A sprite shown from <paramref name="Time"/> (seconds from the clip's start) until the next frame.</summary>
public readonly record struct SpriteFrame(float Time, Sprite Sprite);
