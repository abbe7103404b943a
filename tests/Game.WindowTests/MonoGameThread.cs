using System.Reflection;

namespace Game.WindowTests;

/// <summary>
/// MonoGame takes the first thread that touches it for the UI thread of the whole process and
/// refuses graphics work on any other. The test runner may run one test on one thread and the next
/// on another (after a test whose clean-up finished on a pool thread), so each window session
/// makes the thread it is opened and run on the UI thread before it creates its window.
/// </summary>
internal static class MonoGameThread
{
    private static readonly FieldInfo? MainThreadId = typeof(Microsoft.Xna.Framework.Game).Assembly
        .GetType("Microsoft.Xna.Framework.Threading")?
        .GetField("_mainThreadId", BindingFlags.Static | BindingFlags.NonPublic);

    /// <summary>Whether this MonoGame keeps its UI thread where the sessions can set it.</summary>
    public static bool CanAdopt => MainThreadId is not null;

    /// <summary>Makes the calling thread MonoGame's UI thread (nothing when MonoGame keeps it elsewhere).</summary>
    public static void AdoptCurrent() => MainThreadId?.SetValue(null, Environment.CurrentManagedThreadId);
}
