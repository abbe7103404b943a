using Engine;

namespace Game.Battle.Ladder;

/// <summary>The ladder scene and its two panels.</summary>
public static class LadderRegistration
{
    public static void Register(World world)
    {
        YTianTiScene.Register(world);
        YTianTiPanelTemplates.Register(world);
    }
}
