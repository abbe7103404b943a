/*
 * Builds the chronicle tab and hands its labels and line template to the manager, which fetches
 * the pages and clones one line per event. Labels, list and buttons are stacked by fixed offsets
 * within the content size.
 */
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.GreatWar;

/// <summary>The chronicle tab: the total and the page number on top, the event lines in a scroll list, the four page buttons below.</summary>
public static class YDZShiJiPanelTemplate
{
    public static void Register(World world) => world.Templates.Register(YDZTabs.Folder + YDZJuShiTabs.ShiJi, Build);

    private static void Build(SceneObject root)
    {
        YDZJuShiPanelTemplate.TabRoot(root);
        float w = YDZJuShiPanelTemplate.ContentW, h = YDZJuShiPanelTemplate.ContentH;
        var manager = root.AddComponent<YDZShiJiPanelManager>();
        manager.textzongji = YUi.Label(root, "TextZongJi", "", 12f, 0f, 300f, 40f, 22f, YUiTheme.Gold);
        manager.textyema = YUi.Label(root, "TextYeMa", "", w - 312f, 0f, 300f, 40f, 22f, YUiTheme.Gold, HorizontalAlignment.Right);

        // The frame starts 8 below the 40-high labels and ends at h - 72, which leaves 12 above
        // the buttons at h - 60.
        var frame = YUi.Image(root, "ShiJiFrame", YUiTheme.PanelDark, 0f, 48f, w, h - 120f, YUiArt.RoundedPanel);
        frame.RaycastTarget = false;
        var view = UIFactory.CreateRect(frame.Object, "ShiJiList");
        view.Stretch(12f, 8f, 12f, 8f);
        var content = UIFactory.CreateScrollColumn(view.Object, 0f, 2f, 4f);
        var line = YUi.Label(content.Object, "ItemShiJi", "", 0f, 0f, w - 40f, 30f, 20f, YUiTheme.Text);
        // The manager clones this line into the same scroll column and switches it on only while
        // cloning, so that the template does not show as an empty row.
        line.Object.SetActive(false);
        manager.itemshiji = line.Object;

        // Four 150-wide buttons and three gaps of 16 make 648; half of the width left over goes on
        // each side, which centres the row.
        var buttons = YUi.Row(root, "PageButtons", (w - 4f * 150f - 3f * 16f) / 2f, h - 60f, 4f * 150f + 3f * 16f, 56f, spacing: 16f);
        YUi.Button(buttons, "BtnFirstPage", "首页", 0f, 0f, 150f, 54f, YUiTheme.SecondButton, 22f).OnClick.AddListener(manager.FirstPage);
        YUi.Button(buttons, "BtnPreviousPage", "上一页", 0f, 0f, 150f, 54f, YUiTheme.SecondButton, 22f).OnClick.AddListener(manager.PreviousPage);
        YUi.Button(buttons, "BtnNextPage", "下一页", 0f, 0f, 150f, 54f, YUiTheme.SecondButton, 22f).OnClick.AddListener(manager.NextPage);
        YUi.Button(buttons, "BtnEndPage", "尾页", 0f, 0f, 150f, 54f, YUiTheme.SecondButton, 22f).OnClick.AddListener(manager.EndPage);
    }
}
