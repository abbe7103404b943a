using System.Globalization;
using Engine.MonoGame;
using Engine.Rendering;
using Game.Foundation.Settings;

namespace Game.Desktop;

/// <summary>
/// Opens the game window: real services, the build settings, the game's scenes, the first scene.
/// "--frames N" draws N frames and exits (a smoke run); "--maptool" opens the map authoring tool
/// in place of the first scene; "--replay ID" plays the replay ID the first time the hub opens, as a
/// mode scene would, for trying the replay player (the end panel leads back to the hub).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (!ReadArguments(args, out int frameLimit, out bool mapTool, out int replay))
        {
            Console.Error.WriteLine("usage: Game.Desktop [--maptool] [--frames N] [--replay ID]");
            return 2;
        }

        using var services = new DesktopServices();
        var world = services.CreateWorld();
        using var host = new MonoGameHost(world, new HostOptions { Title = "三国 SanGuo", FrameLimit = frameLimit });
        var renderer = new SceneRenderer();
        host.Render = renderer.Render;

        var firstScene = GameStartup.Configure(world, GameBuildSettingsLoader.Load());
        if (replay > 0)
            Battle.YBattelSceneManager.PlayOnFirstHub(world, replay);
        world.Scenes.Load(mapTool ? MapTool.ToolCreateMapScene.SceneName : firstScene);
        host.Run();
        return 0;
    }

    /// <summary>The frame limit (0 without "--frames"), the map tool switch and the replay to try (0 without); false for bad arguments.</summary>
    private static bool ReadArguments(string[] args, out int frameLimit, out bool mapTool, out int replay)
    {
        frameLimit = 0;
        mapTool = false;
        replay = 0;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--maptool" && !mapTool)
                mapTool = true;
            else if (args[i] == "--frames" && frameLimit == 0 && i + 1 < args.Length
                && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out frameLimit) && frameLimit > 0)
                i++;
            else if (args[i] == "--replay" && replay == 0 && i + 1 < args.Length
                && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out replay) && replay > 0)
                i++;
            else
                return false;
        }
        return true;
    }
}
