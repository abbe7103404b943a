/*
 * Builds the city detail panel in code under a given root and wires it to the manager component
 * added there. Build hands the manager the labels and action groups it later fills or toggles, and
 * binds the buttons to its methods. Both groups start hidden; once the city query succeeds, the
 * manager writes the texts and shows the group that fits the city's owner.
 */
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Ui;

namespace Game.GreatWar;

/// <summary>The city detail panel: the capital mark, name and owner, six numbers in two columns, and the action group of the own faction or of any other.</summary>
public static class YDZCityDetialPanelTemplate
{
    private const float W = 640f, H = 460f;

    public static void Build(SceneObject root)
    {
        // Added before the widgets because they are stored in its fields and their clicks bind to
        // its methods.
        var manager = root.AddComponent<YDZCityDetialPanelManager>();
        var parts = YDZPanelTemplates.Card(root, W, H, "城池详情");
        var c = parts.Card.Object;
        YDZPanelTemplates.CloseButton(parts, W, manager.BtnClose);

        manager.textIsDuCheng = YUi.Label(c, "textIsDuCheng", "", 40f, 70f, 90f, 40f, 24f, YUiTheme.Gold);
        manager.textCityName = YUi.Label(c, "textCityName", "", 130f, 70f, 220f, 40f, 28f, YUiTheme.Text);
        manager.textShiLiName = YUi.Label(c, "textShiLiName", "", 360f, 70f, 240f, 40f, 24f, YUiTheme.Text, HorizontalAlignment.Right);

        // The manager pairs these six labels with values by index, so another number needs entries
        // at the same position in its Numbers and ShowValues.
        manager.textAllBingLi = YDZPanelTemplates.Row(c, "textAllBingLi", "总兵力", 40f, 130f, 110f, 150f);
        manager.textNpcBingLi = YDZPanelTemplates.Row(c, "textNpcBingLi", "守军兵力", 40f, 174f, 110f, 150f);
        manager.textJiangLing = YDZPanelTemplates.Row(c, "textJiangLing", "驻守将领", 40f, 218f, 110f, 150f);
        manager.textChengFang = YDZPanelTemplates.Row(c, "textChengFang", "城防", 330f, 130f, 130f, 140f);
        manager.textMaxZhanLi = YDZPanelTemplates.Row(c, "textMaxZhanLi", "最高战力", 330f, 174f, 130f, 140f);
        manager.textMaxZhiLi = YDZPanelTemplates.Row(c, "textMaxZhiLi", "最高智力", 330f, 218f, 130f, 140f);

        var self = UIFactory.CreateRect(c, "selfPanel");
        self.Place(40f, 300f, 560f, 120f);
        manager.selfPanel = self.Object;
        YUi.Button(self.Object, "BtnChengFangJianShe", "建设城防", 0f, 30f, 180f, 56f).OnClick.AddListener(manager.BtnChengFangJianShe);
        // Shares its rectangle with the btnhere label below; ShowSelf activates one and hides the
        // other, depending on whether the player is in this city.
        var move = YUi.Button(self.Object, "btnmoveto", "移动至此", 220f, 30f, 240f, 56f);
        move.OnClick.AddListener(manager.BtnMoveToCity);
        manager.btnmoveto = move.Object;
        var here = YUi.Label(self.Object, "btnhere", "您在此城", 220f, 30f, 240f, 56f, 24f, YUiTheme.Gold, HorizontalAlignment.Center);
        manager.btnhere = here.Object;

        var enemy = UIFactory.CreateRect(c, "enemyPanel");
        enemy.Place(24f, 300f, 600f, 120f);
        manager.enemyPanel = enemy.Object;
        (string Name, string Text, Action Click)[] actions =
        {
            ("btnzhencha", "侦查", manager.BtnZhenCha),
            ("BtnChengFangPoHuai", "破坏城防", manager.BtnChengFangPoHuai),
            ("BtnHuoShaoZhiJi", "火烧辎重", manager.BtnHuoShaoZhiJi),
            ("BtnAttackCity", "攻城", manager.BtnAttackCity),
        };
        // A step of 150 with buttons 142 wide leaves gaps of 8; the fourth spans 450 to 592,
        // inside the group's 600.
        for (int i = 0; i < actions.Length; i++)
        {
            var (name, text, click) = actions[i];
            var button = YUi.Button(enemy.Object, name, text, i * 150f, 30f, 142f, 56f, size: 22f);
            button.OnClick.AddListener(click);
            // The scouting button must stay first in the array: the manager keeps it to hide it
            // after a successful scout.
            if (i == 0)
                manager.btnzhencha = button.Object;
        }
        // Neither group shows until the city query has answered.
        self.Object.SetActive(false);
        enemy.Object.SetActive(false);
    }
}
