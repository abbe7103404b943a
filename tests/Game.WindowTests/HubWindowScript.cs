using System.Numerics;
using Engine;
using Engine.UI;
using Engine.WorldObjects;

namespace Game.WindowTests;

/// <summary>The steps a window script of the hub's panels takes: clicks, screenshots and where things are on screen.</summary>
internal static class HubWindowScript
{
    /// <summary>Moves to the point, presses and releases the left button, a few frames apart, as a hand does.</summary>
    public static void Click(XdoScript script, string what, Func<Vector2> at) => script.MoveTo(what, at).Press().Release();

    /// <summary>Captures the window under <paramref name="name"/> and waits until the file is written.</summary>
    public static void Shot(XdoScript script, GameWindowSession session, string name)
    {
        var path = WindowSession.ScreenshotPath(name);
        if (File.Exists(path))
            File.Delete(path);
        script.Then(() => session.Host.Screenshot(path)).Until(name, () => File.Exists(path));
    }

    /// <summary>The centre of a UI object, in window pixels.</summary>
    public static Vector2 Middle(SceneObject obj) => obj.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>Where the main camera shows the centre of a world object of the hub town, in window pixels.</summary>
    public static Vector2 WorldPoint(World world, string path)
    {
        var obj = world.FindRoot("Town")!.Find(path)!;
        var p = Camera.Main(world)!.WorldToScreenPoint(obj.Position);
        return new Vector2(p.X, p.Y);
    }
}
