using Engine;
using Game.Foundation.Framework;

namespace Game.GreatWar;

/// <summary>
/// The situation panel over the great-war map: a row of tabs and a content area holding the chosen
/// tab's panel (the faction overview, the two rankings, the schematic map, the chronicle). It opens
/// on the overview.
/// </summary>
public sealed class YDZJuShiPanelManager : Component
{
    /// <summary>The parent of the tab buttons.</summary>
    public SceneObject? tabpanel;
    /// <summary>The content area: its children are the current tab's panel.</summary>
    public SceneObject? contentpanel;

    protected override void Start() => YDZTabs.Open(contentpanel, YDZJuShiTabs.GaiKuang);

    /// <summary>A tab button: marks the clicked tab, empties the content area and opens the named panel.</summary>
    public void BtnGaiKuang(string name)
    {
        YDZTabs.Mark(World, tabpanel);
        YDZTabs.Clear(contentpanel);
        YDZTabs.Open(contentpanel, name);
    }

    /// <summary>Closes the panel with its tab.</summary>
    public void BtnClose()
    {
        YCommController.PlayButtonMusic();
        Object.Destroy();
    }
}
