using Engine;

namespace Game.Desktop;

/// <summary>
/// The first scene until the game's own scenes are registered: it shows its name in the middle
/// of the screen. <see cref="BootRenderer"/> draws it.
/// </summary>
public static class BootScene
{
    public const string Name = "BootScene";

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(Name, w => w.CreateObject(Name).AddComponent<SceneNameLabel>());
    }
}
