using Engine;
using Engine.UI;
using Game.Foundation.Ui;
using static Game.GreatWar.YDZTableTemplate;

namespace Game.GreatWar;

/// <summary>
/// The standings table of the overview and of the last season: a header row and, below it, a
/// column holding the hidden row template "Item", whose first child "Cells" lines up the cells.
/// </summary>
public static class YGaiKuangPanelTemplate
{
    private static readonly Column[] Columns =
    [
        new("TextPaiMing", "名次", 90f), new("TextShiLiName", "势力", 190f), new("TextCityCount", "城池", 130f),
        new("TextJiangLingCount", "将领", 130f), new("TextBingCount", "兵力", 170f), new("TextLiangCount", "粮草", 170f),
        new("TextDuCheng", "都城", 252f),
    ];

    private const float RowH = 52f;

    public static void Build(SceneObject root)
    {
        YDZJuShiPanelTemplate.TabRoot(root);
        var item = Table(root, YDZJuShiPanelTemplate.ContentW, YDZJuShiPanelTemplate.ContentH);
        root.AddComponent<YGaiKuangPanelManager>().item = item;
    }

    /// <summary>Builds the header and the hidden row template into a tab's root; returns the template.</summary>
    public static SceneObject Table(SceneObject root, float width, float height)
    {
        Header(root, Columns, width);
        var column = YUi.Column(root, "Rows", 0f, 52f, width, height - 52f, spacing: 6f);
        var item = YUi.Image(column, "Item", YUiTheme.PanelDark, 0f, 0f, width, RowH, YUiArt.RoundedPanel);
        item.RaycastTarget = false;
        var cells = UIFactory.CreateRect(item.Object, "Cells");
        cells.Stretch();
        Cells(cells.Object, Columns, RowH, 22f);
        item.Object.SetActive(false);
        return item.Object;
    }
}
