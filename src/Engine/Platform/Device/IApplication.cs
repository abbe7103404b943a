namespace Engine.Platform;

/// <summary>The running program, as the game sees it: it can ask to end it.</summary>
public interface IApplication
{
    /// <summary>Asks the host to end the program after the current frame.</summary>
    void Quit();

    /// <summary>True once <see cref="Quit"/> has been called.</summary>
    bool QuitRequested { get; }

    /// <summary>Raised once, on the first <see cref="Quit"/>.</summary>
    event Action? Quitting;
}
