/*
 * Lays out the gift-code panel and connects it to YLiBaoPanelManager. Register ties Build to the
 * manager's template path; Build then adds the manager and hands it the input box, the list and
 * the empty notice. The manager fills the rows from server replies, finding their parts by the
 * object names set here.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Hub;

/// <summary>The gift-code panel: the welfare-code box with its redeem button above the list of the player's codes.</summary>
public static class YLiBaoPanelTemplate
{
    private const int CodeLimit = 32;

    public static void Register(World world) => world.Templates.Register(YLiBaoPanelManager.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        // Comes first because the frame takes panel.BtnClose as its close handler.
        var panel = root.AddComponent<YLiBaoPanelManager>();
        var card = HubPanelFrame.Build(root, new Vector2(860f, 620f), "福利", panel.BtnClose);

        YUi.Label(card, "TextFuLiMaCaption", "福利兑换码", 32f, 82f, 140f, 60f, 24f, YUiTheme.TextDim);
        panel.textfulima = YUi.Input(card, "textfulima", "请输入福利兑换码", 172f, 82f, 470f, 60f, characterLimit: CodeLimit);
        YUi.Button(card, "BtnFuLiMa", "兑换", 660f, 82f, 168f, 60f, YUiTheme.MainButton, 26f).OnClick.AddListener(panel.BtnFuLiMa);

        var area = HubPanelFrame.Area(card, "ListArea", 24f, 160f, 812f, 436f).Object;
        // Sits 4 inside the area on each side: 812 - 8 = 804 and 436 - 8 = 428.
        var list = ListBinder.CreateScrollList(card, "LiBaoList", new Vector2(28f, 164f), new Vector2(804f, 428f), spacing: 10f);
        list.Template = BuildRow(list.Object);
        panel.itemlist = list;
        var none = YUi.Label(area, "itemNo", "暂无可用的礼包", 0f, 0f, 812f, 436f, 26f, YUiTheme.Hint, HorizontalAlignment.Center);
        panel.itemNo = none.Object;
        // Hidden until a reply arrives; InitViewList then shows it only for an empty list.
        none.Object.SetActive(false);
    }

    /// <summary>A code's row: its first child holds the name, the description and the use button.</summary>
    private static SceneObject BuildRow(SceneObject list)
    {
        var row = UIFactory.CreateRect(list, "item");
        row.SizeDelta = new Vector2(780f, 96f);
        // Must stay the row's first child: InitViewList takes GetChild(0) and looks up the labels
        // and button inside it.
        var content = UIFactory.CreateImage(row.Object, "Content", HubPanelFrame.Row, YUiArt.RoundedPanel, ImageType.Sliced);
        content.RectTransform.Stretch();
        content.RaycastTarget = false;
        YUi.Label(content.Object, "TextMingCheng", "", 20f, 8f, 560f, 42f, 26f, YUiTheme.Gold);
        YUi.Label(content.Object, "TextMiaoShu", "", 20f, 50f, 560f, 38f, 20f, YUiTheme.Text);
        // Gets its handler in InitViewList, bound to the code its row shows.
        YUi.Button(content.Object, "BtnDuiHuan", "使用", 620f, 20f, 140f, 56f, YUiTheme.GoodButton, 24f);
        return row.Object;
    }
}
