/*
 * Builds the history panel's object tree and hands its season list and two row templates to the
 * YBSLiShiPanelManager on the root. Register ties the builder to the panel's path; the manager's
 * Start then hides the templates and requests the seasons, and its DrawSeason fills one copied
 * block per season. Builder and manager meet through child order and object names, so a change to
 * either here must be matched there.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;
using Game.Hub;

namespace Game.Battle.Cup;

/// <summary>
/// The history panel: a scroll list of season blocks. A block is its rows' panel (whose first
/// child stacks the rows below the title), a gold rule and the title panel; the best player's row
/// and the lucky player's row are templates the panel copies into each block.
/// </summary>
public static class YBSLiShiPanelTemplate
{
    private const float RowHeight = 44f;
    private const float TitleHeight = 52f;

    private static readonly Color Block = Color.FromBytes(40, 30, 22);

    public static void Register(World world) => world.Templates.Register(YBSLiShiPanelManager.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        // The manager is added first because the frame's close button is wired to its BtnClose.
        var panel = root.AddComponent<YBSLiShiPanelManager>();
        var card = HubPanelFrame.Build(root, new Vector2(820f, 620f), "历届杯赛", panel.BtnClose);
        var list = ListBinder.CreateScrollList(card, "SaiJiList", new Vector2(24f, 80f), new Vector2(772f, 516f), spacing: 14f);
        list.Template = SeasonBlock(list.Object);
        panel.saijiItem = list;
        panel.hangItem = PlayerRow(card);
        panel.xingyunItem = LuckyRow(card);
    }

    /// <summary>
    /// DrawSeason reaches into a block by position: child 0, then its child 0, takes the rows;
    /// child 2, then its child 0, is the title. The rule must stay between them as child 1.
    /// </summary>
    private static SceneObject SeasonBlock(SceneObject list)
    {
        var block = YUi.Image(list, "saijiItem", Block, 0f, 0f, 756f, 120f, YUiArt.RoundedPanel);
        block.RaycastTarget = false;
        var body = UIFactory.CreateRect(block.Object, "HangPanel");
        body.Stretch();
        var rows = UIFactory.CreateRect(body.Object, "HangList");
        rows.Stretch();
        var stack = rows.Object.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 6f;
        stack.ChildStretch = true;
        // The top padding, 52 + 8 = 60, keeps the rows below title and rule. DrawSeason sizes the
        // block from this stack's preferred height: three players and the lucky row need 4 × 44 +
        // 3 × 6 + 60 + 14 = 268.
        stack.Padding = new RectPadding(16f, TitleHeight + 8f, 16f, 14f);
        var rule = YUi.Image(block.Object, "Line", YUiTheme.Gold, 16f, TitleHeight, 724f, 2f);
        rule.RaycastTarget = false;
        var title = UIFactory.CreateRect(block.Object, "TitlePanel");
        title.Place(0f, 0f, 756f, TitleHeight);
        YUi.Label(title.Object, "TextSaiJi", "", 20f, 0f, 716f, TitleHeight, 28f, YUiTheme.Gold);
        return block.Object;
    }

    /// <summary>
    /// DrawCell picks the cells by their names and writes the place into the first child of
    /// "Count". The template stays inactive; the manager's Row activates each copy.
    /// </summary>
    private static SceneObject PlayerRow(SceneObject card)
    {
        var row = YUi.Image(card, "hangItem", HubPanelFrame.Row, 0f, 0f, 724f, RowHeight, YUiArt.RoundedPanel);
        row.RaycastTarget = false;
        var count = YUi.Image(row.Object, "Count", Game.Foundation.Tables.YunConfig.Cyellow, 12f, 4f, 36f, 36f, YUiArt.RoundedPanel);
        count.RaycastTarget = false;
        YUi.Label(count.Object, "Text", "", 0f, 0f, 36f, 36f, 22f, YUiTheme.TextDark, HorizontalAlignment.Center);
        YUi.Label(row.Object, "TextName", "", 64f, 0f, 400f, RowHeight, 24f, YUiTheme.Text).RichText = false;
        YUi.Label(row.Object, "TextZhanLi", "", 480f, 0f, 228f, RowHeight, 22f, YUiTheme.TextDim, HorizontalAlignment.Right).RichText = false;
        row.Object.SetActive(false);
        return row.Object;
    }

    /// <summary>
    /// DrawSeason finds the label by the name "TextZhangHao".
    /// </summary>
    private static SceneObject LuckyRow(SceneObject card)
    {
        var row = UIFactory.CreateRect(card, "xingyunItem");
        row.SizeDelta = new Vector2(724f, RowHeight);
        YUi.Label(row.Object, "TextZhangHao", "", 12f, 0f, 700f, RowHeight, 22f, YUiTheme.Gold).RichText = false;
        row.Object.SetActive(false);
        return row.Object;
    }
}
