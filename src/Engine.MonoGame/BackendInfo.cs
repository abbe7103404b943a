namespace Engine.MonoGame;

/// <summary>Identifies the MonoGame backend build.</summary>
public static class BackendInfo
{
    public const string Name = "Engine.MonoGame";
}
