using Engine.Rendering;

namespace Engine.UI;

/// <summary>A UI component that draws over its object's children (an input field's caret).</summary>
internal interface IUIOverlay
{
    void DrawOverlay(IDrawList drawList, in UIFrame frame);
}
