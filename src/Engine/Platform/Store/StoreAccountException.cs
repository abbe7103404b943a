namespace Engine.Platform;

/// <summary>A store request failed or the player cancelled it; <see cref="Exception.Message"/> says why.</summary>
public sealed class StoreAccountException : Exception
{
    public StoreAccountException(string message)
        : base(message)
    {
    }

    public StoreAccountException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
