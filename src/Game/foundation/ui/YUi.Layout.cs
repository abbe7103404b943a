using Engine;
using Engine.UI;

namespace Game.Foundation.Ui;

/// <summary>Rows, columns and grids of the UI kit: containers whose layout group places the children.</summary>
public static partial class YUi
{
    /// <summary>
    /// A column at (x, y) with the given size: its children stack from the top, <paramref name="spacing"/>
    /// apart, each keeping its own height (and its width unless <paramref name="stretch"/>); hidden children take no room.
    /// </summary>
    public static SceneObject Column(SceneObject parent, string name, float x, float y, float w, float h,
        float spacing = 12f, bool stretch = true, Alignment align = Alignment.UpperCenter)
    {
        var rect = UIFactory.CreateRect(parent, name);
        rect.Place(x, y, w, h);
        var group = rect.Object.AddComponent<VerticalLayoutGroup>();
        group.Spacing = spacing;
        group.ChildStretch = stretch;
        group.ChildAlignment = align;
        return rect.Object;
    }

    /// <summary>A row at (x, y) with the given size: its children line up from the left, <paramref name="spacing"/> apart.</summary>
    public static SceneObject Row(SceneObject parent, string name, float x, float y, float w, float h,
        float spacing = 12f, bool stretch = false, Alignment align = Alignment.MiddleCenter)
    {
        var rect = UIFactory.CreateRect(parent, name);
        rect.Place(x, y, w, h);
        var group = rect.Object.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = spacing;
        group.ChildStretch = stretch;
        group.ChildAlignment = align;
        return rect.Object;
    }
}
