/*
 * Builds the two boss-raid panels in code and registers each under its manager's template path.
 * Register gives one generic Build a manager type and two texts, so both raids share a layout and
 * differ afterwards by the Twin their manager returns. Build adds the manager to the root, then
 * fills its fields and wires the buttons as the controls are made.
 */
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Events;

/// <summary>The two boss-raid panels: the event on the left, the boss's hit points and the attacks on the right.</summary>
public static class YHDBossPanelTemplates
{
    public static void Register(World world)
    {
        world.Templates.Register(YHDMaoMiPanelManager.TemplatePath, root => Build<YHDMaoMiPanelManager>(root, "邪恶猫咪", "邪恶猫咪"));
        world.Templates.Register(YHDManZuiPanelManager.TemplatePath, root => Build<YHDManZuiPanelManager>(root, "蛮族入侵", "蛮族大王"));
    }

    private static void Build<T>(SceneObject root, string title, string boss) where T : YHDBossPanelManager, new()
    {
        var (card, banner, jieshao, close) = YHDUi.EventCard(root, title);
        var panel = root.AddComponent<T>();
        panel.banner = banner;
        panel.textjieshao = jieshao;
        close.OnClick.AddListener(panel.BtnClose);

        var area = YHDUi.EventArea(card, "AttackBanner");
        panel.attackbanner = area.Object;
        YUi.Label(area.Object, "TextBossName", boss, 0f, 0f, 610f, 44f, 28f, YUiTheme.Gold, HorizontalAlignment.Center);
        var hp = YUi.Slider(area.Object, "SliderHp", 20f, 62f, 570f, 30f);
        // The bar only displays hit points, so the player must not be able to drag it.
        hp.Interactable = false;
        panel.sliderhp = hp;
        panel.textslider = YUi.Label(area.Object, "TextSlider", "", 20f, 98f, 570f, 36f, 22f, YUiTheme.Text, HorizontalAlignment.Center);
        var jieguo = YHDUi.Description(area.Object, "TextMaoMiJieGuo", 20f, 146f, 570f, 70f, 22f);
        jieguo.Color = YUiTheme.Gold;
        jieguo.HorizontalAlignment = HorizontalAlignment.Center;
        panel.textmaomijieguo = jieguo;
        panel.textattack = YHDUi.Description(area.Object, "TextAttack", 20f, 222f, 570f, 80f, 21f);
        var attack = YUi.Button(area.Object, "BtnAttack", "普通攻击", 60f, 330f, 220f, 64f, size: 24f);
        // Both attack buttons share one handler and are told apart by its argument: 0 here, 1 for
        // the button below.
        attack.OnClick.AddListener(() => panel.BtnAttack(0));
        panel.btnattack = attack.Object;
        var huixin = YUi.Button(area.Object, "BtnHuiXin", "会心一击", 330f, 330f, 220f, 64f, YUiTheme.GoodButton, 24f);
        huixin.OnClick.AddListener(() => panel.BtnAttack(1));
        panel.btnhuixin = huixin.Object;
        // The 50 is written out here, apart from YHDBossTwin.AttackPrice, so a change of price
        // must touch both.
        YUi.Label(area.Object, "TextAttackPrice", "每次攻击花费50钱币", 0f, 408f, 610f, 36f, 19f, YUiTheme.TextDim, HorizontalAlignment.Center);
    }
}
