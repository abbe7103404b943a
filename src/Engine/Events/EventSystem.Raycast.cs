using System.Numerics;
using Engine.UI;
using Engine.WorldObjects;

namespace Engine.Events;

/// <summary>Hit tests: the UI topmost first, then world colliders through the main camera.</summary>
public sealed partial class EventSystem
{
    /// <summary>The topmost object under the screen point: a UI element first, else a world collider's object; null when none.</summary>
    public SceneObject? Raycast(Vector2 screenPoint) => RaycastUI(screenPoint) ?? RaycastWorld(screenPoint);

    /// <summary>
    /// The topmost UI object under the screen point with a graphic that catches the pointer (in
    /// reverse draw order, inside every mask around it), or null.
    /// </summary>
    public SceneObject? RaycastUI(Vector2 screenPoint)
    {
        CanvasList.Collect(_world, _canvases);
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var obj = _canvases[i].Object;
            var hit = HitUI(obj, UITree.FrameOf(obj), screenPoint);
            if (hit != null)
                return hit;
        }
        return null;
    }

    /// <summary>The object of the topmost world collider under the screen point (through the main camera), or null.</summary>
    public SceneObject? RaycastWorld(Vector2 screenPoint)
    {
        var world = CameraView.Of(_world).ToWorld(screenPoint);
        SceneObject? best = null;
        int bestOrder = 0;
        var roots = _world._roots;
        for (int i = 0; i < roots.Count; i++)
            HitWorld(roots[i], world, ref best, ref bestOrder);
        return best;
    }

    private static SceneObject? HitUI(SceneObject obj, in UIFrame frame, Vector2 point)
    {
        if (UITree.Find<RectMask>(obj) != null && !frame.ScreenRect.Contains(point))
            return null;
        var children = obj._children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!UITree.IsShown(child))
                continue;
            var hit = HitUI(child, UITree.ChildFrame(child, frame), point);
            if (hit != null)
                return hit;
        }
        var list = obj._components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is Graphic { RaycastTarget: true } g && g._enabled && g._alive && frame.ScreenRect.Contains(point))
                return obj;
        }
        return null;
    }

    private static void HitWorld(SceneObject obj, Vector2 point, ref SceneObject? best, ref int bestOrder)
    {
        if (!obj._alive || !obj._activeInHierarchy)
            return;
        if (obj.GetComponent<Canvas>() != null)
            return;
        var list = obj._components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is Collider2D collider && collider._enabled && collider._alive && collider.OverlapPoint(point))
            {
                int order = SortingOrderOf(obj);
                if (best == null || order >= bestOrder)
                {
                    best = obj;
                    bestOrder = order;
                }
                break;
            }
        }
        var children = obj._children;
        for (int i = 0; i < children.Count; i++)
            HitWorld(children[i], point, ref best, ref bestOrder);
    }

    private static int SortingOrderOf(SceneObject obj)
    {
        var list = obj._components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is WorldRenderer r && r._alive)
                return r.SortingOrder;
        }
        return 0;
    }
}
