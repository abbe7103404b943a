using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.MonoGame;

namespace Game.WindowTests;

/// <summary>
/// The player's hand on the real window: a script of xdotool commands, which reach the window
/// through the X server as a mouse and keyboard would. Each step runs one xdotool call while the
/// window keeps drawing frames, then waits until its condition holds (by default a few frames), so
/// the game sees the input as it sees a player's. When every step has run, the window closes.
/// </summary>
internal sealed class XdoScript
{
    /// <summary>Frames let pass after an input by default, so the game has read it.</summary>
    public const int SettleFrames = 3;

    private readonly List<Step> _steps = new();
    private readonly List<string> _failures = new();
    private MonoGameHost? _host;
    private int _index;
    private Process? _running;
    private int _settled;
    private string? _window;
    private string[] _args = [];

    private sealed record Step(Func<string[]>? Command, Func<bool>? Until, Action? Then, string What);

    /// <summary>True when xdotool can be run.</summary>
    public static bool Installed => FindOnPath("xdotool") != null;

    /// <summary>Skips the calling test without a display or without xdotool.</summary>
    public static void Require()
    {
        Display.Require();
        Skip.IfNot(Installed, "no display input: xdotool is not installed");
    }

    /// <summary>What went wrong (an xdotool call that failed, a condition never met), in order.</summary>
    public IReadOnlyList<string> Failures => _failures;

    /// <summary>True once every step has run.</summary>
    public bool Finished { get; private set; }

    /// <summary>Moves the pointer to a point of the window, in window pixels.</summary>
    public XdoScript MoveTo(float x, float y) => MoveTo($"move to {x},{y}", () => new Vector2(x, y));

    /// <summary>Moves the pointer to a point found when the step runs (the middle of a button, say).</summary>
    public XdoScript MoveTo(string what, Func<Vector2> at) =>
        Xdo(what, () => At(at(), "mousemove", "--window", "{window}"));

    /// <summary>A press and a release of the left button sent together: they reach the window within one frame.</summary>
    public XdoScript InstantClick(string what, Func<Vector2> at) =>
        Xdo("instant click on " + what, () => [.. At(at(), "mousemove", "--window", "{window}"), "click", "1"]);

    public XdoScript Press() => Xdo("press", "mousedown", "1");

    public XdoScript Release() => Xdo("release", "mouseup", "1");

    /// <summary>Types text as keystrokes (Latin letters and digits).</summary>
    public XdoScript Type(string text) => Xdo($"type {text}", "type", "--delay", "1", text);

    /// <summary>Presses and releases a key by its X name ("Tab", "Return").</summary>
    public XdoScript Key(string name) => Xdo($"key {name}", "key", name);

    /// <summary>Holds the button at (x0, y0) and moves it to (x1, y1) in <paramref name="steps"/> moves, one frame apart at least.</summary>
    public XdoScript Drag(float x0, float y0, float x1, float y1, int steps = 8)
    {
        MoveTo(x0, y0).Press();
        for (int i = 1; i <= steps; i++)
            MoveTo(x0 + (x1 - x0) * i / steps, y0 + (y1 - y0) * i / steps);
        return Release();
    }

    /// <summary>Waits until <paramref name="condition"/> holds (checked after every frame).</summary>
    public XdoScript Until(string what, Func<bool> condition)
    {
        _steps.Add(new Step(null, condition, null, what));
        return this;
    }

    /// <summary>Runs <paramref name="action"/> in the frame loop, between inputs.</summary>
    public XdoScript Then(Action action)
    {
        _steps.Add(new Step(null, null, action, "action"));
        return this;
    }

    /// <summary>Plays the script in <paramref name="host"/>'s frame loop and runs the window until it has finished.</summary>
    public void RunIn(MonoGameHost host)
    {
        _host = host;
        string[] find = ["search", "--sync", "--onlyvisible", "--name", "^" + host.Title + "$"];
        _steps.Insert(0, new Step(() => find, null, null, "find the window"));
        host.AfterUpdate += OnUpdate;
        host.Run();
        if (!Finished)
            _failures.Add($"the window closed at step {_index} of {_steps.Count} ({Describe()})");
        _running?.Dispose();
    }

    private XdoScript Xdo(string what, params string[] args) => Xdo(what, () => args);

    private XdoScript Xdo(string what, Func<string[]> args)
    {
        _steps.Add(new Step(args, null, null, what));
        return this;
    }

    private static string[] At(Vector2 at, params string[] command) => [.. command, N(at.X), N(at.Y)];

    private void OnUpdate(MonoGameHost host)
    {
        while (_index < _steps.Count)
        {
            var step = _steps[_index];
            if (step.Command != null && !RunCommand(step))
                return;
            if (step.Then != null)
                Guard(step.Then, step.What);
            if (step.Until != null && !step.Until())
                return;
            if (step.Command != null && ++_settled < SettleFrames)
                return;
            _settled = 0;
            _index++;
        }
        Finished = true;
        host.Exit();
    }

    /// <summary>Starts the step's call, or checks on it; true once it has ended.</summary>
    private bool RunCommand(Step step)
    {
        if (_running == null)
        {
            if (_settled > 0)
                return true;
            var info = new ProcessStartInfo("xdotool")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            _args = step.Command!();
            foreach (var arg in _args)
                info.ArgumentList.Add(arg == "{window}" ? _window ?? "" : arg);
            _running = Process.Start(info);
            return false;
        }
        if (!_running.HasExited)
            return false;
        var output = _running.StandardOutput.ReadToEnd().Trim();
        var error = _running.StandardError.ReadToEnd().Trim();
        if (_running.ExitCode != 0)
            _failures.Add($"xdotool {string.Join(' ', _args)} failed ({_running.ExitCode}): {error}");
        if (_window == null && step.What == "find the window")
            _window = output.Split('\n')[0].Trim();
        _running.Dispose();
        _running = null;
        return true;
    }

    private void Guard(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            _failures.Add($"{what} failed: {e.Message}");
            _host?.Exit();
        }
    }

    private string Describe() => _index < _steps.Count ? _steps[_index].What : "done";

    private static string N(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    private static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var full = Path.Combine(dir, name);
            if (File.Exists(full))
                return full;
        }
        return null;
    }
}
