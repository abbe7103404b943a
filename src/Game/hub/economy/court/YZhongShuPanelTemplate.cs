using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Tables;
using Game.Foundation.Ui;

namespace Game.Hub.Economy;

/// <summary>
/// The court: the office title and salary with the attend and salary buttons (each with its mark
/// of the day's action done) on the left, the work shifts on the right, and the ladder place,
/// combat power and stage in three boxes below.
/// </summary>
public static class YZhongShuPanelTemplate
{
    private const float StatWidth = 304f;

    /// <summary>The ground of a day's mark: a dim green, so that it reads as done and not as a button.</summary>
    private static readonly Color MarkGround = Color.FromBytes(44, 70, 46);

    public static void Register(World world) => world.Templates.Register(YZhongShuPanelManager.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        var panel = root.AddComponent<YZhongShuPanelManager>();
        var card = HubPanelFrame.Build(root, new Vector2(1000f, 600f), "中枢府", panel.BtnClose);

        var office = HubPanelFrame.Area(card, "GuanZhiArea", 24f, 80f, 464f, 300f).Object;
        YUi.Label(office, "CaptionGuanZhi", "官职", 24f, 20f, 100f, 36f, 22f, YUiTheme.TextDim);
        panel.textguanzhi = YUi.Label(office, "textguanzhi", "", 124f, 12f, 320f, 50f, 34f, YUiTheme.Gold);
        YUi.Label(office, "CaptionFengLu", "俸禄", 24f, 84f, 100f, 36f, 22f, YUiTheme.TextDim);
        panel.textfenglu = YUi.Label(office, "textfenglu", "", 124f, 80f, 200f, 40f, 28f, YUiTheme.Text);
        YUi.Label(office, "CaptionFengLuUnit", "钱币 / 日", 250f, 84f, 190f, 36f, 22f, YUiTheme.TextDim);
        (panel.btnShangChao, panel.objYiShangChao) = DailyAction(office, "btnShangChao", "上朝", "objYiShangChao", "已上朝", 24f, panel.BtnShangChao);
        (panel.btnLingQuFengLu, panel.objYiLingQu) = DailyAction(office, "btnLingQuFengLu", "领取俸禄", "objYiLingQu", "已领取", 244f, panel.BtnLingQuFengLu);

        var work = HubPanelFrame.Area(card, "DaGongArea", 512f, 80f, 464f, 300f).Object;
        YUi.Label(work, "CaptionDaGongCount", "今日打工", 24f, 20f, 140f, 36f, 22f, YUiTheme.TextDim);
        panel.textdagongcount = YUi.Label(work, "textdagongcount", "", 164f, 16f, 276f, 40f, 28f, YUiTheme.Text);
        YUi.Label(work, "CaptionNextDaGong", "下次打工时间", 24f, 84f, 416f, 36f, 22f, YUiTheme.TextDim);
        panel.textnextdagongshijian = YUi.Label(work, "textnextdagongshijian", "", 24f, 120f, 416f, 40f, 26f, YUiTheme.Text);
        YUi.Label(work, "CaptionDaGongCost", "每次打工消耗1广告点", 24f, 176f, 416f, 32f, 20f, YUiTheme.TextDim);
        panel.btnDaGong = YUi.Button(work, "btnDaGong", "打工", 132f, 222f, 200f, 56f, YUiTheme.MainButton, 26f);
        panel.btnDaGong.OnClick.AddListener(panel.BtnDaGong);

        panel.texttiantipaiming = Stat(card, "TianTiArea", "texttiantipaiming", 0);
        panel.textzhanli = Stat(card, "ZhanLiArea", "textzhanli", 1);
        panel.textguanqia = Stat(card, "GuanQiaArea", "textguanqia", 2);
    }

    /// <summary>A daily action's button and, in its place, the mark shown once it is done today.</summary>
    private static (Button, SceneObject) DailyAction(SceneObject area, string buttonName, string caption, string markName, string markText, float x, Action press)
    {
        var button = YUi.Button(area, buttonName, caption, x, 212f, 196f, 64f, YUiTheme.MainButton, 26f);
        button.OnClick.AddListener(press);
        var mark = YUi.Image(area, markName, MarkGround, x, 212f, 196f, 64f, YUiArt.RoundedPanel);
        mark.RaycastTarget = false;
        var text = YUi.Label(mark.Object, "Text", markText, 0f, 0f, 196f, 64f, 26f, YunConfig.Cgreen, HorizontalAlignment.Center);
        text.VerticalAlignment = VerticalAlignment.Middle;
        mark.Object.SetActive(false);
        return (button, mark.Object);
    }

    /// <summary>One of the three figure boxes below: a caption line and the figure, centred.</summary>
    private static Label Stat(SceneObject card, string areaName, string labelName, int index)
    {
        float x = 24f + index * (StatWidth + 24f);
        var area = HubPanelFrame.Area(card, areaName, x, 400f, StatWidth, 176f).Object;
        var label = YUi.Label(area, labelName, "", 0f, 0f, StatWidth, 176f, 28f, YUiTheme.Gold, HorizontalAlignment.Center);
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.LineSpacing = 1.4f;
        return label;
    }
}
