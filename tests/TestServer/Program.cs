using System.Globalization;
using Game.Foundation.Settings;

namespace TestServer;

/// <summary>
/// Runs the test server by hand: "dotnet run --project tests/TestServer [-- --port N]". It takes the
/// same build settings as the game (gamesettings.json beside it, then the environment), prints its
/// address and answers until Ctrl+C.
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var port = 0;
        var portIndex = Array.IndexOf(args, "--port");
        if (portIndex >= 0 && (portIndex + 1 >= args.Length
            || !int.TryParse(args[portIndex + 1], NumberStyles.None, CultureInfo.InvariantCulture, out port)
            || port > 65535))
        {
            Console.Error.WriteLine("usage: TestServer [--port N]");
            return 2;
        }

        var settings = GameBuildSettingsLoader.Load();
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.TrySetResult();
        };

        await using var server = await GameTestServer.StartAsync(settings, port: port, log: Console.WriteLine);
        Console.WriteLine($"Game test server listening on {server.BaseAddress}");
        Console.WriteLine($"Start the game with {GameBuildSettingsLoader.EnvServerHost}={server.ServerHost} and the same keys. Ctrl+C stops.");
        await stop.Task;
        return 0;
    }
}
