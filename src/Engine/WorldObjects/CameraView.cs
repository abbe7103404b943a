using System.Numerics;
using Engine.Rendering;

namespace Engine.WorldObjects;

/// <summary>
/// An orthographic view of the world (y up) onto the design screen (y down): the world point
/// at <see cref="Center"/> shows at the screen's centre, <see cref="PixelsPerUnit"/> screen
/// pixels to a world unit.
/// </summary>
public readonly record struct CameraView(Vector2 Center, float PixelsPerUnit)
{
    /// <summary>Half the view height in world units when no camera is in the scene.</summary>
    public const float DefaultOrthographicSize = DesignResolution.Height / 200f;

    /// <summary>The view without a camera: the origin at the centre, 100 pixels to a unit.</summary>
    public static CameraView Default => FromCamera(Vector2.Zero, DefaultOrthographicSize);

    /// <summary>The view of a camera at a world point whose view is 2 * size world units high.</summary>
    public static CameraView FromCamera(Vector2 position, float orthographicSize) =>
        new(position, DesignResolution.Height / (2f * orthographicSize));

    /// <summary>The view of the world's main camera, or the default view.</summary>
    public static CameraView Of(World world) => Camera.Main(world)?.View ?? Default;

    /// <summary>Maps world x, y to screen pixels (row vectors: screen = world * matrix).</summary>
    public Matrix3x2 WorldToScreen =>
        Matrix3x2.CreateTranslation(-Center) * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
        * Matrix3x2.CreateTranslation(DesignResolution.Center);

    public Vector2 ToScreen(Vector2 world) =>
        new(DesignResolution.Width / 2f + (world.X - Center.X) * PixelsPerUnit,
            DesignResolution.Height / 2f - (world.Y - Center.Y) * PixelsPerUnit);

    public Vector2 ToWorld(Vector2 screen) =>
        PixelsPerUnit == 0f
            ? Center
            : new(Center.X + (screen.X - DesignResolution.Width / 2f) / PixelsPerUnit,
                Center.Y - (screen.Y - DesignResolution.Height / 2f) / PixelsPerUnit);

    /// <summary>The world rectangle the view shows (y up: X, Y is the bottom-left corner).</summary>
    public RectF WorldRect
    {
        get
        {
            float w = DesignResolution.Width / PixelsPerUnit, h = DesignResolution.Height / PixelsPerUnit;
            return new RectF(Center.X - w / 2f, Center.Y - h / 2f, w, h);
        }
    }
}
