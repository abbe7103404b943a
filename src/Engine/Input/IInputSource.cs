namespace Engine.Input;

/// <summary>
/// Where input comes from: the window backend, or a test. Called once at the start of every
/// frame; it writes into <paramref name="snapshot"/> (last frame's snapshot, reused) everything
/// that happened since the previous call.
/// </summary>
public interface IInputSource
{
    void Fill(InputSnapshot snapshot);
}
