/*
 * Hands the world to each battle part's own Register in turn; GameRegistration.RegisterAll calls
 * this last, so the other subsystems have registered by then.
 */
using Engine;
using Game.Battle.Ladder;
using Game.Battle.Waves;

namespace Game.Battle;

/// <summary>Templates and the scene of the battle replays.</summary>
public static class BattleRegistration
{
    public static void Register(World world)
    {
        YBattleTemplates.Register(world);
        YSkillTemplates.Register(world);
        YBattlePanelTemplates.Register(world);
        YBattelScene.Register(world);
        LadderRegistration.Register(world);
        Cup.CupRegistration.Register(world);
        YWaveScene.Register(world);
    }
}
