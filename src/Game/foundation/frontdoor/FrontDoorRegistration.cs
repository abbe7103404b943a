using Engine;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// The front door's scenes (store sign-in, entry, login, ads) and panels (about, settings, password
/// change), and the desktop store and video services where the host has none. The first scene of
/// the game is <see cref="FirstScene"/>.
/// </summary>
public static class FrontDoorRegistration
{
    /// <summary>The scene the program opens first.</summary>
    public const string FirstScene = StoreLoginSceneManager.SceneName;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        DesktopPlatformServices.InstallMissing(world);
        MainThreadServices.Install(world);
        world.Scenes.Register(StoreLoginSceneManager.SceneName, StoreLoginScene.Build);
        world.Scenes.Register(YRuKouSceneManager.SceneName, YRuKouScene.Build);
        world.Scenes.Register(YLoginSceneManager.SceneName, YLoginScene.Build);
        world.Scenes.Register(YAdSceneManager.SceneName, YAdScene.Build);
        EntryPanelTemplates.Register(world);
        YXiuGaiMiMaPanelTemplate.Register(world);
    }
}
