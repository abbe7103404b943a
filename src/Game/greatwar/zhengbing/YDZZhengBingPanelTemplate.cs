/*
 * Builds the conscription card and connects it to the YDZZhengBingPanelManager placed on the same
 * root. The slider holds the chosen number: the minus, plus and drag handlers update the count
 * text, and the conscription button reads the slider again when pressed.
 */
using Engine;
using Engine.Text;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Foundation.Ui;

namespace Game.GreatWar;

/// <summary>The conscription panel: the soldiers' slider between minus and plus, the count and its grain, the notice for too little grain, and the conscription button.</summary>
public static class YDZZhengBingPanelTemplate
{
    private const float W = 600f, H = 380f;

    public static void Build(SceneObject root)
    {
        var manager = root.AddComponent<YDZZhengBingPanelManager>();
        var parts = YDZPanelTemplates.Card(root, W, H, "征兵");
        YDZPanelTemplates.CloseButton(parts, W, manager.BtnClose);
        var c = parts.Card.Object;
        YUi.Label(c, "TextJiaGe", "每名士兵消耗 " + YunConfig.ZhengBingJiaGe + " 粮草", 60f, 80f, 480f, 30f, 19f, YUiTheme.TextDim,
            HorizontalAlignment.Center);
        YUi.Button(c, "BtnMinus", "－", 60f, 140f, 48f, 48f, YUiTheme.SecondButton, 26f).OnClick.AddListener(manager.SliderMinus);
        var slider = YUi.Slider(c, "sliderBingLi", 124f, 154f, 352f, 20f);
        // The range stays 0 to 0 until InitView sets the maximum from the grain; at 5 grain a
        // soldier, 50 grain pays for 10.
        slider.MinValue = 0f;
        slider.MaxValue = 0f;
        slider.Value = 0f;
        // Added after the starting values, so setting them does not reach SliderChange, which
        // reads the slider itself and ignores the event's value.
        slider.OnValueChanged.AddListener(_ => manager.SliderChange());
        manager.sliderBingLi = slider;
        YUi.Button(c, "BtnAdd", "＋", 492f, 140f, 48f, 48f, YUiTheme.SecondButton, 26f).OnClick.AddListener(manager.SliderAdd);
        manager.textCount = YUi.Label(c, "textCount", "0 / 0", 60f, 200f, 480f, 36f, 24f, YUiTheme.Gold, HorizontalAlignment.Center);
        var notice = YUi.Label(c, "objNoTip", "粮草不足，无法征兵，请先收割粮草", 60f, 244f, 480f, 30f, 19f, YunConfig.Cred,
            HorizontalAlignment.Center);
        // The manager's Start hides this object, then InitView shows it again if the grain is
        // below one soldier's price.
        manager.objNoTip = notice.Object;
        YUi.DialogButton(parts, "BtnZhengBing", "征兵", 0.5f, YUiTheme.MainButton).OnClick.AddListener(manager.BtnZhengBing);
    }
}
