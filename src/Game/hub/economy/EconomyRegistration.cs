using Engine;

namespace Game.Hub.Economy;

/// <summary>The templates of the economy's panels: market and warehouse, item shop, technology, armory, court.</summary>
public static class EconomyRegistration
{
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        YShiChangPanelTemplate.Register(world);
        YTaiChangPanelTemplate.Register(world);
        YShangFangPanelTemplate.Register(world);
        YWuKuPanelTemplate.Register(world);
        YZhongShuPanelTemplate.Register(world);
    }
}
