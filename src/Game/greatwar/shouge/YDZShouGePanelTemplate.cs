/*
 * Builds the harvest card and connects it to the YDZShouGePanelManager placed on the same root.
 * Build hands the manager the four value labels, which its InitView fills from the war user and
 * city list, and routes the close and harvest buttons back to it.
 */
using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Ui;

namespace Game.GreatWar;

/// <summary>The harvest panel: today's count, the last harvest, the base yield and the faction's share, then the plain and the paid harvest.</summary>
public static class YDZShouGePanelTemplate
{
    private const float W = 600f, H = 400f;

    public static void Build(SceneObject root)
    {
        var manager = root.AddComponent<YDZShouGePanelManager>();
        var parts = YDZPanelTemplates.Card(root, W, H, "收割粮草");
        YDZPanelTemplates.CloseButton(parts, W, manager.BtnClose);
        var c = parts.Card.Object;
        manager.textShouGeCount = YDZPanelTemplates.Row(c, "textShouGeCount", "今日收割", 60f, 84f, 160f, 300f);
        manager.textShouGeTime = YDZPanelTemplates.Row(c, "textShouGeTime", "上次收割", 60f, 128f, 160f, 300f);
        manager.textJiChuShouYi = YDZPanelTemplates.Row(c, "textJiChuShouYi", "基础收益", 60f, 172f, 160f, 300f);
        manager.textShiLiShouYi = YDZPanelTemplates.Row(c, "textShiLiShouYi", "势力加成", 60f, 216f, 160f, 300f);
        // This is display text only; a press is judged by YDZShouGeRules.Refusal, so a changed
        // limit has to be edited in both places.
        YUi.Label(c, "TextShouGeRule", "每天最多收割5次，每次至少间隔一个小时", 60f, 262f, 480f, 30f, 17f, YUiTheme.TextDim);
        YUi.DialogButton(parts, "BtnShouGe", "收割", 0.3f, YUiTheme.MainButton)
            .OnClick.AddListener(() => manager.BtnShouGe(YDZShouGeRules.Plain));
        // The argument travels to the server after the war id and a dot, and makes the manager
        // check the ad file first.
        YUi.DialogButton(parts, "BtnShouGeAd", "广告点收割", 0.7f, YUiTheme.MainButton)
            .OnClick.AddListener(() => manager.BtnShouGe(YDZShouGeRules.Ad));
    }
}
