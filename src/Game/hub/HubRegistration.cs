/*
 * Passes one World to the hub scene's registration, then to those of its panel templates and the
 * generals, formations and economy groups.
 */
using Engine;

namespace Game.Hub;

/// <summary>The hub scene and the templates of its panels.</summary>
public static class HubRegistration
{
    public static void Register(World world)
    {
        // A null world throws here, before anything has been registered.
        ArgumentNullException.ThrowIfNull(world);
        YIndexScene.Register(world);
        YHuoDongPanelTemplate.Register(world);
        YChengJiuPanelTemplate.Register(world);
        YLiBaoPanelTemplate.Register(world);
        YHuDongYouLiPanelTemplate.Register(world);
        Generals.GeneralsRegistration.Register(world);
        Formations.YZhenXingPanelTemplate.Register(world);
        Economy.EconomyRegistration.Register(world);
    }
}
