/*
 * Registers the last-season window and its two tab pages as separate templates. The window's build
 * ties the tab buttons and the close button to its manager, which opens a page by template name
 * once the season has arrived and fills it through the component attached here.
 */
using Engine;

namespace Game.GreatWar;

/// <summary>Last season's results: the tabbed card with the standings and the best players' tabs, and the two tab panels.</summary>
public static class YDZShangJiPanelTemplate
{
    /// <summary>
    /// Each template name must match one registered below, because the manager opens pages by it; a
    /// further tab also needs its own branch in Choose, which sends other names to the standings.
    /// </summary>
    private static readonly (string Button, string Caption, string Template)[] Tabs =
    [
        ("BtnGaiKuang", "势力排名", YDZShangJiPanelManager.JieGuoPanel),
        ("BtnMvp", "最佳主公", YDZShangJiPanelManager.MvpPanel),
    ];

    public static void Register(World world)
    {
        world.Templates.Register(YDZPaths.ShangJiPanel, Build);
        world.Templates.Register(YDZTabs.Folder + YDZShangJiPanelManager.JieGuoPanel, root =>
        {
            YDZJuShiPanelTemplate.TabRoot(root);
            var item = YGaiKuangPanelTemplate.Table(root, YDZJuShiPanelTemplate.ContentW, YDZJuShiPanelTemplate.ContentH);
            root.AddComponent<YShangJiJieGuoPanelManager>().item = item;
        });
        world.Templates.Register(YDZTabs.Folder + YDZShangJiPanelManager.MvpPanel, root =>
        {
            YDZJuShiPanelTemplate.TabRoot(root);
            // Uses the contribution ranking's table and columns, so the manager can size these
            // cards with the same SizeCard.
            var (card, row) = YDZPaiHangTemplate.Table(root, YDZPaiHangTemplate.GongXian, YDZJuShiPanelTemplate.ContentW, YDZJuShiPanelTemplate.ContentH);
            var manager = root.AddComponent<YShangJiMvpPanelManager>();
            manager.shiliItem = card;
            manager.hangItem = row;
        });
    }

    private static void Build(SceneObject root)
    {
        var manager = root.AddComponent<YDZShangJiPanelManager>();
        (manager.tabpanel, manager.contentpanel) = YDZJuShiPanelTemplate.Shell(root, Tabs, YDZShangJiPanelManager.JieGuoPanel,
            t => Choose(manager, t), manager.BtnClose);
    }

    private static void Choose(YDZShangJiPanelManager manager, string template)
    {
        if (template == YDZShangJiPanelManager.MvpPanel)
            manager.BtnMvp();
        else
            manager.BtnGaiKuang();
    }
}
