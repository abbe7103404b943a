using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Tables;
using Game.Foundation.Ui;
using static Game.GreatWar.YDZTableTemplate;

namespace Game.GreatWar;

/// <summary>
/// The ranking tables: a header row and a scroll list of faction cards. A card ("ShiLiItem") holds
/// its rows under "Body/Rows", a rule as its second child and its faction banner as its third; a
/// row ("HangItem") lines up its cells by the columns of its ranking.
/// </summary>
public static class YDZPaiHangTemplate
{
    private const float BannerW = 170f, RowH = 40f, Gap = 4f, Margin = 8f, BannerH = 44f;

    /// <summary>The contribution ranking's columns.</summary>
    public static readonly Column[] GongXian =
    [
        new("Count", "排名", 70f), new("Mvp", "", 70f), new("TextName", "主公", 220f), new("TextKillBing", "杀敌", 150f),
        new("TextJuanBing", "捐兵", 150f), new("TextChengJian", "城建", 150f), new("TextGongXian", "贡献", 150f),
    ];

    /// <summary>The combat-power ranking's columns.</summary>
    public static readonly Column[] ZhanLi =
    [
        new("Count", "排名", 70f), new("TextName", "主公", 330f), new("TextZhanLi", "战力", 270f), new("TextGongXian", "贡献", 270f),
    ];

    public static void RegisterTabs(World world)
    {
        world.Templates.Register(YDZTabs.Folder + YDZJuShiTabs.GongXian, root => Build<YGongXianPaiHangPanelManager>(root, GongXian));
        world.Templates.Register(YDZTabs.Folder + YDZJuShiTabs.ZhanLi, root => Build<YZhanLiPaiHangPanelManager>(root, ZhanLi));
    }

    private static void Build<T>(SceneObject root, Column[] columns) where T : YDZPaiHangPanel, new()
    {
        YDZJuShiPanelTemplate.TabRoot(root);
        var (card, row) = Table(root, columns, YDZJuShiPanelTemplate.ContentW, YDZJuShiPanelTemplate.ContentH);
        var manager = root.AddComponent<T>();
        manager.shiliItem = card;
        manager.hangItem = row;
    }

    /// <summary>Builds the header, the scroll list and the two templates into a panel's root; returns the card and the row template.</summary>
    public static (SceneObject Card, SceneObject Row) Table(SceneObject root, Column[] columns,
        float width, float height)
    {
        Header(root, columns, width, BannerW, "势力");

        var view = UIFactory.CreateRect(root, "PaiHangList");
        view.Place(0f, 52f, width, height - 52f);
        var content = UIFactory.CreateScrollColumn(view.Object, 0f, 8f, 0f);

        var card = YUi.Image(content.Object, "ShiLiItem", YUiTheme.PanelDark, 0f, 0f, width - 16f, BannerH + 2f * Margin, YUiArt.RoundedPanel);
        card.RaycastTarget = false;
        var body = UIFactory.CreateRect(card.Object, "Body");
        body.Place(BannerW, Margin, width - 16f - BannerW, RowH);
        var rows = YUi.Column(body.Object, "Rows", 0f, 0f, width - 16f - BannerW, RowH, spacing: Gap, stretch: false, align: Alignment.UpperLeft);
        rows.GetComponent<RectTransform>()!.Stretch(); // it grows with the body as the card is sized for its rows
        var rule = YUi.Image(card.Object, "Rule", YUiTheme.Bar, BannerW - 6f, Margin, 2f, BannerH, null);
        rule.RaycastTarget = false;
        var banner = YUi.Image(card.Object, "Banner", YunConfig.Cgrey, Margin, Margin, BannerW - 2f * Margin - 6f, BannerH, YUiArt.RoundedPanel);
        banner.RaycastTarget = false;
        YUi.Label(banner.Object, "TextShiLiName", "", 0f, 0f, BannerW - 2f * Margin - 6f, BannerH, 22f, YUiTheme.TextDark, HorizontalAlignment.Center);

        var row = UIFactory.CreateRect(rows, "HangItem");
        float rowWidth = 0f;
        foreach (var c in columns)
            rowWidth += c.Width;
        row.Place(0f, 0f, rowWidth, RowH);
        Cells(row.Object, columns, RowH, 20f);
        row.Object.SetActive(false);
        card.Object.SetActive(false);
        return (card.Object, row.Object);
    }

    /// <summary>Sizes a card and its body for its row count.</summary>
    public static void SizeCard(SceneObject card, int rows)
    {
        float h = YDZPaiHangCards.CardHeight(rows, RowH, Gap, Margin, BannerH + 2f * Margin);
        card.GetComponent<RectTransform>()?.SetHeight(h);
        // The body is placed again from the card's top-left: its height alone would grow about its centre.
        if (card.ChildCount > 0 && card.GetChild(0).GetComponent<RectTransform>() is { } body)
            body.Place(BannerW, Margin, body.SizeDelta.X, h - 2f * Margin);
    }
}
