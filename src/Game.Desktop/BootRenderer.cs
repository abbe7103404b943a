/*
 * Walks the world's objects and has each visited SceneNameLabel draw itself; Render lends the draw
 * list to Enter through a field, only during the walk.
 */
using Engine;
using Engine.Rendering;

namespace Game.Desktop;

/// <summary>Draws every <see cref="SceneNameLabel"/> of the world.</summary>
public sealed class BootRenderer : ISceneVisitor
{
    private IDrawList? _list;

    public void Render(World world, IDrawList list)
    {
        _list = list;
        world.Walk(this);
        _list = null;
    }

    public bool Enter(SceneObject obj)
    {
        obj.GetComponent<SceneNameLabel>()?.Draw(_list!);
        return true;
    }

    public void Exit(SceneObject obj)
    {
    }
}
