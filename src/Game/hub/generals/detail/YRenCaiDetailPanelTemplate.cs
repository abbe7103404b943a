/*
 * Assembles the general detail dialog under a given root object and wires it to a
 * YRenCaiDetailPanelManager added to that root. Build creates the frame, the tab row and the two
 * corner buttons, then hands one stretched child of the content area to each of BuildBase,
 * BuildDaoJu and BuildWuQi, which store their objects in the manager. The manager therefore has to
 * exist before any of them runs. The tabs lie on top of each other, and Build ends with just the
 * base tab active. Heading, Block, Inset and Picture are the layout helpers the tab builders
 * share.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Tables;
using Game.Foundation.Ui;

namespace Game.Hub.Generals;

/// <summary>
/// The general detail panel's template: a card over a dim cover with the tab buttons "Base",
/// "DaoJu" and "WuQi", dismiss and close, and the three tab contents "BasePanel", "DaoJuPanel" and
/// "WuQiPanel" under "ContentPanel" (built in the other parts of this class).
/// </summary>
public static partial class YRenCaiDetailPanelTemplate
{
    public const float CardWidth = 1160f;
    public const float CardHeight = 660f;
    /// <summary>
    /// Derived from the card: 1160 less a margin of 24 on each side. The height of 556 is what
    /// remains of 660 below the content's top at 84, with 20 left at the bottom. The tab builders
    /// use fixed positions inside this area, so resizing the card means revisiting them too.
    /// </summary>
    private const float ContentWidth = 1112f;
    private const float ContentHeight = 556f;

    public static void Build(SceneObject root)
    {
        var parts = YUi.Dialog(root, new Vector2(CardWidth, CardHeight));
        parts.Title.Text = "将领详情";
        YUi.DropContent(parts);
        var card = parts.Card.Object;
        var panel = root.AddComponent<YRenCaiDetailPanelManager>();

        // Wide enough for exactly three buttons: 3 × 120 + 2 × 8 = 376.
        var tabs = YUi.Row(card, "TabPanel", 24f, 18f, 376f, 48f, spacing: 8f);
        panel.objTabPanel = tabs;
        foreach (var (name, caption) in new[] { ("Base", "基础"), ("DaoJu", "道具"), ("WuQi", "武器") })
        {
            // Base gets the chosen colour to match the one tab left active at the end of Build.
            var colour = name == "Base" ? YunConfig.CTabChoose : YunConfig.CTabNormal;
            YUi.Button(tabs, name, caption, 0f, 0f, 120f, 46f, colour, 24f, YUiTheme.TextDark).OnClick.AddListener(panel.BtnTabChange);
        }
        YUi.Button(card, "BtnDeleteJiangLing", "解雇", CardWidth - 264f, 20f, 112f, 46f, YUiTheme.MainButton, 22f)
            .OnClick.AddListener(panel.DeleteJiangLing);
        YUi.Button(card, "BtnClose", "关闭", CardWidth - 136f, 20f, 112f, 46f, YUiTheme.SecondButton, 22f)
            .OnClick.AddListener(panel.BtnClose);

        var content = UIFactory.CreateRect(card, "ContentPanel");
        content.Place(24f, 84f, ContentWidth, ContentHeight);
        panel.objContentPanel = content.Object;
        BuildBase(Tab(content.Object, "BasePanel"), panel);
        BuildDaoJu(Tab(content.Object, "DaoJuPanel"), panel);
        BuildWuQi(Tab(content.Object, "WuQiPanel"), panel);
        // These fields are assigned inside BuildDaoJu and BuildWuQi, so hiding the tabs must come
        // after those calls; earlier, the fields would still be null.
        panel.DaoJuPanel!.SetActive(false);
        panel.WuQiPanel!.SetActive(false);
    }

    private static SceneObject Tab(SceneObject content, string name)
    {
        var rect = UIFactory.CreateRect(content, name);
        rect.Stretch();
        return rect.Object;
    }

    private static void BuildBase(SceneObject tab, YRenCaiDetailPanelManager panel)
    {
        // The base tab is kept as MoRenPanel, while its object is named "BasePanel", so a search
        // by name and a use of the field need different words.
        panel.MoRenPanel = tab;
        panel.JLBaseUnitPanel = GeneralWidgets.Card(tab, "JLBaseUnitPanel", 0f, 0f);
        panel.JLShuXing = GeneralWidgets.Bars(tab, "JLShuXing", 520f, 0f);
        Heading(tab, "CaptionJiNeng", "技能", 0f, 204f);
        panel.textjinengjieshao = Block(tab, "TextJiNengJieShao", 0f, 238f, 500f, 96f);
        Heading(tab, "CaptionBingZhong", "兵种", 0f, 344f);
        panel.textbingzhongjieshao = Block(tab, "TextBingZhongJieShao", 0f, 378f, ContentWidth, 170f);
    }

    /// <summary>A gold heading over a block of text.</summary>
    private static void Heading(SceneObject parent, string name, string text, float x, float y) =>
        YUi.Label(parent, name, text, x, y, 200f, 30f, 22f, YUiTheme.Gold);

    /// <summary>A wrapping text block, top-aligned.</summary>
    private static Label Block(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var label = YUi.Label(parent, name, "", x, y, w, h, 20f, YUiTheme.Text);
        label.VerticalAlignment = VerticalAlignment.Top;
        // Descriptions vary in length, so lines break at the block's width and start at its top
        // edge, directly below the heading.
        label.Wrap = true;
        return label;
    }

    /// <summary>A dark inset area for a detail.</summary>
    private static SceneObject Inset(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var image = YUi.Image(parent, name, YUiTheme.Panel, x, y, w, h, YUiArt.RoundedPanel);
        // Affects only the background image; buttons placed inside the inset have their own
        // graphics and still take clicks.
        image.RaycastTarget = false;
        return image.Object;
    }

    /// <summary>A plain picture that never catches the pointer.</summary>
    private static Image Picture(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var image = YUi.Image(parent, name, Color.White, x, y, w, h);
        image.RaycastTarget = false;
        return image;
    }
}
