/*
 * Builds the cup's sign-up panel and hands the parts that change later to the
 * YBSBaoMingPanelManager added on the same root. Register ties Build to the manager's
 * TemplatePath; Build lays out the list, then calls BuildForm and BuildSignedUp, whose views share
 * the right-hand area with the no-season label. Nothing is hidden here: the manager's Start hides
 * the three views, and InitView or the no-season reply shows the one that fits. The manager
 * null-checks the views, slider and list, so one left unassigned here would stay idle without an
 * error.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;
using Game.Hub;

namespace Game.Battle.Cup;

/// <summary>The sign-up panel: the list of sign-ups on the left; on the right the fee form, or the signed-up view.</summary>
public static class YBSBaoMingPanelTemplate
{
    /// <summary>The light plate under the fee text, on which both of its colours read well.</summary>
    private static readonly Color Plate = Color.FromBytes(240, 228, 200);

    public static void Register(World world) => world.Templates.Register(YBSBaoMingPanelManager.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        // Added before the rest of the tree because the close button, the slider and the step
        // buttons bind to its methods as they are built.
        var panel = root.AddComponent<YBSBaoMingPanelManager>();
        var card = HubPanelFrame.Build(root, new Vector2(960f, 580f), "杯赛报名", panel.BtnClose);

        var left = HubPanelFrame.Area(card, "XuanShouArea", 24f, 80f, 440f, 476f).Object;
        YUi.Label(left, "TextCaption", "已报名人数", 16f, 8f, 200f, 40f, 22f, YUiTheme.TextDim);
        panel.textxuanshoucount = YUi.Label(left, "textxuanshoucount", "", 220f, 8f, 200f, 40f, 26f, YUiTheme.Gold, HorizontalAlignment.Right);
        var list = ListBinder.CreateScrollList(card, "XuanShouList", new Vector2(32f, 132f), new Vector2(424f, 416f), spacing: 6f);
        var row = YUi.Image(list.Object, "itemxuanshou", HubPanelFrame.Row, 0f, 0f, 408f, 44f, YUiArt.RoundedPanel);
        row.RaycastTarget = false;
        // InitView writes each name into the row's first child, so this label must stay the first
        // object added to the row. Rich text is off so that markup in a name shows as plain
        // characters.
        YUi.Label(row.Object, "TextName", "", 16f, 0f, 376f, 44f, 22f, YUiTheme.Text).RichText = false;
        list.Template = row.Object;
        panel.itemxuanshou = list;

        var right = HubPanelFrame.Area(card, "FormArea", 488f, 80f, 448f, 476f).Object;
        panel.baomingPanel = BuildForm(right, panel);
        panel.yijingbaomingPanel = BuildSignedUp(right, panel);
        var none = YUi.Label(right, "wubaomingPanel", "暂无开放报名的杯赛", 0f, 200f, 448f, 60f, 26f, YUiTheme.TextDim, HorizontalAlignment.Center);
        panel.wubaomingPanel = none.Object;
    }

    private static SceneObject BuildForm(SceneObject area, YBSBaoMingPanelManager panel)
    {
        var form = UIFactory.CreateRect(area, "baomingPanel");
        form.Stretch();
        var f = form.Object;
        YUi.Label(f, "TextCaption", "报名钱币竞优费用", 0f, 24f, 448f, 40f, 28f, YUiTheme.Gold, HorizontalAlignment.Center);
        YUi.Label(f, "TextHint", "选定费用后点击报名，费用从钱币中扣除", 0f, 70f, 448f, 30f, 19f, YUiTheme.TextDim, HorizontalAlignment.Center);
        YUi.Button(f, "BtnMinus", "－", 24f, 140f, 48f, 48f, YUiTheme.SecondButton, 26f).OnClick.AddListener(panel.SliderMinus);
        var slider = YUi.Slider(f, "sliderBaoMingFei", 88f, 154f, 272f, 20f);
        // The range and start value are set before the listener is added, so setting them cannot
        // run SliderChange.
        slider.MinValue = 0f;
        slider.MaxValue = YBSBaoMingPanelManager.MaxFee;
        slider.Value = 0f;
        slider.OnValueChanged.AddListener(_ => panel.SliderChange());
        panel.sliderBaoMingFei = slider;
        YUi.Button(f, "BtnAdd", "＋", 376f, 140f, 48f, 48f, YUiTheme.SecondButton, 26f).OnClick.AddListener(panel.SliderAdd);
        var plate = YUi.Image(f, "FeePlate", Plate, 64f, 214f, 320f, 56f, YUiArt.RoundedPanel);
        plate.RaycastTarget = false;
        panel.textsliderqian = YUi.Label(plate.Object, "textsliderqian", "拖动滑块选择费用", 0f, 0f, 320f, 56f, 26f,
            Game.Foundation.Tables.YunConfig.Che, HorizontalAlignment.Center);
        YUi.Label(f, "TextFeeCaption", "费用 / 持有钱币", 0f, 276f, 448f, 28f, 18f, YUiTheme.TextDim, HorizontalAlignment.Center);
        YUi.Button(f, "BtnBaoMing", "报名", 139f, 380f, 170f, 56f, YUiTheme.MainButton, 26f).OnClick.AddListener(panel.BtnBaoMing);
        return f;
    }

    private static SceneObject BuildSignedUp(SceneObject area, YBSBaoMingPanelManager panel)
    {
        var view = UIFactory.CreateRect(area, "yijingbaomingPanel");
        view.Stretch();
        var plate = YUi.Image(view.Object, "Plate", Plate, 34f, 170f, 380f, 110f, YUiArt.RoundedPanel);
        plate.RaycastTarget = false;
        panel.textyijingbaoming = YUi.Label(plate.Object, "textyijingbaoming", "", 16f, 0f, 348f, 110f, 24f,
            Game.Foundation.Tables.YunConfig.Che, HorizontalAlignment.Center);
        // The text includes a fee field cut from the sign-up entry, so it is drawn literally,
        // without markup.
        panel.textyijingbaoming.RichText = false;
        return view.Object;
    }
}
