using Engine;

namespace Game.Foundation.FrontDoor;

/// <summary>
/// A bare component whose delayed calls time the desktop services' work on the frame loop. Its
/// object belongs to the open scene, so a scene load drops the pending work with it.
/// </summary>
public sealed class DesktopSdkTimer : Component
{
}
