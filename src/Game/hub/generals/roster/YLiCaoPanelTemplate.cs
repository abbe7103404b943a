/*
 * Builds the roster panel's object tree in code and wires it to the YLiCaoPanelManager it adds to
 * the root. Build lays out the card and top buttons, then the header and the scroll list, storing
 * the count label and the list binder in the manager's fields. Header and template row both take
 * their positions from Columns, so an edit there moves a caption and its cells together. No
 * general is drawn here: the manager rebuilds the list from the template row once it has the
 * records.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Hub.Generals;

/// <summary>
/// The roster panel's template: a card over a dim cover with the title, the count, the two
/// formation buttons and close; the column headers (buttons named like the row labels they sort);
/// and the scroll list of rows.
/// </summary>
public static class YLiCaoPanelTemplate
{
    public const float CardWidth = 1220f;
    public const float CardHeight = 680f;
    public const float RowHeight = 64f;
    /// <summary>
    /// The header bar ends at 84 + 52 = 136, which leaves a gap of 10 above the list; move the two
    /// together.
    /// </summary>
    private const float ListTop = 146f;
    private const float Inset = 20f;

    /// <summary>The columns of a row from the left of its info part: name, header caption (null: not a header button), x, width.</summary>
    public static readonly IReadOnlyList<(string Name, string Caption, float X, float W)> Columns = new[]
    {
        ("ImageTx", "", 64f, 56f),
        ("TextName", "将领", 128f, 196f),
        ("TextZongHe", "综合", 330f, 80f),
        ("TextTS", "统帅", 414f, 72f),
        ("TextSuDu", "速度", 490f, 72f),
        ("TextWuLi", "武力", 566f, 72f),
        ("TextTiLi", "体力", 642f, 84f),
        ("TextZhiLi", "智力", 730f, 72f),
        ("TextFangYu", "防御", 806f, 72f),
        ("TextBingZhong", "兵种", 882f, 90f),
        ("TextJiNeng", "技能", 976f, 100f),
        ("BtnDetail", "", 1080f, 86f),
    };

    public static void Build(SceneObject root)
    {
        var parts = YUi.Dialog(root, new Vector2(CardWidth, CardHeight));
        parts.Title.Text = "点将台";
        YUi.DropContent(parts);
        var card = parts.Card.Object;
        // Added before the widgets because the button handlers capture it and the code below fills
        // its fields. InitViewList skips a count label or list that is null, so a missed
        // assignment shows as a blank part, not an error.
        var panel = root.AddComponent<YLiCaoPanelManager>();

        YUi.Label(card, "CaptionCount", "将领", Inset + 4f, 24f, 60f, 36f, 22f, YUiTheme.TextDim);
        panel.textjianglingcount = YUi.Label(card, "TextJiangLingCount", "", Inset + 64f, 22f, 140f, 40f, 26f, YUiTheme.Gold);
        YUi.Button(card, "BtnZhenXing1", "阵型一", CardWidth - 440f, 18f, 130f, 46f, YUiTheme.MainButton, 22f)
            .OnClick.AddListener(() => panel.BtnSetZhenXing(1));
        YUi.Button(card, "BtnZhenXing2", "阵型二", CardWidth - 300f, 18f, 130f, 46f, YUiTheme.MainButton, 22f)
            .OnClick.AddListener(() => panel.BtnSetZhenXing(2));
        YUi.Button(card, "BtnClose", "关闭", CardWidth - 160f, 18f, 130f, 46f, YUiTheme.SecondButton, 22f)
            .OnClick.AddListener(panel.BtnClose);

        BuildHeader(card, panel);
        // The list takes what is left of the card: 1220 - 2 * 20 = 1180 wide and 680 - 146 - 20 =
        // 514 high.
        panel.list = ListBinder.CreateScrollList(card, "JiangLingList", new Vector2(Inset, ListTop),
            new Vector2(CardWidth - 2f * Inset, CardHeight - ListTop - Inset), spacing: 6f, padding: 4f);
        panel.list.Template = BuildRow(panel.list.Object);
    }

    private static void BuildHeader(SceneObject card, YLiCaoPanelManager panel)
    {
        var header = YUi.Image(card, "Header", YUiTheme.Bar, Inset, 84f, CardWidth - 2f * Inset, 52f, YUiArt.RoundedPanel);
        header.RaycastTarget = false;
        // Equals the list's padding, so captions stand over their cells, which start that much
        // further in than the list itself.
        float left = 4f;
        YUi.Label(header.Object, "CaptionLevel", "等级", left + 4f, 0f, 56f, 52f, 20f, YUiTheme.TextDim, HorizontalAlignment.Center);
        foreach (var (name, caption, x, w) in Columns)
        {
            if (caption.Length == 0)
                continue;
            var button = YUi.Button(header.Object, name, caption, left + x, 6f, w, 40f, YUiTheme.Card, 20f, YUiTheme.Gold);
            // One handler serves every header: BtnPaiXu reads the selected object's name, so the
            // button must carry the column name that RosterSort uses as its key. "TextBingZhong"
            // has a button but no key there, so clicking it redraws the rows in their current
            // order.
            button.OnClick.AddListener(panel.BtnPaiXu);
        }
    }

    /// <summary>A row: "Stripe", then "Level" (a badge whose first child is the level label), then "Info" with the named labels.</summary>
    private static SceneObject BuildRow(SceneObject content)
    {
        var row = UIFactory.CreateImage(content, "item", YUiTheme.Card, YUiArt.RoundedPanel, ImageType.Sliced);
        // 1220 - 40 - 8 = 1172, the list's width less its padding of 4 on both sides. The last
        // column ends at 1080 + 86 = 1166, so a wider column needs this checked.
        row.RectTransform.SizeDelta = new Vector2(CardWidth - 2f * Inset - 8f, RowHeight);
        row.RaycastTarget = false;
        var o = row.Object;
        var stripe = YUi.Image(o, "Stripe", YUiTheme.Gold, 0f, 10f, 4f, RowHeight - 20f);
        stripe.RaycastTarget = false;

        var level = YUi.Image(o, "Level", YUiTheme.Panel, 8f, 10f, 52f, RowHeight - 20f, YUiArt.RoundedPanel);
        level.RaycastTarget = false;
        var levelText = UIFactory.CreateLabel(level.Object, "Text", "", 22f, YUiTheme.Gold, HorizontalAlignment.Center);
        levelText.RaycastTarget = false;

        var info = UIFactory.CreateRect(o, "Info");
        info.Stretch();
        // Pictures and the button first, then the labels, so that a row's texts draw together.
        foreach (var (name, _, x, w) in Columns.OrderBy(c => c.Name is "ImageTx" or "BtnDetail" ? 0 : 1))
        {
            switch (name)
            {
                case "ImageTx":
                    // The column width is also the height: 56 square, leaving 4 above and below in
                    // a row of 64.
                    YUi.Image(info.Object, name, Color.White, x, 4f, w, w).RaycastTarget = false;
                    break;
                case "BtnDetail":
                    // No click handler is attached, as the template belongs to no general;
                    // InitViewList gives RosterRow.Fill a callback for each record.
                    YUi.Button(info.Object, name, "详情", x, 10f, w, RowHeight - 20f, YUiTheme.MainButton, 20f);
                    break;
                default:
                    var align = name == "TextName" ? HorizontalAlignment.Left : HorizontalAlignment.Center;
                    var size = name is "TextName" or "TextJiNeng" ? 20f : 22f;
                    var label = YUi.Label(info.Object, name, "", x, 0f, w, RowHeight, size, YUiTheme.Text, align);
                    label.Wrap = false;
                    break;
            }
        }
        return o;
    }
}
