namespace Engine.MonoGame;

/// <summary>The screen size every draw list is in; the window shows it scaled to fit.</summary>
internal static class DesignSize
{
    public const int Width = 1280;
    public const int Height = 720;
}
