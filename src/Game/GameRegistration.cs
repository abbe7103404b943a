using Engine;

namespace Game;

/// <summary>Registers every template and scene of the game in a world; each subsystem adds its own line.</summary>
public static class GameRegistration
{
    public static void RegisterAll(World world)
    {
        Foundation.FoundationRegistration.Register(world);
        Campaign.CampaignRegistration.Register(world);
    }
}
