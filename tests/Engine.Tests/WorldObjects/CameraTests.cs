/*
 * Pins how a camera maps points, which camera counts as main, and which sizes it accepts. Each
 * test builds its own World, so no camera leaks from one into another.
 */
using System.Numerics;
using Engine.WorldObjects;

namespace Engine.Tests.WorldObjects;

public class CameraTests
{
    /// <summary>
    /// The rows fit a 1280 by 720 screen with y down: size 3.6 is half the height in world units,
    /// so 720 / 7.2 = 100 pixels a unit and (1, 1) lands at (640 + 100, 360 - 100).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3.6f, 0f, 0f, 640f, 360f)]
    [InlineData(0f, 0f, 3.6f, 1f, 1f, 740f, 260f)]
    [InlineData(2f, -1f, 1.8f, 2.5f, -1f, 740f, 360f)]
    [InlineData(0f, 0f, 7.2f, -6.4f, 3.6f, 320f, 180f)]
    public void ScreenAndWorldPointsMapBothWays(float camX, float camY, float size, float wx, float wy, float sx, float sy)
    {
        var world = new World();
        var obj = world.CreateObject("Main Camera");
        obj.Position = new Vector3(camX, camY, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = size;

        var screen = camera.WorldToScreenPoint(new Vector3(wx, wy, 0f));
        Assert.Equal(new Vector2(sx, sy), new Vector2(screen.X, screen.Y));
        // Depth 10 from a camera at z -10 leads back to z 0.
        var back = camera.ScreenToWorldPoint(new Vector3(sx, sy, 10f));
        Assert.Equal(wx, back.X, 4);
        Assert.Equal(wy, back.Y, 4);
        Assert.Equal(0f, back.Z, 4);
    }

    [Fact]
    public void TheMainCameraIsTheFirstEnabledOneStillAlive()
    {
        var world = new World();
        Assert.Null(Camera.Main(world));
        var first = world.CreateObject("First").AddComponent<Camera>();
        var second = world.CreateObject("Second").AddComponent<Camera>();
        Assert.Same(first, Camera.Main(world));

        first.Enabled = false;
        Assert.Same(second, Camera.Main(world));
        // Enabling again puts the first camera behind the second.
        first.Enabled = true;
        Assert.Same(second, Camera.Main(world));

        second.Object.Destroy();
        Assert.Same(first, Camera.Main(world));
        first.Object.SetActive(false);
        Assert.Null(Camera.Main(world));
    }

    [Fact]
    public void ZeroOrNegativeSizesAreIgnored()
    {
        var camera = new World().CreateObject("Cam").AddComponent<Camera>();
        camera.OrthographicSize = 0f;
        camera.OrthographicSize = -2f;
        camera.OrthographicSize = float.NaN;
        // One check covers all three values, since an accepted one would have replaced the
        // default.
        Assert.Equal(CameraView.DefaultOrthographicSize, camera.OrthographicSize);
    }
}
