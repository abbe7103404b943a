using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// The CPU time the calling thread has used, in milliseconds: the time it computed, without the
/// time it waited (for the display, or for a software GL's worker threads). Where the system
/// cannot tell (not Linux or macOS), wall time stands in.
/// </summary>
internal static class ThreadCpuClock
{
    private const int LinuxThreadCpuClock = 3;
    private const int MacThreadCpuClock = 16;

    /// <summary>True when <see cref="NowMilliseconds"/> is CPU time rather than wall time.</summary>
    public static bool IsCpuTime { get; } = Probe();

    public static double NowMilliseconds()
    {
        if (IsCpuTime && ClockGetTime(ClockId, out var t) == 0)
            return t.Seconds * 1000.0 + t.Nanoseconds / 1_000_000.0;
        return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }

    private static int ClockId => OperatingSystem.IsMacOS() ? MacThreadCpuClock : LinuxThreadCpuClock;

    private static bool Probe()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) || !Environment.Is64BitProcess)
            return false;
        try
        {
            return ClockGetTime(ClockId, out _) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
