/*
 * Builds the widgets of the season entry panel and hands them to the YDZJieShaoPanelManager it
 * adds to the same root. The value labels go into the manager's fields, which InitView fills once
 * the season reply is read; the button clicks go straight to the manager's methods. A label left
 * unassigned here would stay blank, since the manager's fields are nullable.
 */
using Engine;
using Game.Foundation.Framework;
using Game.Foundation.Ui;

namespace Game.GreatWar;

/// <summary>The season entry panel: the season's facts on the left, the sponsor's text and the rewards on the right, enter and review below.</summary>
public static class YDZJieShaoPanelTemplate
{
    private const float W = 820f, H = 470f;

    public static void Build(SceneObject root)
    {
        var manager = root.AddComponent<YDZJieShaoPanelManager>();
        var parts = YDZPanelTemplates.Card(root, W, H, "ziru", "textTitle");
        manager.textTitle = parts.Title;
        var c = parts.Card.Object;
        YDZPanelTemplates.CloseButton(parts, W, manager.BtnClose);

        manager.textSaiJi = YDZPanelTemplates.Row(c, "textSaiJi", "赛季", 40f, 80f);
        manager.textGuanMing = YDZPanelTemplates.Row(c, "textGuanMing", "冠名", 40f, 124f);
        manager.textMapName = YDZPanelTemplates.Row(c, "textMapName", "地图", 40f, 168f);
        manager.textShiLiCount = YDZPanelTemplates.Row(c, "textShiLiCount", "势力数", 40f, 212f);
        manager.textCityCount = YDZPanelTemplates.Row(c, "textCityCount", "城池数", 40f, 256f);

        YUi.Label(c, "TextZanZhuTitle", "赞助寄语", 360f, 80f, 200f, 30f, 20f, YUiTheme.Gold);
        // Starts at 360 and is 420 wide, so it ends at 780 and leaves 40 of the 820 card, matching
        // the left column's margin.
        manager.textZanZhuDes = YDZPanelTemplates.Block(c, "textZanZhuDes", 360f, 112f, 420f, 110f);
        YUi.Label(c, "TextJiangLiTitle", "赛季奖励", 360f, 228f, 200f, 30f, 20f, YUiTheme.Gold);
        manager.textJiangLing = YDZPanelTemplates.Block(c, "textJiangLing", 360f, 260f, 420f, 110f);

        YUi.DialogButton(parts, "BtnJinRu", "进入大战", 0.35f, YUiTheme.MainButton).OnClick.AddListener(manager.BtnJinRu);
        var review = YUi.DialogButton(parts, "btnShangJiHuiGu", "上届回顾", 0.65f, YUiTheme.SecondButton);
        review.OnClick.AddListener(manager.BtnShangSaiJi);
        // The manager needs the button itself: its Start hides it and InitView shows it again only
        // when the season number is above 1.
        manager.btnShangJiHuiGu = review.Object;
    }
}
