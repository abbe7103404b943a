/*
 * Builds the gem-grab panel and its list panel in code and wires each to its manager. Register
 * ties the builders to the paths under which the panel manager names them. Each builder adds the
 * manager to the root, then stores in its fields the elements the manager later fills, shows or
 * hides, and hooks the buttons to its methods. An element left unassigned would simply be skipped,
 * because the managers test their fields for null.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Events;

/// <summary>The gem-grab panel and its list panel.</summary>
public static class YHDKuaiLeBaoShiPanelTemplates
{
    public static void Register(World world)
    {
        world.Templates.Register(YHDKuaiLeBaoShiPanelManager.TemplatePath, BuildPanel);
        world.Templates.Register(YHDKuaiLeBaoShiPanelManager.ListPanelPath, BuildList);
    }

    private static void BuildPanel(SceneObject root)
    {
        var (card, banner, jieshao, close) = YHDUi.EventCard(root, "快乐宝石");
        var panel = root.AddComponent<YHDKuaiLeBaoShiPanelManager>();
        // The gem grab shows its text alone, without a banner.
        banner.Object.SetActive(false);
        jieshao.RectTransform.Place(30f, 80f, 300f, 440f);
        panel.textjieshao = jieshao;
        close.OnClick.AddListener(panel.BtnClose);
        var area = YHDUi.EventArea(card, "BaoShiArea");

        var buy = YUi.Image(area.Object, "DuiHuanPanel", YUiTheme.PanelDark, 0f, 0f, 610f, 170f, YUiArt.RoundedPanel);
        YUi.Label(buy.Object, "TextDuiHuanTitle", "兑换宝石", 20f, 10f, 300f, 40f, 24f, YUiTheme.Gold);
        YUi.Label(buy.Object, "TextDuiHuanDes", "花费100钱币兑换10宝石，参与晚上9点后的抢宝石。", 20f, 52f, 570f, 36f, 19f, YUiTheme.TextDim);
        var duihuan = YUi.Button(buy.Object, "BtnDuiHuan", "兑换宝石", 205f, 98f, 200f, 56f, size: 24f);
        duihuan.OnClick.AddListener(panel.DuiHuanBaoShi);
        panel.btnDuiHuan = duihuan.Object;
        // Takes the same strip as the buy-in button, from y 98 to 154. They don't collide because
        // a face sets either the button or this text, never both.
        panel.textYiDuiHuan = YUi.Label(buy.Object, "TextYiDuiHuan", "", 20f, 98f, 570f, 56f, 24f, YUiTheme.Text, HorizontalAlignment.Center);

        // Starts at 186, 16 below the 170-high buy-in box. The manager hides this whole box for a
        // player without a record.
        var grab = YUi.Image(area.Object, "RightPanel", YUiTheme.PanelDark, 0f, 186f, 610f, 190f, YUiArt.RoundedPanel);
        panel.rightpanel = grab.Object;
        YUi.Label(grab.Object, "TextLingQuTitle", "抢宝石红包", 20f, 10f, 300f, 40f, 24f, YUiTheme.Gold);
        var lingqu = YUi.Button(grab.Object, "BtnLingQu", "抢宝石", 205f, 70f, 200f, 64f, YUiTheme.GoodButton, 26f);
        lingqu.OnClick.AddListener(panel.BtnKaiHongBao);
        panel.btnLingQu = lingqu.Object;
        // Overlaps the grab button at y 70 on purpose of layout: with a record, the face shows the
        // button or this text, not both.
        panel.textvalue = YUi.Label(grab.Object, "TextValue", "", 20f, 70f, 570f, 64f, 28f, YUiTheme.Gold, HorizontalAlignment.Center);

        // Sits in the area rather than in the grab box, so it stays available when that box is
        // hidden.
        YUi.Button(area.Object, "BtnLingQuXiangQing", "领取详情", 205f, 400f, 200f, 52f, YUiTheme.SecondButton)
            .OnClick.AddListener(panel.BtnLingQuXiangQing);
    }

    private static void BuildList(SceneObject root)
    {
        var (card, _) = YHDUi.Panel(root, new Vector2(600f, 540f), "领取详情");
        var panel = root.AddComponent<YHDKuaiLeBaoShiLingQuPanelManager>();
        panel.texttongji = YUi.Label(card.Object, "TextTongJi", "", 30f, 64f, 540f, 36f, 20f, YUiTheme.TextDim, HorizontalAlignment.Center);
        var list = YHDUi.List(card.Object, "LingQuList", 40f, 108f, 520f, 340f);
        var item = YUi.Image(list.Object, "Item", YHDUi.Row, 0f, 0f, 520f, 52f, YUiArt.RoundedPanel);
        item.RectTransform.SizeDelta = new Vector2(520f, 52f);
        // The list manager expects the row's texts inside its first child, so the labels go into
        // this body and not straight into the row. Their names must match the ones it fills by,
        // "TextName" and "TextBaoShi".
        var body = UIFactory.CreateRect(item.Object, "Body");
        body.Stretch();
        YUi.Label(body.Object, "TextName", "", 24f, 0f, 300f, 52f, 22f);
        // Starts at 330, after the name ends at 324, and ends at 500, leaving 20 of the row's 520
        // free.
        YUi.Label(body.Object, "TextBaoShi", "", 330f, 0f, 170f, 52f, 22f, YUiTheme.Gold, HorizontalAlignment.Right);
        list.Template = item.Object;
        panel.list = list;
        // Lies over the list's own area; the manager hides it at the start and shows it only when
        // the reply holds zero rows.
        var none = YUi.Label(card.Object, "ItemNo", "暂无领取记录", 40f, 240f, 520f, 60f, 24f, YUiTheme.TextDim, HorizontalAlignment.Center);
        panel.itemNo = none.Object;
        YUi.Button(card.Object, "BtnClose", "关闭", 200f, 462f, 200f, 56f, YUiTheme.SecondButton).OnClick.AddListener(panel.BtnClose);
    }
}
