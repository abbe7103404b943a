/*
 * Registers the builders of the two panels under the same TemplatePath constants that
 * YRuKouSceneManager passes to AddPrefabForUI when a button opens one. Each builder lays out a
 * card, adds the panel's manager to the root and stores in its fields the labels and buttons that
 * its InitView fills or switches.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Foundation.FrontDoor;

/// <summary>The templates of the entry scene's about and settings panels.</summary>
public static class EntryPanelTemplates
{
    public static void Register(World world)
    {
        world.Templates.Register(YHDGuanYuPanelManager.TemplatePath, BuildGuanYu);
        world.Templates.Register(YSettingPanelManager.TemplatePath, BuildSetting);
    }

    private static void BuildGuanYu(SceneObject root)
    {
        var card = YUi.Cover(root, new Vector2(620f, 380f)).Object;
        // The manager sits on the root, not on the card, because BtnClose destroys the manager's
        // own object and the whole panel has to go with it.
        var panel = root.AddComponent<YHDGuanYuPanelManager>();
        YUi.Label(card, "TitleText", "关于", 0f, 20f, 620f, 50f, 34f, YUiTheme.Gold, HorizontalAlignment.Center);
        // ShowAppFacts later replaces the whole text, caption included, so a changed caption must
        // be changed there too.
        panel.textAppName = YUi.Label(card, "textAppName", "应用名称：", 60f, 100f, 500f, 50f, 28f);
        panel.textAppBanBen = YUi.Label(card, "textAppBanBen", "应用版本：", 60f, 160f, 500f, 50f, 28f);
        YUi.Button(card, "BtnClose", "关闭", 220f, 270f, 180f, 64f, null, 28f).OnClick.AddListener(panel.BtnClose);
    }

    private static void BuildSetting(SceneObject root)
    {
        var card = YUi.Cover(root, new Vector2(660f, 500f)).Object;
        var panel = root.AddComponent<YSettingPanelManager>();
        YUi.Label(card, "TitleText", "设置", 0f, 20f, 660f, 50f, 34f, YUiTheme.Gold, HorizontalAlignment.Center);
        panel.textAppName = YUi.Label(card, "textAppName", "应用名称：", 60f, 90f, 540f, 44f, 26f);
        panel.textAppBanBen = YUi.Label(card, "textAppBanBen", "应用版本：", 60f, 138f, 540f, 44f, 26f);

        YUi.Label(card, "YinXiaoText", "音效", 60f, 210f, 200f, 64f, 30f);
        // Both buttons of the pair are built at 300, 210 and left active; ShowPair, called from
        // InitView, hides one of them.
        var yinXiaoOn = PairButton(card, "btnYinXiaoOn", "已开启", 300f, 210f, YUiTheme.GoodButton);
        var yinXiaoOff = PairButton(card, "btnYinXiaoOff", "已关闭", 300f, 210f, YUiTheme.OffButton);
        // The handlers are crossed because a button shows the present state and a click asks for
        // the other one. With yinxiao at 1 the "已开启" button shows; clicking it calls
        // BtnYinXiaoOffClick, which writes 0 and brings up "已关闭".
        yinXiaoOn.OnClick.AddListener(panel.BtnYinXiaoOffClick);
        yinXiaoOff.OnClick.AddListener(panel.BtnYinXiaoOnClick);

        YUi.Label(card, "BgmText", "音乐", 60f, 300f, 200f, 64f, 30f);
        var bgmOn = PairButton(card, "btnBgMOn", "已开启", 300f, 300f, YUiTheme.GoodButton);
        var bgmOff = PairButton(card, "btnBgMOff", "已关闭", 300f, 300f, YUiTheme.OffButton);
        bgmOn.OnClick.AddListener(panel.BtnBgmOffClick);
        bgmOff.OnClick.AddListener(panel.BtnBgmoOnClick);

        // ShowPair skips a null button without a word, so a field left unset here would leave that
        // button showing in both states.
        panel.btnYinXiaoOn = yinXiaoOn.Object;
        panel.btnYinXiaoOff = yinXiaoOff.Object;
        panel.btnBgMOn = bgmOn.Object;
        panel.btnBgMOff = bgmOff.Object;
        YUi.Button(card, "BtnClose", "关闭", 240f, 400f, 180f, 64f, null, 28f).OnClick.AddListener(panel.BtnClose);
    }

    /// <summary>One button of a switch pair; both of a pair sit in the same place and only one shows.</summary>
    private static Button PairButton(SceneObject card, string name, string text, float x, float y, Color color) =>
        YUi.Button(card, name, text, x, y, 240f, 64f, color, 28f);
}
