using Engine;

namespace Game;

/// <summary>Registers every template and scene of the game in a world; each subsystem adds its own line.</summary>
public static class GameRegistration
{
    public static void RegisterAll(World world)
    {
        Foundation.FoundationRegistration.Register(world);
        Shared.SharedRegistration.Register(world);
        Foundation.FrontDoor.FrontDoorRegistration.Register(world);
        Campaign.CampaignRegistration.Register(world);
        Hub.HubRegistration.Register(world);
        MapTool.MapToolRegistration.Register(world);
        Events.EventsRegistration.Register(world);
        GreatWar.GreatWarRegistration.Register(world);
        Battle.BattleRegistration.Register(world);
    }

    /// <summary>The scene the program opens first: the first of these that is registered.</summary>
    public static string FirstScene(World world)
    {
        foreach (var name in FirstSceneChoices)
        {
            if (world.Scenes.Names.Contains(name))
                return name;
        }
        return world.Scenes.Names.Count > 0 ? world.Scenes.Names[0] : "";
    }

    /// <summary>The store sign-in scene, else the campaign's selection scene.</summary>
    private static readonly string[] FirstSceneChoices = { Foundation.Framework.YSceneNames.StoreLogin, Foundation.Framework.YSceneNames.CampaignSelect };
}
