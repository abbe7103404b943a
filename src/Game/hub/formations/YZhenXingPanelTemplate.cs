/*
 * Builds the object tree of the formation editor in code and wires it to its manager and drag
 * handlers. Register files Build in the world's template registry; Build creates the manager
 * first, because the helpers after it store their labels, buttons, strip card and cells in its
 * fields. The drag handlers are connected last, once the strip card and the cells exist. The
 * manager later reaches into the tree by child position and by name, so child order and object
 * names here are part of the contract with it.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Tables;
using Game.Foundation.Ui;
using Game.Hub.Generals;

namespace Game.Hub.Formations;

/// <summary>
/// The formation editor's template: a card with the title, combat power, counter and the save,
/// set-main and close buttons; the roster strip (a sideways scroll view of cards); the grid of
/// twelve cells "GeZi-1" to "GeZi-12" in battle order (three rows of four, the front column on the
/// right); and the detail area with the general card, the attribute bars and the two role buttons.
/// </summary>
public static class YZhenXingPanelTemplate
{
    public const float CardWidth = 1260f;
    public const float CardHeight = 700f;
    /// <summary>
    /// With the row's padding of 5 above and below, a card of height 150 exactly fills the strip
    /// view's 160.
    /// </summary>
    public static readonly Vector2 StripCardSize = new(112f, 150f);
    public static readonly Vector2 CellSize = new(128f, 124f);
    private const float CellGap = 8f;

    public static void Register(World world) => world.Templates.Register(YZhenXingPanelManager.TemplatePath, Build);

    public static void Build(SceneObject root)
    {
        // Everything visible goes under this fixed-size card, while the manager sits on the root,
        // so closing the editor by destroying the manager's object removes the whole tree.
        var card = YUi.Cover(root, new Vector2(CardWidth, CardHeight)).Object;
        var panel = root.AddComponent<YZhenXingPanelManager>();
        // A caption without a number; the manager's Start replaces it when formation 1 or 2 is
        // edited.
        panel.texttitle = YUi.Label(card, "TextTitle", "阵型设置", 24f, 12f, 360f, 44f, 30f, YUiTheme.Gold);
        YUi.Label(card, "CaptionZhanLi", "战力", 400f, 18f, 56f, 34f, 22f, YUiTheme.TextDim);
        panel.textzhanli = YUi.Label(card, "TextZhanLi", "", 456f, 16f, 120f, 38f, 26f, YUiTheme.Gold);
        YUi.Label(card, "CaptionCount", "上阵", 590f, 18f, 56f, 34f, 22f, YUiTheme.TextDim);
        panel.textjianglingcount = YUi.Label(card, "TextJiangLingCount", "", 646f, 16f, 160f, 38f, 26f, YUiTheme.Gold);
        // The three buttons are placed back from the right edge: 810 to 946, 956 to 1092 and 1102
        // to 1238, just clear of the counter label, which ends at 806.
        YUi.Button(card, "BtnSave", "保存阵型", CardWidth - 450f, 10f, 136f, 46f, YUiTheme.GoodButton, 22f)
            .OnClick.AddListener(panel.BtnSaveZhenXing);
        YUi.Button(card, "BtnSheWeiZhuZhen", "设为主阵", CardWidth - 304f, 10f, 136f, 46f, YUiTheme.MainButton, 22f)
            .OnClick.AddListener(panel.BtnSheWeiZhuZhen);
        YUi.Button(card, "BtnClose", "关闭", CardWidth - 158f, 10f, 136f, 46f, YUiTheme.SecondButton, 22f)
            .OnClick.AddListener(panel.BtnClose);

        var strip = BuildStrip(card, panel, out var topPanel, out var leftTop, out var rightBottom);
        BuildGrid(card, panel);
        BuildDetail(card, panel);
        // Must follow BuildStrip and BuildGrid: it reads the strip card and the cell list they
        // leave in the manager.
        BindDrags(root, panel, strip, topPanel, leftTop, rightBottom);
    }

    private static SceneObject BuildStrip(SceneObject card, YZhenXingPanelManager panel, out SceneObject topPanel,
        out SceneObject leftTop, out SceneObject rightBottom)
    {
        // Starts in the same colour the cell drag handler restores when a drag ends, so the strip
        // looks alike before and after.
        var ground = YUi.Image(card, "TopPanel", YunConfig.Cgezihuang, 20f, 66f, CardWidth - 40f, 176f, YUiArt.RoundedPanel);
        ground.RaycastTarget = false;
        topPanel = ground.Object;
        leftTop = Marker(topPanel, "LeftTop", 0f, 0f);
        // Repeats the panel's own width and height, 1220 by 176. A change to the panel's size has
        // to be made here too, or the drop test in OverStrip covers a different area than the one
        // drawn.
        rightBottom = Marker(topPanel, "RightBottom", CardWidth - 40f, 176f);
        var view = UIFactory.CreateRect(topPanel, "JiangLingStrip");
        view.Place(8f, 8f, CardWidth - 56f, 160f);
        var content = UIFactory.CreateScrollRow(view.Object, spacing: 8f, padding: 5f);
        panel.topjlitem = BuildStripCard(content.Object);
        // Kept hidden as the pattern for real cards; InitTopJiangLingList shows it only while
        // instantiating one card per general.
        panel.topjlitem.SetActive(false);
        return view.Object;
    }

    /// <summary>A strip card: "Select" (child 0), the draggable face "JiangLing" (child 1), "TouXiang" (the portrait badge) and "Name".</summary>
    private static SceneObject BuildStripCard(SceneObject content)
    {
        var o = PlainButton(content, "topjlitem", YUiTheme.Card).Object;
        o.GetComponent<RectTransform>()!.SizeDelta = StripCardSize;
        // Has to be created first: SelectMark toggles child 0 of whatever card or cell it is
        // given.
        var select = YUi.Image(o, "Select", YUiTheme.Gold, 0f, 0f, StripCardSize.X, StripCardSize.Y, YUiArt.FramedPanel);
        select.RaycastTarget = false;
        select.Object.SetActive(false);
        // Has to be the second child: the manager reads the general from, and dims, Children[1] of
        // a card.
        var face = YUi.Image(o, "JiangLing", Color.White, 11f, 6f, 90f, 90f);
        face.Object.AddComponent<YJLBZXModel>();
        face.Object.AddComponent<YJiangLingOnDrag>();
        var badge = YUi.Image(o, "TouXiang", Color.White, 4f, 100f, 22f, 22f);
        badge.RaycastTarget = false;
        var name = YUi.Label(o, "Name", "", 4f, 120f, StripCardSize.X - 8f, 26f, 17f, YUiTheme.Text, HorizontalAlignment.Center);
        name.Wrap = false;
        return o;
    }

    private static void BuildGrid(SceneObject card, YZhenXingPanelManager panel)
    {
        // Four cells, three gaps and a margin of 12 on each side: 512 + 24 + 24 = 560 wide. The
        // height works out likewise as 372 + 16 + 24 = 412.
        float width = 4f * CellSize.X + 3f * CellGap + 24f;
        float height = 3f * CellSize.Y + 2f * CellGap + 24f;
        var ground = YUi.Image(card, "GeZiPanel", YUiTheme.PanelDark, 20f, 254f, width, height, YUiArt.RoundedPanel);
        ground.RaycastTarget = false;
        YUi.Label(card, "CaptionFront", "前军 ▶", 20f + width - 120f, 254f + height + 2f, 120f, 30f, 18f, YUiTheme.TextDim,
            HorizontalAlignment.Right);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                int number = row * 4 + col + 1;
                // Columns run from right to left, so the lowest number of a row stands at the
                // front. Cell 1 (row 0, col 0) gets x = 12 + 3 * 136 = 420, cell 4 gets x = 12,
                // and cell 5 starts the next row at x = 420 again.
                float x = 12f + (3 - col) * (CellSize.X + CellGap);
                float y = 12f + row * (CellSize.Y + CellGap);
                // Added in number order, so cell n is at index n - 1. Saved entries refer to cells
                // by number, so renumbering would move the generals of formations already saved.
                panel.allgezi.Add(BuildCell(ground.Object, panel, number, x, y));
            }
        }
    }

    /// <summary>A cell "GeZi-n" with exactly five children: "Select", "Image", "Name", "ZhuJiang" and "CanMou".</summary>
    private static SceneObject BuildCell(SceneObject grid, YZhenXingPanelManager panel, int number, float x, float y)
    {
        var button = PlainButton(grid, "GeZi-" + GeneralText.Int(number), YunConfig.Cgezihuang);
        var o = button.Object;
        o.GetComponent<RectTransform>()!.Place(x, y, CellSize.X, CellSize.Y);
        // All cells share this one handler, which takes the clicked cell from the event system's
        // selected object.
        button.OnClick.AddListener(panel.BtnZhenXingGeZi);
        var select = YUi.Image(o, "Select", YUiTheme.Gold, 0f, 0f, CellSize.X, CellSize.Y, YUiArt.FramedPanel);
        select.RaycastTarget = false;
        // The portrait stays in the cell even when nobody stands there; its active flag is what
        // marks the cell as occupied, for clicks, drags and saving alike.
        var image = YUi.Image(o, ZhenXingGeZi.ImageName, Color.White, 20f, 4f, 88f, 88f);
        image.Object.AddComponent<YJLBZXModel>();
        image.Object.AddComponent<YZXJiangLingOnDrag>();
        var name = YUi.Label(o, ZhenXingGeZi.NameName, "", 2f, 93f, CellSize.X - 4f, 28f, 17f, YUiTheme.Text, HorizontalAlignment.Center);
        name.Wrap = false;
        // The two markers are more than decoration: CurrentEntries derives the saved role from
        // which of them shows.
        Badge(o, ZhenXingGeZi.ZhuJiangName, "主", 4f, YunConfig.Cred);
        Badge(o, ZhenXingGeZi.CanMouName, "谋", CellSize.X - 34f, YUiTheme.SecondButton);
        // A new cell is empty and unselected, so all five children start hidden; the count must
        // match the children created above.
        for (int i = 0; i < 5; i++)
            o.Children[i].SetActive(false);
        return o;
    }

    private static void Badge(SceneObject cell, string name, string text, float x, Color color)
    {
        var badge = YUi.Image(cell, name, color, x, 4f, 30f, 30f, YUiArt.RoundedPanel);
        badge.RaycastTarget = false;
        // The caption hangs under the badge, not the cell, so it hides with the badge and leaves
        // the cell's child count at five.
        YUi.Label(badge.Object, "Label", text, 0f, 0f, 30f, 30f, 19f, Color.White, HorizontalAlignment.Center);
    }

    private static void BuildDetail(SceneObject card, YZhenXingPanelManager panel)
    {
        var area = UIFactory.CreateRect(card, "JLDetailPanel");
        area.Place(600f, 254f, CardWidth - 620f, 436f);
        // Built visible; the manager's Start hides it, and choosing a general shows it again.
        panel.JLDetailPanel = area.Object;
        panel.JLBaseUnitPanel = GeneralWidgets.Card(area.Object, "JLBaseUnitPanel", 0f, 0f).Object;
        var bars = GeneralWidgets.Bars(area.Object, "JLShuXing", 0f, 196f).Object;
        // Scaled about its top-left corner, so that it stays under the card.
        var rect = bars.GetComponent<RectTransform>()!;
        rect.Pivot = Vector2.Zero;
        rect.Place(0f, 196f, GeneralWidgets.BarsSize.X, GeneralWidgets.BarsSize.Y);
        bars.LocalScale = new Vector3(0.72f, 0.72f, 1f);
        panel.JLShuXing = bars;
        // Neither role button gets a listener here: ChoooseJiangLing binds both anew to each
        // general chosen.
        panel.btnSetZhuJiang = YUi.Button(area.Object, "BtnSetZhuJiang", "设为主将", 510f, 16f, 126f, 54f, YUiTheme.MainButton, 21f);
        panel.btnSetCanMou = YUi.Button(area.Object, "BtnSetCanMou", "设为参谋", 510f, 90f, 126f, 54f, YUiTheme.SecondButton, 21f);
    }

    private static void BindDrags(SceneObject root, YZhenXingPanelManager panel, SceneObject strip, SceneObject topPanel,
        SceneObject leftTop, SceneObject rightBottom)
    {
        // Wires the hidden pattern card, since the real cards are instantiated from it later.
        if (panel.topjlitem?.Children[1].GetComponent<YJiangLingOnDrag>() is { } fromStrip)
        {
            fromStrip.zuzong = root;
            fromStrip.listGetZi = panel.allgezi;
            fromStrip.parentScrollView = strip;
            fromStrip.rightbottomP = rightBottom;
        }
        foreach (var cell in panel.allgezi)
        {
            if (cell.Find(ZhenXingGeZi.ImageName)?.GetComponent<YZXJiangLingOnDrag>() is not { } drag)
                continue;
            // The manager's own list is handed over, not a copy, so the handlers and the manager
            // work on the same cells.
            drag.listGetZi = panel.allgezi;
            // While dragged, the portrait is moved under the root, out of its cell, so that it is
            // drawn above the grid.
            drag.zuzong = root;
            drag.topPanel = topPanel;
            drag.lefttopP = leftTop;
            drag.rightbottomP = rightBottom;
        }
    }

    /// <summary>A rounded button without a caption, so that its children are only those the caller adds.</summary>
    private static Button PlainButton(SceneObject parent, string name, Color color)
    {
        var image = UIFactory.CreateImage(parent, name, color, YUiArt.RoundedPanel, ImageType.Sliced);
        var button = image.Object.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    private static SceneObject Marker(SceneObject parent, string name, float x, float y)
    {
        var marker = UIFactory.CreateRect(parent, name);
        // With zero size the rectangle is a single point, so its screen position is the corner
        // itself, which OverStrip compares with the portrait's.
        marker.Place(x, y, 0f, 0f);
        return marker.Object;
    }
}
