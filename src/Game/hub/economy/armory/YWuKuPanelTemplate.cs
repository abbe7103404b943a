/*
 * Builds the armory panel's object tree in code and hands its parts to a YWuKuPanelManager.
 * Register files Build under the manager's template path; Build adds the manager to the root,
 * creates the controls and stores them in its public fields. StakeButton and BonusRow supply the
 * repeated pieces. The name, level and type labels start empty, and the detail area is left
 * inactive.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Foundation.Ui;
using Game.Hub.Generals;

namespace Game.Hub.Economy;

/// <summary>The armory: the weapon picker on the left, the chosen weapon's details with its bonuses, sale and upgrades on the right.</summary>
public static class YWuKuPanelTemplate
{
    public static void Register(World world) => world.Templates.Register(YWuKuPanelManager.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        // The manager has to exist before the controls, since the close, refresh and unload
        // buttons bind its methods and the later lines fill its fields.
        var panel = root.AddComponent<YWuKuPanelManager>();
        var card = HubPanelFrame.Build(root, new Vector2(1100f, 600f), "武库", panel.BtnClose);
        YUi.Button(card, "BtnShuaXin", "刷新", 24f, 14f, 104f, 44f, YUiTheme.SecondButton, 22f).OnClick.AddListener(panel.BtnShuaXin);
        YUi.Button(card, "BtnAllXieZai", "全部卸载", 140f, 14f, 140f, 44f, YUiTheme.SecondButton, 22f).OnClick.AddListener(panel.BtnAllXieZai);
        panel.objWuQiList = GeneralPickers.WeaponPicker(card, "objWuQiList", 24f, 80f, 560f, 496f);

        // The picker ends at 24 + 560 = 584, 20 short of this area, which ends at 604 + 472 = 1076
        // and so keeps a 24 margin on the 1100 wide card.
        var detail = HubPanelFrame.Area(card, "objXiangQingPanel", 604f, 80f, 472f, 496f).Object;
        panel.objXiangQingPanel = detail;
        panel.wuqiIcon = YUi.Image(detail, "wuqiIcon", Color.White, 20f, 20f, 96f, 96f);
        panel.textName = YUi.Label(detail, "textName", "", 132f, 20f, 320f, 36f, 26f, YUiTheme.Text);
        panel.textLevel = YUi.Label(detail, "textLevel", "", 132f, 58f, 150f, 30f, 22f, YUiTheme.Gold);
        panel.textLeixing = YUi.Label(detail, "textLeixing", "", 290f, 58f, 162f, 30f, 22f, YUiTheme.TextDim);
        var bonuses = ListBinder.CreateScrollGrid(detail, "wuqiaddList", new Vector2(20f, 132f), new Vector2(432f, 110f), new Vector2(136f, 44f));
        bonuses.Template = BonusRow(bonuses.Object);
        panel.wuqiaddList = bonuses;
        panel.btnSell = YUi.Button(detail, "btnSell", "出售", 20f, 262f, 432f, 52f, YUiTheme.SecondButton, 24f);

        var upgrade = UIFactory.CreateRect(detail, "objShengJiPanel");
        upgrade.Place(20f, 334f, 432f, 142f);
        panel.objShengJiPanel = upgrade.Object;
        YUi.Label(upgrade.Object, "TextShengJi", "升级（失败则武器销毁）", 0f, 0f, 432f, 34f, 20f, YUiTheme.TextDim);
        // Stakes needs at least three entries, or the indexing here throws while the panel is
        // being built.
        panel.btnShengJi1 = StakeButton(upgrade.Object, "btnShengJi1", 0, YWuKuPanelManager.Stakes[0]);
        panel.btnShengJi2 = StakeButton(upgrade.Object, "btnShengJi2", 1, YWuKuPanelManager.Stakes[1]);
        panel.btnShengJi3 = StakeButton(upgrade.Object, "btnShengJi3", 2, YWuKuPanelManager.Stakes[2]);
        detail.SetActive(false);
    }

    /// <summary>
    /// Buttons are 136 wide on a step of 148, so indexes 0, 1 and 2 start at 0, 148 and 296, and
    /// the last ends at 432, the upgrade area's full width.
    /// </summary>
    private static Button StakeButton(SceneObject parent, string name, int index, int stake) =>
        YUi.Button(parent, name, GeneralText.Int(stake) + "宝石", index * 148f, 48f, 136f, 60f, YUiTheme.MainButton, 22f);

    /// <summary>A bonus row: "TextTip" the attribute, "TextValue" the amount.</summary>
    private static SceneObject BonusRow(SceneObject parent)
    {
        var row = UIFactory.CreateImage(parent, "wuqiadditem", YUiTheme.Card, YUiArt.RoundedPanel, ImageType.Sliced);
        row.RaycastTarget = false;
        YUi.Label(row.Object, "TextTip", "", 10f, 0f, 56f, 44f, 20f, YUiTheme.TextDim);
        // The amount ends at 66 + 64 = 130, inside the grid's 136 wide cell.
        YUi.Label(row.Object, "TextValue", "", 66f, 0f, 64f, 44f, 22f, YUiTheme.Gold);
        return row.Object;
    }
}
