using System.Globalization;
using System.Runtime.InteropServices;
using Game.Foundation.Settings;

namespace TestServer;

/// <summary>
/// Runs the test server by hand: "dotnet run --project tests/TestServer [-- --port N] [--dazhan CODE]
/// [--beisai VIEW]" (the great war's current layout, "SanGuo" unless given; the cup season's view,
/// "DuiZhen" (the bracket) unless given, or "CanSai" or "BaoMing"). It takes the
/// same build settings as the game (gamesettings.json beside it, then the environment), prints its
/// address and answers until Ctrl+C or a termination signal, then stops cleanly and exits with 0.
/// </summary>
public static class Program
{
    private const string Usage = "usage: TestServer [--port N] [--dazhan SanGuo|SiGuo|WuGuo] [--beisai DuiZhen|CanSai|BaoMing]";

    public static async Task<int> Main(string[] args)
    {
        var port = 0;
        var portIndex = Array.IndexOf(args, "--port");
        if (portIndex >= 0 && (portIndex + 1 >= args.Length
            || !int.TryParse(args[portIndex + 1], NumberStyles.None, CultureInfo.InvariantCulture, out port)
            || port > 65535))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var mapIndex = Array.IndexOf(args, "--dazhan");
        var mapcode = mapIndex >= 0 && mapIndex + 1 < args.Length ? args[mapIndex + 1] : null;
        if (mapIndex >= 0 && (mapcode is null || !GreatWar.DaZhanPart.MapCodes.Contains(mapcode)))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var cupIndex = Array.IndexOf(args, "--beisai");
        var cupView = Cup.BeiSaiView.DuiZhen;
        if (cupIndex >= 0 && (cupIndex + 1 >= args.Length || !Enum.TryParse(args[cupIndex + 1], ignoreCase: true, out cupView)
            || !Enum.IsDefined(cupView)))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var settings = GameBuildSettingsLoader.Load();
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Ctrl+C (SIGINT) and SIGTERM (a service manager, "kill") both end the run through the same clean stop.
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        await using var server = await GameTestServer.StartAsync(settings, port: port, log: Console.WriteLine);
        if (mapcode is not null)
            server.UseDaZhanMap(mapcode);
        Cup.BeiSaiPart.Change(server.State, cup => cup.View = cupView);
        Console.WriteLine($"Game test server listening on {server.BaseAddress}");
        Console.WriteLine($"Start the game with {GameBuildSettingsLoader.EnvServerHost}={server.ServerHost} and the same keys. Ctrl+C stops.");
        await stop.Task;
        Console.WriteLine("Game test server stopped.");
        return 0;

        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stop.TrySetResult();
        }
    }
}
