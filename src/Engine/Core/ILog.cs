namespace Engine;

/// <summary>Debug log of the engine and the game. Never pass secrets to it.</summary>
public interface ILog
{
    /// <summary>Writes an informational line.</summary>
    void Info(string message);

    /// <summary>Writes a warning line.</summary>
    void Warn(string message);

    /// <summary>Writes an error line.</summary>
    void Error(string message);
}
