using Engine;

namespace Game.Hub.Generals;

/// <summary>The templates of the roster and the general detail panel.</summary>
public static class GeneralsRegistration
{
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Templates.Register(YLiCaoPanelManager.TemplatePath, YLiCaoPanelTemplate.Build);
        world.Templates.Register(YRenCaiDetailPanelManager.TemplatePath, YRenCaiDetailPanelTemplate.Build);
    }
}
