using Engine;

namespace Game.Battle.Cup;

/// <summary>The cup tournament's scene and its two panels.</summary>
public static class CupRegistration
{
    public static void Register(World world)
    {
        YBeiSaiScene.Register(world);
        YBSBaoMingPanelTemplate.Register(world);
        YBSLiShiPanelTemplate.Register(world);
    }
}
