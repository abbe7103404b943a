using Engine;
using Game.GreatWar;

namespace Game.Campaign;

/// <summary>Templates and scenes of the local campaign (and the schematic-map marker they draw with).</summary>
public static class CampaignRegistration
{
    public static void Register(World world)
    {
        YCityShiYiTemplates.Register(world);
        LObjTemplates.Register(world);
        LCityDetialPanelTemplate.Register(world);
        LChooseCityPanelTemplate.Register(world);
        LJuShiPanelTemplate.Register(world);
        LHelpPanelTemplate.Register(world);
        LEndPanelTemplates.Register(world);
        LSelectMapScene.Register(world);
        LGameScene.Register(world);
    }
}
