/*
 * Builds the number-guess panel in code and registers it under its manager's template path. Build
 * adds the manager to the root, then lays out the guess view and the result view as two areas of
 * one card, storing the controls in the manager's fields. Buttons and slider only call the
 * manager, which later decides which of the two areas is active.
 */
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Events;

/// <summary>The number-guess panel: the event on the left, the guess view or the result view on the right.</summary>
public static class YHDCaiShuZiPanelTemplate
{
    public static void Register(World world) => world.Templates.Register(YHDCaiShuZiPanelManager.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        var (card, banner, jieshao, close) = YHDUi.EventCard(root, "猜数字");
        var panel = root.AddComponent<YHDCaiShuZiPanelManager>();
        panel.banner = banner;
        panel.textjieshao = jieshao;
        close.OnClick.AddListener(panel.BtnClose);

        var guess = YHDUi.EventArea(card, "CaiCePanel");
        panel.caicepanel = guess.Object;
        YUi.Label(guess.Object, "TextCaiCeTitle", "选择三位数字", 0f, 0f, 610f, 40f, 24f, YUiTheme.Gold, HorizontalAlignment.Center);
        var labels = new Label[3];
        for (var i = 0; i < 3; i++)
        {
            // Each turn needs its own copy for the click handlers: they would share a captured i
            // and all see its final value, 3.
            var weishu = i + 1;
            // Columns 100 wide start at 125, 255 and 385, which centres the 360 they span in the
            // 610 of the title.
            var x = 125f + i * 130f;
            YUi.Button(guess.Object, "BtnUp" + weishu, "▲", x, 50f, 100f, 44f).OnClick.AddListener(() => panel.BtnTextNumberUp(weishu));
            var box = YUi.Image(guess.Object, "DigitBox" + weishu, YUiTheme.PanelDark, x, 102f, 100f, 96f, YUiArt.RoundedPanel);
            // The digits start as "000", which CaiShuZiRules.Refusal turns down until one is
            // changed.
            labels[i] = YUi.Label(box.Object, "Text" + weishu, "0", 0f, 0f, 100f, 96f, 56f, YUiTheme.Gold, HorizontalAlignment.Center);
            YUi.Button(guess.Object, "BtnDown" + weishu, "▼", x, 206f, 100f, 44f).OnClick.AddListener(() => panel.BtnTextNumberDown(weishu));
        }
        (panel.text1, panel.text2, panel.text3) = (labels[0], labels[1], labels[2]);

        YUi.Label(guess.Object, "TextSliderTitle", "购买金额：", 40f, 280f, 140f, 44f, 22f, YUiTheme.TextDim);
        YUi.Button(guess.Object, "BtnSliderLeft", "－", 180f, 280f, 52f, 44f, YUiTheme.SecondButton).OnClick.AddListener(panel.BtnSliderLeft);
        var slider = YUi.Slider(guess.Object, "SliderQian", 244f, 296f, 220f, 14f);
        // Attached before sliderqian and textslider are set; OnQianSliderChange checks both for
        // null, so an early call does nothing.
        slider.OnValueChanged.AddListener(_ => panel.OnQianSliderChange());
        panel.sliderqian = slider;
        YUi.Button(guess.Object, "BtnSliderRight", "＋", 476f, 280f, 52f, 44f, YUiTheme.SecondButton).OnClick.AddListener(panel.BtnSliderRight);
        panel.textslider = YUi.Label(guess.Object, "TextSlider", "0", 540f, 280f, 70f, 44f, 24f, YUiTheme.Gold);
        var caice = YUi.Button(guess.Object, "BtnCaiCe", "确定猜测", 205f, 370f, 200f, 60f, size: 24f);
        caice.OnClick.AddListener(panel.BtnCaiCe);
        panel.btncaice = caice.Object;

        var result = YHDUi.EventArea(card, "JieGuoPanel");
        panel.jieguopanel = result.Object;
        panel.textyounumber = YUi.Label(result.Object, "TextYouNumber", "", 20f, 20f, 570f, 44f, 24f);
        panel.textjine = YUi.Label(result.Object, "TextJine", "", 20f, 74f, 570f, 44f, 24f);
        panel.textjieguonumber = YUi.Label(result.Object, "TextJieGuoNumber", "", 20f, 128f, 570f, 44f, 24f, YUiTheme.Gold);
        // The verdict can hold colour tags and a line break, so it gets a description block 200
        // high, not a 44 high label.
        panel.textzhongjiangdes = YHDUi.Description(result.Object, "TextZhongJiangDes", 20f, 190f, 570f, 200f, 22f);
    }
}
