using System.Globalization;
using Engine;
using Engine.MonoGame;

namespace Game.Desktop;

/// <summary>
/// Opens the game window: real services, the game's scenes, the first scene registered.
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
        var world = new World(services.Services);
        using var host = new MonoGameHost(world, new HostOptions { Title = DesktopServices.ProductName, FrameLimit = frameLimit });
        var renderer = new BootRenderer();
        host.Render = renderer.Render;

        RegisterScenes(world);
        world.Scenes.Load(world.Scenes.Names[0]);
        host.Run();
        return 0;
    }

    /// <summary>The game's scenes; the first one registered opens first.</summary>
    private static void RegisterScenes(World world)
    {
        BootScene.Register(world);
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
