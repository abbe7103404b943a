/*
 * Checks how YCameraMoveManager pans and bounds the main camera when the pointer drags the map.
 * Scene builds a bare world with only a camera, the component and a panel covering screen x from 0
 * to 320, so a test chooses between map and UI by where it presses. The last test loads a real
 * conquest instead, to see the bounds its scenario sets. Expected distances convert pixels to
 * world units with PixelsPerUnit.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.WorldObjects;
using Game.Campaign;
using Game.Foundation.Framework;
using Game.Tests.Foundation;
using Game.Tests.Support;

namespace Game.Tests.Campaign.Scenes;

public sealed class DragCameraTests
{
    /// <summary>A main camera with the drag component at (x, y) and a UI panel over the screen's left quarter.</summary>
    private static (GameHeadlessHost Game, Camera Camera, YCameraMoveManager Mover) Scene(float x = 0f, float y = 0f)
    {
        var game = new GameHeadlessHost();
        var obj = game.World.CreateObject("Main Camera");
        obj.Position = new Vector3(x, y, -10f);
        var camera = obj.AddComponent<Camera>();
        var mover = obj.AddComponent<YCameraMoveManager>();
        var canvas = UIFactory.CreateCanvas(game.World).Object;
        UIFactory.CreateImage(canvas, "Panel", Color.Grey).RectTransform.Place(0f, 0f, 320f, 720f);
        // Parks the pointer over the map, right of the panel, before the component's first frame.
        game.Host.InputSource.MovePointer(new Vector2(700f, 360f));
        game.Host.RunFrames(1);
        return (game, camera, mover);
    }

    [Fact]
    public void DraggingTheMapRightMovesTheCameraLeftAndTheGrabbedPointStaysUnderThePointer()
    {
        var (game, camera, _) = Scene();
        // A deconstructed tuple cannot be declared with using, so this second variable disposes
        // the game.
        using var _g = game;
        float ppu = camera.View.PixelsPerUnit;
        var from = new Vector2(700f, 360f);
        var grabbed = camera.ScreenToWorldPoint(new Vector3(from, 0f));

        game.Input.Drag(from, from + new Vector2(5f * ppu, 0f));

        Assert.Equal(-5f, camera.Object.Position.X, 3);
        Assert.Equal(0f, camera.Object.Position.Y, 3);
        Assert.Equal(-10f, camera.Object.Position.Z);
        var under = camera.ScreenToWorldPoint(new Vector3(from + new Vector2(5f * ppu, 0f), 0f));
        Assert.Equal(grabbed.X, under.X, 3);
    }

    [Fact]
    public void TheDefaultsKeepTheCameraWithin30AndAtDepthMinus10()
    {
        var (game, camera, mover) = Scene(45f, -50f);
        using var _g = game;
        game.Host.RunFrames(1);
        Assert.Equal((30, 30, -30, -30), (mover.maxX, mover.maxY, mover.minX, mover.minY));
        Assert.Equal(new Vector3(30f, -30f, -10f), camera.Object.Position);

        game.Input.Drag(new Vector2(700f, 360f), new Vector2(1200f, 100f));
        // 500 pixels to the right move the camera left by 500 / PixelsPerUnit. The upward part of
        // the drag would take it below -30, so y stays at the limit.
        Assert.Equal(new Vector3(30f - 500f / camera.View.PixelsPerUnit, -30f, -10f), camera.Object.Position);
    }

    [Fact]
    public void OverTheUiTheCameraNeitherPansNorIsClamped()
    {
        var (game, camera, _) = Scene();
        using var _g = game;
        game.Host.InputSource.MovePointer(new Vector2(100f, 360f));
        game.Host.RunFrames(1);
        // Set only once the pointer rests on the panel; over the map the next frame would pull x =
        // 80 back to 30.
        camera.Object.Position = new Vector3(80f, 0f, -10f);

        game.Input.Drag(new Vector2(100f, 360f), new Vector2(300f, 200f));

        Assert.Equal(new Vector3(80f, 0f, -10f), camera.Object.Position);
    }

    [Fact]
    public void APressOnTheUiLeavesTheOriginOfTheLastPressOnTheMap()
    {
        var (game, camera, mover) = Scene();
        using var _g = game;
        float ppu = camera.View.PixelsPerUnit;
        // The middle of the 1280 by 720 screen is the world's origin here, so dragOrigin becomes
        // 0.
        game.Input.ClickAt(new Vector2(640f, 360f));
        var origin = mover.dragOrigin;

        // Pressed on the panel and held while the pointer leaves it: the old origin is used.
        game.Input.Drag(new Vector2(300f, 360f), new Vector2(640f + ppu, 360f), steps: 4);

        Assert.Equal(0f, origin.X, 3);
        Assert.Equal(-1f, camera.Object.Position.X, 3);
    }

    [Fact]
    public void TheConquestBoundsTheCameraByItsScenario()
    {
        using var game = new CampaignGame();
        game.StartConquest("008", "红方", 1);
        // The target lies beyond the bounds, so PanTo never reaches it and stops after its 20
        // drags with the camera in the corner.
        game.PanTo(new Vector2(80f, -80f));

        var p = game.Camera.Object.Position;
        Assert.Equal(new Vector3(30f, -35f, -10f), p);
    }
}
