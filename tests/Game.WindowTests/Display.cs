namespace Game.WindowTests;

/// <summary>Whether a window can be opened: a display must exist (a desktop, or Xvfb in CI).</summary>
internal static class Display
{
    public static bool Available => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();

    /// <summary>Skips the calling test when no window can be opened.</summary>
    public static void Require() =>
        Skip.IfNot(Available, "no display: window tests need DISPLAY (run them under xvfb-run)");
}
