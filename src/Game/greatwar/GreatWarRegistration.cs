using Engine;

namespace Game.GreatWar;

/// <summary>Templates and scenes of the online great war.</summary>
public static class GreatWarRegistration
{
    public static void Register(World world)
    {
        YDaZhanScene.Register(world);
        YDZPanelTemplates.Register(world);
    }
}
