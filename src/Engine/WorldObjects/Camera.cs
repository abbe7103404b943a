using System.Numerics;

namespace Engine.WorldObjects;

/// <summary>
/// An orthographic camera: it looks at its object's world position, and
/// <see cref="OrthographicSize"/> is half the view's height in world units (smaller zooms in).
/// The main camera is the first live, enabled camera of the world (see <see cref="Main"/>);
/// screen points are design pixels, origin top-left, y down. Rotation is not applied.
/// </summary>
public sealed class Camera : Component
{
    private float _size = CameraView.DefaultOrthographicSize;

    /// <summary>Half the view height in world units; values that are not positive are ignored.</summary>
    public float OrthographicSize
    {
        get => _size;
        set
        {
            if (float.IsFinite(value) && value > 0f)
                _size = value;
        }
    }

    /// <summary>The view this camera gives now.</summary>
    public CameraView View
    {
        get
        {
            var p = Object.Position;
            return CameraView.FromCamera(new Vector2(p.X, p.Y), _size);
        }
    }

    /// <summary>The world's main camera: the first enabled camera on a shown object, in the order they were enabled; null when none.</summary>
    public static Camera? Main(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<CameraRegistry>()?.Main;
    }

    /// <summary>A screen point (design pixels) in the world; z is the camera's z plus the given z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var xy = View.ToWorld(new Vector2(screen.X, screen.Y));
        return new Vector3(xy, Object.Position.Z + screen.Z);
    }

    /// <summary>A world point on the screen (design pixels); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var xy = View.ToScreen(new Vector2(world.X, world.Y));
        return new Vector3(xy, world.Z - Object.Position.Z);
    }

    /// <inheritdoc />
    protected override void OnEnable() => CameraRegistry.Of(World).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => World.GetSystem<CameraRegistry>()?.Remove(this);
}
