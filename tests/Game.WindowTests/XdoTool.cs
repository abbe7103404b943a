using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Game.WindowTests;

/// <summary>
/// Real pointer input through the X server (xdotool), as a person's mouse gives it: moves, presses
/// and releases in a window found by its title, in that window's pixels.
/// </summary>
internal sealed class XdoTool
{
    private readonly string _title;
    private string? _window;

    public XdoTool(string title) => _title = title;

    /// <summary>Whether xdotool can be run here.</summary>
    public static bool Available => OperatingSystem.IsLinux() && Run("version").Code == 0;

    /// <summary>Skips the calling test when xdotool is missing.</summary>
    public static void Require() =>
        Skip.IfNot(Available, "xdotool is missing: this window test plays the scene with the X server's own pointer");

    /// <summary>Moves the pointer to a point of the window and presses the primary button there.</summary>
    public void PressAt(Vector2 windowPixel) =>
        Xdo("mousemove", "--window", Window(), Int(windowPixel.X), Int(windowPixel.Y), "mousedown", "1");

    /// <summary>Releases the primary button where the pointer is.</summary>
    public void Release() => Xdo("mouseup", "1");

    private string Window()
    {
        if (_window is null)
        {
            var (code, output) = Run("search", "--name", _title);
            var first = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (code != 0 || first is null)
                throw new InvalidOperationException($"no window titled \"{_title}\"");
            _window = first;
        }
        return _window;
    }

    private static void Xdo(params string[] args)
    {
        var (code, output) = Run(args);
        if (code != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({code}): {output}");
    }

    private static (int Code, string Output) Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (-1, "xdotool not found");
        }
    }

    private static string Int(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
