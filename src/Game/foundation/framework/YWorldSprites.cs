using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.WorldObjects;

namespace Game.Foundation.Framework;

/// <summary>Building world templates: a child object with a tinted sprite at a local place and scale.</summary>
public static class YWorldSprites
{
    /// <summary>A child <paramref name="name"/> of <paramref name="parent"/> drawing <paramref name="sprite"/> in <paramref name="color"/>.</summary>
    public static SpriteRenderer Add(SceneObject parent, string name, Sprite? sprite, Color color, Vector2 position, Vector2 scale, int order)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.World.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(position, 0f);
        obj.LocalScale = new Vector3(scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingOrder = order;
        return renderer;
    }
}
