using Xunit.Abstractions;
using Xunit.Sdk;

namespace Game.WindowTests;

/// <summary>
/// Says in the test run's output, once, why window tests are skipped: no display, or no xdotool
/// for the tests that drive the window with real input. Every class of window tests uses it.
/// </summary>
public sealed class DisplayReport
{
    private static int _told;

    public DisplayReport(IMessageSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        string? why = !Display.Available ? "no display: window tests skipped (run them under xvfb-run)"
            : !XdoScript.Installed ? "no xdotool: window tests with real input skipped"
            : null;
        if (why != null && Interlocked.Exchange(ref _told, 1) == 0)
            sink.OnMessage(new DiagnosticMessage(why));
    }
}
