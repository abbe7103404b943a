/*
 * Draws a canvas by walking its object tree recursively: a node's graphics first, then its
 * children, then its overlays, so later output covers earlier. The first _clipDepth entries of
 * _clips form a stack of already intersected rectangles, and culling reads the top one. DrawCanvas
 * has to push the screen rectangle before DrawNode runs, because every overlap test expects an
 * entry there.
 */
using Engine.UI;

namespace Engine.Rendering;

/// <summary>The UI pass: one canvas tree at a time, with mask clips and culling against them.</summary>
public sealed partial class SceneRenderer
{
    private void DrawCanvas(Canvas canvas)
    {
        var obj = canvas.Object;
        _clipDepth = 0;
        PushClip(DesignResolution.Rect, emit: false);
        try
        {
            DrawNode(obj, UITree.FrameOf(obj));
        }
        finally
        {
            // Close what a failed draw left open (the first clip is the screen, never emitted).
            while (_clipDepth > 1)
                PopClip();
            _clipDepth = 0;
        }
    }

    private void DrawNode(SceneObject obj, in UIFrame frame)
    {
        var list = obj._components;
        bool masked = false, culling = false;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c._enabled || !c._alive)
                continue;
            if (c is Graphic graphic)
                DrawGraphic(graphic, frame);
            else if (c is RectMask)
                masked = true;
            else if (c is ClipCulling)
                culling = true;
        }
        // Pushed after the component loop, so a node's mask clips its children and overlays but
        // not its own graphics, whatever the component order.
        if (masked)
            PushClip(frame.ScreenRect, emit: true);
        var children = obj._children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child._alive || !child._activeInHierarchy)
                continue;
            var childFrame = UITree.ChildFrame(child, frame);
            // A culled child takes its whole subtree with it, even descendants that reach outside
            // its rectangle.
            if (culling && !childFrame.ScreenRect.Overlaps(_clips[_clipDepth - 1]))
                continue;
            DrawNode(child, childFrame);
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is IUIOverlay overlay && list[i]._enabled && list[i]._alive)
                overlay.DrawOverlay(_drawList!, frame);
        }
        if (masked)
            PopClip();
    }

    private void DrawGraphic(Graphic graphic, in UIFrame frame)
    {
        try
        {
            if (!graphic.DrawBounds(frame).Overlaps(_clips[_clipDepth - 1]))
                return;
            graphic.Draw(_drawList!, frame);
        }
        catch (Exception e)
        {
            // Caught per graphic, so one failure is logged and the rest of the tree still draws.
            _world!.Log.Error($"{graphic.GetType().Name} on \"{graphic.Object.Name}\" failed to draw: {e}");
        }
    }

    private void PushClip(RectF rect, bool emit)
    {
        var clip = _clipDepth > 0 ? _clips[_clipDepth - 1].Intersect(rect) : rect;
        if (_clipDepth == _clips.Length)
            Array.Resize(ref _clips, _clips.Length * 2);
        _clips[_clipDepth++] = clip;
        // The draw list gets the plain rectangle because it intersects with its own open clip.
        if (emit)
            _drawList!.PushClip(rect);
    }

    private void PopClip()
    {
        _clipDepth--;
        _drawList!.PopClip();
    }
}
