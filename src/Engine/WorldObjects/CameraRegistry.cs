/*
 * Keeps the list behind Camera.Main: cameras add themselves in OnEnable and remove themselves in
 * OnDisable, and Main picks from that order.
 */
namespace Engine.WorldObjects;

/// <summary>The enabled cameras of one world, in the order they were enabled.</summary>
internal sealed class CameraRegistry : IWorldSystem
{
    private readonly List<Camera> _cameras = new();

    public static CameraRegistry Of(World world)
    {
        var registry = world.GetSystem<CameraRegistry>();
        if (registry == null)
        {
            registry = new CameraRegistry();
            world.AddSystem(registry);
        }
        return registry;
    }

    public Camera? Main
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                // Checked at every read, so a listed camera on a hidden object is passed over for
                // the next one.
                if (c.IsAlive && c.Enabled && c.Object.ActiveInHierarchy)
                    return c;
            }
            return null;
        }
    }

    public void Add(Camera camera)
    {
        // A repeated Add keeps the camera's earlier place; removing and adding it again moves it
        // to the end.
        if (!_cameras.Contains(camera))
            _cameras.Add(camera);
    }

    public void Remove(Camera camera) => _cameras.Remove(camera);
}
