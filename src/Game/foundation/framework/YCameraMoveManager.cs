using System.Numerics;
using Engine;
using Engine.Events;
using Engine.WorldObjects;

namespace Game.Foundation.Framework;

/// <summary>
/// The drag camera: a held primary button pans the map so that the world point grabbed at the press
/// stays under the pointer; the camera stays inside the bounds and at depth -10. Nothing happens
/// while the pointer is over the UI. Sits on the scene's main camera.
/// </summary>
public sealed class YCameraMoveManager : Component
{
    /// <summary>Pan bounds of the camera's x and y, in world units.</summary>
    public int maxX;
    public int maxY;
    public int minX;
    public int minY;

    /// <summary>The world point under the pointer at the last press that landed on the map.</summary>
    public Vector3 dragOrigin;

    /// <summary>When set, panning and clamping pause.</summary>
    public bool isClickUI;

    /// <summary>Panning allowed; true from the first frame on.</summary>
    public bool canzoom;

    [NonCloned]
    private Camera? _mainCamera;

    /// <summary>The scene's main camera, taken before the first frame.</summary>
    public Camera? mainCamera => _mainCamera is { IsAlive: true } ? _mainCamera : _mainCamera = Camera.Main(World);

    /// <summary>True when the pointer is over a UI element that catches it.</summary>
    public bool IsClickUI() => EventSystem.Of(World).IsPointerOverUI();

    // The defaults are set as the component comes alive, before any Start of the scene, so that a
    // scene's own bounds set in its Start always win over them.
    protected override void Awake()
    {
        maxX = 30;
        maxY = 30;
        minX = -30;
        minY = -30;
    }

    protected override void Start()
    {
        _mainCamera = Camera.Main(World);
        canzoom = true;
    }

    protected override void Update(float dt)
    {
        if (!canzoom || isClickUI || IsClickUI())
            return;
        var events = EventSystem.Of(World);
        var button = events.Input.Primary;
        var camera = mainCamera;
        if (camera is not null)
        {
            var pointer = new Vector3(events.PointerPosition, 0f);
            if (button.Pressed)
                dragOrigin = camera.ScreenToWorldPoint(pointer);
            if (button.Down)
            {
                var current = camera.ScreenToWorldPoint(pointer);
                camera.Object.Position -= current - dragOrigin;
            }
        }

        var p = Object.Position;
        float x = p.X <= minX ? minX : p.X > maxX ? maxX : p.X;
        float y = p.Y <= minY ? minY : p.Y >= maxY ? maxY : p.Y;
        Object.Position = new Vector3(x, y, -10f);
    }
}
