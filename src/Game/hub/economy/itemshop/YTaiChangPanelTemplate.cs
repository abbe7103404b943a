/*
 * Builds the item shop's object tree and hands its parts to a YTaiChangPanelManager. Register
 * files Build under the manager's template path; Build adds the manager before the controls,
 * because the close and refresh buttons bind its methods. The detail area is left inactive until
 * the picker reports a choice and InitDeatilView fills and shows it.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;
using Game.Hub.Generals;

namespace Game.Hub.Economy;

/// <summary>The item shop: the item picker on the left, the chosen item's details with its prices and the buy and sell buttons on the right.</summary>
public static class YTaiChangPanelTemplate
{
    public static void Register(World world) => world.Templates.Register(YTaiChangPanelManager.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        var panel = root.AddComponent<YTaiChangPanelManager>();
        var card = HubPanelFrame.Build(root, new Vector2(1000f, 600f), "道具铺", panel.BtnClose);
        YUi.Button(card, "BtnShuaXin", "刷新", 24f, 14f, 104f, 44f, YUiTheme.SecondButton, 22f).OnClick.AddListener(panel.BtnShuaXin);
        panel.objDaoJuList = GeneralPickers.ItemPicker(card, "objDaoJuList", 24f, 80f, 560f, 496f);

        var detail = HubPanelFrame.Area(card, "objXiangQingPanel", 604f, 80f, 372f, 496f).Object;
        panel.objXiangQingPanel = detail;
        panel.daojuiIcon = YUi.Image(detail, "daojuiIcon", Color.White, 20f, 20f, 96f, 96f);
        // InitDeatilView writes both the name and the count into this one label.
        panel.textName = YUi.Label(detail, "textName", "", 132f, 20f, 224f, 96f, 24f, YUiTheme.Gold);
        // This colour holds only until an item is shown; InitDeatilView then sets text and colour
        // by whether either price is nonzero.
        panel.textJiaGe = YUi.Label(detail, "textJiaGe", "", 20f, 132f, 332f, 34f, 22f, YUiTheme.Text);
        YUi.Label(detail, "CaptionQian", "钱币", 20f, 172f, 80f, 34f, 22f, YUiTheme.TextDim);
        panel.textQian = YUi.Label(detail, "textQian", "", 100f, 172f, 252f, 34f, 22f, YUiTheme.Text);
        YUi.Label(detail, "CaptionBaoShi", "宝石", 20f, 208f, 80f, 34f, 22f, YUiTheme.TextDim);
        panel.textBaoShi = YUi.Label(detail, "textBaoShi", "", 100f, 208f, 252f, 34f, 22f, YUiTheme.Text);
        var des = YUi.Label(detail, "textDes", "", 20f, 252f, 332f, 150f, 20f, YUiTheme.Text);
        panel.textDes = des;
        // Neither trade button gets a listener here: InitDeatilView clears and re-adds them for
        // each chosen item, so one attached now would be lost at the first choice.
        panel.btnBuy = YUi.Button(detail, "btnBuy", "购买", 20f, 424f, 156f, 52f, YUiTheme.MainButton, 24f);
        panel.btnSell = YUi.Button(detail, "btnSell", "出售", 196f, 424f, 156f, 52f, YUiTheme.SecondButton, 24f);
        detail.SetActive(false);
    }
}
