namespace Engine.UI;

/// <summary>Helpers that work out UI frames and find UI components without allocating.</summary>
internal static class UITree
{
    /// <summary>The frame of an object: its rect transform's placement, or its parent's frame when it has none.</summary>
    public static UIFrame FrameOf(SceneObject obj) => FrameOf(obj, out _);

    /// <summary>The frame the object's rect transform is placed in.</summary>
    public static UIFrame ParentFrameOf(SceneObject obj) => obj.Parent == null ? UIFrame.Screen : FrameOf(obj.Parent);

    /// <summary>The frame of a child whose parent frame is known.</summary>
    public static UIFrame ChildFrame(SceneObject child, in UIFrame parentFrame)
    {
        var rect = child.GetComponent<RectTransform>();
        return rect == null ? parentFrame : rect.ComputeFrame(parentFrame);
    }

    /// <summary>The first enabled, live component of type T on the object, or null.</summary>
    public static T? Find<T>(SceneObject obj) where T : class
    {
        var list = obj._components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c._enabled && c._alive && c is T found)
                return found;
        }
        return null;
    }

    /// <summary>True for an object that is alive and shown with all its ancestors.</summary>
    public static bool IsShown(SceneObject obj) => obj._alive && obj._activeInHierarchy;

    private static UIFrame FrameOf(SceneObject? obj, out bool underRect)
    {
        if (obj == null)
        {
            underRect = false;
            return UIFrame.Screen;
        }
        var parent = FrameOf(obj._parent, out bool parentUnderRect);
        var rect = obj.GetComponent<RectTransform>();
        if (rect == null)
        {
            underRect = parentUnderRect;
            return parent;
        }
        underRect = true;
        if (!parentUnderRect && obj.GetComponent<Canvas>() != null)
            return UIFrame.Screen;
        return rect.ComputeFrame(parent);
    }
}
