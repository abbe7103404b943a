namespace Engine.Platform;

/// <summary>
/// The quit flag of a host: the game calls <see cref="Quit"/>, the host's loop checks
/// <see cref="QuitRequested"/> (or listens to the event) and ends. Tests inspect the flag.
/// </summary>
public sealed class ApplicationLifetime : IApplication
{
    private int _quit;

    public bool QuitRequested => Volatile.Read(ref _quit) != 0;

    public event Action? Quitting;

    public void Quit()
    {
        if (Interlocked.Exchange(ref _quit, 1) == 0)
            Quitting?.Invoke();
    }
}
