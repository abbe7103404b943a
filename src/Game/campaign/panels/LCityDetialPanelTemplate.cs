/*
 * Registers a builder for the city detail panel and lays out its widgets in code. Build hands the
 * labels, the slider and the two switchable groups to an LCityDetialPanelManager on the root and
 * points the button clicks at its methods. Texts left empty here are filled by the manager's
 * InitView, which also decides whether SelfPanel or EnemyPanel is shown.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Ui;

namespace Game.Campaign;

/// <summary>
/// "L/Prefabs/UI/LGameScene/LCityDetialPanel": a modal card with the city's name as its title, its
/// state on the left, the purchases and the dispatch row in "SelfPanel", a note in "EnemyPanel",
/// and a close button.
/// </summary>
public static class LCityDetialPanelTemplate
{
    /// <summary>
    /// The fixed coordinates in Build are chosen for this size: the dispatch button, for example,
    /// ends at 540 + 96 = 636 of the 660 width.
    /// </summary>
    private static readonly Vector2 CardSize = new(660f, 440f);

    public static void Register(World world) => world.Templates.Register(LPanelPaths.CityDetail, Build);

    private static void Build(SceneObject root)
    {
        var parts = YUi.Dialog(root, CardSize, titleName: "TextCityName");
        YUi.DropContent(parts);
        var card = parts.Card.Object;
        var panel = root.AddComponent<LCityDetialPanelManager>();
        panel.textCityName = parts.Title;

        // Parallel to names and to the values assignments after the loop: one index is one row in
        // all three, so a reordering must be made in each.
        string[] captions = { "势力", "兵力", "城防", "箭速", "箭数" };
        string[] names = { "TextShiLiName", "TextAllBingLi", "TextChengFang", "TextJianSu", "TextJianCount" };
        var values = new Label[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Rows start at 78, 120, 162, 204 and 246; the last ends at 282, clear of the dispatch
            // row that begins at 298.
            float y = 78f + i * 42f;
            YUi.Image(card, "Row" + i, YUiTheme.Shade, 30f, y, 290f, 36f, YUiArt.RoundedPanel).RaycastTarget = false;
            YUi.Label(card, "Caption" + i, captions[i], 44f, y, 80f, 36f, 21f, YUiTheme.TextDim);
            values[i] = YUi.Label(card, names[i], "", 124f, y, 190f, 36f, 22f, YUiTheme.Text);
        }
        panel.textShiLiName = values[0];
        panel.textAllBingLi = values[1];
        panel.textChengFang = values[2];
        panel.textJianSu = values[3];
        panel.textJianCount = values[4];

        var self = UIFactory.CreateRect(card, "SelfPanel");
        self.Stretch();
        panel.selfPanel = self.Object;
        // The prices are caption text only; the purchase runs through the manager to LCityShop, so
        // a price changed there leaves these captions as they are.
        YUi.Button(self.Object, "BtnGongSu", "升级箭速（20钱）", 346f, 78f, 284f, 48f, size: 21f).OnClick.AddListener(panel.BtnGongSu);
        YUi.Button(self.Object, "BtnGongCount", "建造弓箭×5（10钱）", 346f, 138f, 284f, 48f, size: 21f).OnClick.AddListener(panel.BtnGongCount);
        YUi.Button(self.Object, "BtnChengFang", "加固城防（5钱）", 346f, 198f, 284f, 48f, size: 21f).OnClick.AddListener(panel.BtnChengFang);

        YUi.Label(self.Object, "TextChuZhengTitle", "出征兵力", 30f, 300f, 100f, 44f, 21f, YUiTheme.TextDim);
        YUi.Button(self.Object, "BtnBingLiMinus", "－", 130f, 300f, 44f, 44f, YUiTheme.SecondButton, 26f).OnClick.AddListener(panel.SliderMinus);
        var slider = YUi.Slider(self.Object, "SliderBingLi", 186f, 312f, 200f, 20f);
        // The event's value is dropped because SliderChange reads the slider from the manager's
        // field, and does nothing while that field is null.
        slider.OnValueChanged.AddListener(_ => panel.SliderChange());
        panel.sliderBingLi = slider;
        YUi.Button(self.Object, "BtnBingLiAdd", "＋", 398f, 300f, 44f, 44f, YUiTheme.SecondButton, 26f).OnClick.AddListener(panel.SliderAdd);
        panel.textSliderCount = YUi.Label(self.Object, "TextSliderCount", "0 / 0", 450f, 300f, 80f, 44f, 21f, YUiTheme.Gold, HorizontalAlignment.Center);
        YUi.Button(self.Object, "BtnChuZheng", "出征", 540f, 298f, 96f, 48f).OnClick.AddListener(panel.BtnChuZheng);

        var enemy = UIFactory.CreateRect(card, "EnemyPanel");
        enemy.Stretch();
        panel.enemyPanel = enemy.Object;
        // Shares the column at 346 with the purchase buttons, which works because InitView gives
        // the two groups opposite active states.
        var note = YUi.Label(enemy.Object, "TextEnemyTip", "这座城池不属于我方势力，<br>只能查看，不能操作。", 346f, 110f, 284f, 120f, 21f, YUiTheme.TextDim,
            HorizontalAlignment.Center);
        note.VerticalAlignment = VerticalAlignment.Middle;

        YUi.DialogButton(parts, "BtnClose", "关闭", 0.5f, YUiTheme.SecondButton).OnClick.AddListener(panel.BtnClose);
    }
}
