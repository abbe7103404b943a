/*
 * Passes one World to the registrar of each campaign template and then of the two scenes, so a new
 * template or scene needs its own call here.
 */
using Engine;

namespace Game.Campaign;

/// <summary>Templates and scenes of the local campaign.</summary>
public static class CampaignRegistration
{
    public static void Register(World world)
    {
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
