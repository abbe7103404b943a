namespace Engine;

/// <summary>Visits active objects depth-first in draw order; see <see cref="World.Walk(ISceneVisitor)"/>.</summary>
public interface ISceneVisitor
{
    /// <summary>Called before the object's children; return false to skip its subtree (and its Exit).</summary>
    bool Enter(SceneObject obj);

    /// <summary>Called after the object's children.</summary>
    void Exit(SceneObject obj);
}
