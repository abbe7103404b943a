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

    /// <summary>
    /// A signal this test process ignores (as a shell does for SIGINT in background jobs) is ignored
    /// by the server it starts too, so it cannot be delivered there.
    /// </summary>
    private static bool IsIgnoredHere(int signal)
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
            return false;
        foreach (var line in File.ReadLines(status))
        {
            if (line.StartsWith("SigIgn:", StringComparison.Ordinal))
                return (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (signal - 1))) != 0;
        }
        return false;
    }

    [Theory]
    [InlineData(SigInt)]
    [InlineData(SigTerm)]
    public async Task StopsCleanlyOnTheSignal(int signal)
    {
        if (OperatingSystem.IsWindows() || IsIgnoredHere(signal))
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
