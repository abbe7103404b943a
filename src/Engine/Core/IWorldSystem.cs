namespace Engine;

/// <summary>A world-wide system stepped every frame at fixed points of the frame.</summary>
public interface IWorldSystem
{
    /// <summary>Runs before component updates (input and UI routing).</summary>
    void EarlyUpdate(World world) { }

    /// <summary>Runs after component updates, tasks and delayed calls (animation).</summary>
    void Update(World world) { }

    /// <summary>Runs after component late updates.</summary>
    void LateUpdate(World world) { }
}
