namespace Engine.UI;

/// <summary>
/// The UI's frame work after every component's late update: lays out each canvas tree (groups
/// arrange their children top-down, fitters size their objects bottom-up) and keeps scroll
/// views' content inside their bounds. Added to the world by the first canvas.
/// </summary>
internal sealed class UISystem : IWorldSystem
{
    private readonly List<Canvas> _canvases = new();

    public static UISystem Of(World world)
    {
        var system = world.GetSystem<UISystem>();
        if (system == null)
        {
            system = new UISystem();
            world.AddSystem(system);
        }
        return system;
    }

    public void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    public void LateUpdate(World world)
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var obj = canvas.Object;
            if (!canvas.IsAlive || !UITree.IsShown(obj) || HasCanvasAbove(obj))
                continue;
            Layout(obj);
        }
    }

    /// <summary>Lays out one tree now.</summary>
    public static void Layout(SceneObject root) => LayoutNode(root, UITree.ParentFrameOf(root), UITree.FrameOf(root));

    private static void LayoutNode(SceneObject obj, in UIFrame parentFrame, in UIFrame frame)
    {
        var group = UITree.Find<LayoutGroup>(obj);
        group?.Arrange(frame);
        var children = obj._children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (UITree.IsShown(child))
                LayoutNode(child, frame, UITree.ChildFrame(child, frame));
        }
        var fitter = UITree.Find<ContentSizeFitter>(obj);
        if (fitter != null && fitter.Fit(parentFrame, frame) && obj.GetComponent<RectTransform>() is { } rect)
            group?.Arrange(rect.ComputeFrame(parentFrame));
        UITree.Find<ScrollRect>(obj)?.KeepInBounds();
    }

    private static bool HasCanvasAbove(SceneObject obj)
    {
        for (var p = obj._parent; p != null; p = p._parent)
        {
            if (p.GetComponent<Canvas>() != null)
                return true;
        }
        return false;
    }
}
