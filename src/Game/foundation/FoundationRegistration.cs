using Engine;
using Game.Foundation.Framework;

namespace Game.Foundation;

/// <summary>Templates and scenes of the online client foundation.</summary>
public static class FoundationRegistration
{
    public static void Register(World world)
    {
        CommPanelTemplates.Register(world);
    }
}
