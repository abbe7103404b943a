using System.Diagnostics;

namespace Engine.Tests.Platform;

/// <summary>
/// Makes an existing folder refuse new files and renames, as a read-only data folder does, for as
/// long as it lives: mode 0555, or, for a user whom permission bits do not stop (root), the
/// immutable attribute. The files already inside stay readable. <see cref="IsFrozen"/> is false
/// where neither can be had (then the test has nothing to show).
/// </summary>
public sealed class FrozenFolder : IDisposable
{
    private const UnixFileMode ReadAndList = UnixFileMode.UserRead | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private readonly string _path;
    private readonly UnixFileMode _mode;
    private bool _immutable;

    public FrozenFolder(string path)
    {
        _path = path;
        if (OperatingSystem.IsWindows())
            return;
        _mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, ReadAndList);
        if (!RefusesNewFiles())
            _immutable = Chattr("+i") && RefusesNewFiles();
        IsFrozen = RefusesNewFiles();
        if (!IsFrozen)
            Dispose();
    }

    public bool IsFrozen { get; }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows())
            return;
        if (_immutable)
            Chattr("-i");
        _immutable = false;
        File.SetUnixFileMode(_path, _mode);
    }

    private bool RefusesNewFiles()
    {
        var probe = Path.Combine(_path, ".probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private bool Chattr(string flag)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [flag, _path])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
            if (process is null)
                return false;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
