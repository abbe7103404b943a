using Engine;

namespace Game.Shared;

/// <summary>
/// Templates that more than one subsystem draws with: the schematic map's city marker and road bar
/// (the campaign's preview and situation map, the great war's schematic map). Nothing here depends
/// on a subsystem; the subsystems depend on it.
/// </summary>
public static class SharedRegistration
{
    public static void Register(World world) => YCityShiYiTemplates.Register(world);
}
