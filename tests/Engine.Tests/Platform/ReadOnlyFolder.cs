namespace Engine.Tests.Platform;

/// <summary>
/// A folder that refuses new files. A fresh folder with mode 0555 serves, except for a user the
/// permission bits do not stop (root), who gets sysfs's root instead, where no one can make files.
/// <see cref="Path"/> is null where neither can be had.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly TempFolder? _own;

    public ReadOnlyFolder()
    {
        if (OperatingSystem.IsWindows())
            return;
        _own = new TempFolder();
        File.SetUnixFileMode(_own.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute
            | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        if (RefusesNewFiles(_own.Path))
            Path = _own.Path;
        else if (Directory.Exists("/sys") && RefusesNewFiles("/sys"))
            Path = "/sys";
    }

    public string? Path { get; }

    public void Dispose()
    {
        if (_own is null || OperatingSystem.IsWindows())
            return;
        File.SetUnixFileMode(_own.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        _own.Dispose();
    }

    private static bool RefusesNewFiles(string folder)
    {
        var probe = System.IO.Path.Combine(folder, ".probe-" + Guid.NewGuid().ToString("N"));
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
}
