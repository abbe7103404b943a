using Engine;
using Engine.Events;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Tables;

namespace Game.GreatWar;

/// <summary>
/// The tabbed panels of the great war (the situation panel, the last season's results): every tab
/// button tinted <c>CTabNormal</c> and the one just clicked <c>CTabChoose</c>, then the content area
/// emptied and the tab's panel spawned into it.
/// </summary>
public static class YDZTabs
{
    /// <summary>The folder of the tabs' panel templates.</summary>
    public const string Folder = "Y/Prefabs/UI/Scene/YDaZhanScene/";

    /// <summary>Tints the tabs by the button the UI event system holds as selected (the one just clicked).</summary>
    public static void Mark(World world, SceneObject? tabpanel)
    {
        if (tabpanel is null)
            return;
        var selected = EventSystem.Of(world).SelectedObject?.Name;
        for (int i = 0; i < tabpanel.ChildCount; i++)
        {
            var tab = tabpanel.GetChild(i);
            if (tab.GetComponent<Image>() is not { } image)
                continue;
            image.Color = YunConfig.CTabNormal;
            if (tab.Name == selected)
                image.Color = YunConfig.CTabChoose;
        }
    }

    /// <summary>Destroys every child of the content area.</summary>
    public static void Clear(SceneObject? contentpanel)
    {
        if (contentpanel is null)
            return;
        for (int i = contentpanel.ChildCount - 1; i >= 0; i--)
        {
            var child = contentpanel.GetChild(i);
            child.SetActive(false);
            child.Destroy();
        }
    }

    /// <summary>Spawns the tab's template (a name in <see cref="Folder"/>) into the content area; null for an empty name.</summary>
    public static SceneObject? Open(SceneObject? contentpanel, string name) =>
        contentpanel is null || name.Length == 0 ? null : YCommManager.AddPrefabForUI(Folder + name, contentpanel);
}
