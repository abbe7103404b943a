using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Game.Tests.Foundation.Net;

/// <summary>The test server started by hand stops cleanly on Ctrl+C and on a termination signal.</summary>
public class TestServerProcessTests
{
    private const int SigInt = 2;
    private const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);

    [Theory]
    [InlineData(SigInt)]
    [InlineData(SigTerm)]
    public async Task StopsCleanlyOnTheSignal(int signal)
    {
        if (OperatingSystem.IsWindows())
            return;
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "TestServer.dll"));
        info.ArgumentList.Add("--port");
        info.ArgumentList.Add("0");
        using var server = Process.Start(info)!;
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            string? line;
            do
                line = await server.StandardOutput.ReadLineAsync(timeout.Token);
            while (line != null && !line.Contains("listening", StringComparison.Ordinal));
            Assert.NotNull(line);

            Assert.Equal(0, kill(server.Id, signal));
            var rest = await server.StandardOutput.ReadToEndAsync(timeout.Token);
            await server.WaitForExitAsync(timeout.Token);

            Assert.Equal(0, server.ExitCode);
            Assert.Contains("Game test server stopped.", rest, StringComparison.Ordinal);
        }
        finally
        {
            if (!server.HasExited)
                server.Kill(entireProcessTree: true);
        }
    }
}
