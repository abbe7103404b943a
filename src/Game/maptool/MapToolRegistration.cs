using Engine;

namespace Game.MapTool;

/// <summary>Templates and the scene of the map authoring tool.</summary>
public static class MapToolRegistration
{
    public static void Register(World world)
    {
        MapToolTemplates.Register(world);
        ToolCreateMapScene.Register(world);
    }
}
