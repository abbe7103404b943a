using System.Globalization;
using Engine.MonoGame;
using Engine.Rendering;
using Game.Foundation.Settings;

namespace Game.Desktop;

/// <summary>
/// Opens the game window: real services, the build settings, the game's scenes, the first scene.
/// "--frames N" draws N frames and exits (a smoke run).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int frameLimit = ReadFrameLimit(args);
        if (frameLimit < 0)
        {
            Console.Error.WriteLine("usage: Game.Desktop [--frames N]");
            return 2;
        }

        using var services = new DesktopServices();
        var world = services.CreateWorld();
        using var host = new MonoGameHost(world, new HostOptions { Title = "三国 SanGuo", FrameLimit = frameLimit });
        var renderer = new SceneRenderer();
        host.Render = renderer.Render;

        var firstScene = GameStartup.Configure(world, GameBuildSettingsLoader.Load());
        world.Scenes.Load(firstScene);
        host.Run();
        return 0;
    }

    /// <summary>0 without "--frames", the count with it, -1 for bad arguments.</summary>
    private static int ReadFrameLimit(string[] args)
    {
        if (args.Length == 0)
            return 0;
        if (args.Length == 2 && args[0] == "--frames"
            && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0)
            return frames;
        return -1;
    }
}
