/*
 * Builds the widgets of the ranking panel and the season history panel in code. Register ties each
 * build method to the path that YTianTiSceneManager opens it by. A build method adds the panel's
 * controller first, because the card's close button is bound to it, then creates the widgets and
 * hands the controller those it fills later. All texts from the server start out empty here.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Tables;
using Game.Foundation.Ui;
using Game.Hub;

namespace Game.Battle.Ladder;

/// <summary>The templates of the ranking panel and the history panel over the ladder scene.</summary>
public static class YTianTiPanelTemplates
{
    private static readonly Vector2 CardSize = new(900f, 620f);

    public static void Register(World world)
    {
        world.Templates.Register(YTianTiSceneManager.PaiHangPanel, BuildPaiHang);
        world.Templates.Register(YTianTiSceneManager.LiShiPanel, BuildLiShi);
    }

    private static void BuildPaiHang(SceneObject root)
    {
        var panel = root.AddComponent<YTianTiPaiHangPanelManager>();
        var card = HubPanelFrame.Build(root, CardSize, "天梯排行", panel.BtnClose);
        YUi.Label(card, "CaptionPaiMing", "我的排名", 40f, 76f, 120f, 40f, 24f, YUiTheme.TextDim).VerticalAlignment = VerticalAlignment.Middle;
        panel.textpaiming = YUi.Label(card, "TextPaiMing", "", 160f, 76f, 200f, 40f, 28f, YUiTheme.Gold);
        panel.textpaiming.VerticalAlignment = VerticalAlignment.Middle;
        // The list starts below the place label, which ends at 76 + 40 = 116, and its last
        // argument is 620 - 24 = 596.
        var list = TianTiRankRows.Build(card, "PaiHangList", 128f, CardSize.Y - 24f);
        panel.itemlist = list;
        panel.item = list.Template;
    }

    private static void BuildLiShi(SceneObject root)
    {
        var panel = root.AddComponent<YTianTiLishiPanelManager>();
        var card = HubPanelFrame.Build(root, CardSize, "历届赛季", panel.BtnClose);
        var strip = UIFactory.CreateRect(card, "SaiJiList");
        strip.Place(24f, 72f, TianTiRankRows.Width, 64f);
        var tabs = UIFactory.CreateScrollRow(strip.Object, spacing: 10f, padding: 4f);
        var tab = YUi.Button(tabs.Object, "SaiJiItem", "", 0f, 0f, 150f, 52f, YunConfig.CTabNormalShen, 22f, YUiTheme.TextDark);
        tab.TargetGraphic!.RectTransform.SizeDelta = new Vector2(150f, 52f);
        YUi.CaptionOf(tab).Object.Name = "Text";
        panel.saijiitem = tab.Object;
        // The tab has no caption yet, so it is hidden at once and no blank button shows in the
        // strip.
        tab.Object.SetActive(false);
        var list = TianTiRankRows.Build(card, "QianShiList", 148f, CardSize.Y - 24f);
        panel.qianshiitemlist = list;
        panel.qianshiitem = list.Template;
    }
}
