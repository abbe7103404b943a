using Engine;

namespace Game.Events;

/// <summary>Templates and scenes of the timed events and the secret realms.</summary>
public static class EventsRegistration
{
    public static void Register(World world)
    {
        YHDPaoMaScene.Register(world);
        YHDCaiShuZiPanelTemplate.Register(world);
        YHDKuaiLeBaoShiPanelTemplates.Register(world);
        YHDBossPanelTemplates.Register(world);
        YMiJingPanelTemplate.Register(world);
        YMJBaoXiangScene.Register(world);
        YMJSenLinScene.Register(world);
    }
}
