/*
 * Registers a builder that creates the panel's object tree in code and hands its parts to a
 * YHuDongYouLiPanelManager on the root. Build makes the frame, list and detail area, using
 * BuildRow for the row template and Notice for the two status plates. The manager then drives
 * everything through the fields assigned here, switching objects on and off and filling in texts.
 * It reads those fields with null checks, so one left unassigned is skipped silently.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Tables;
using Game.Foundation.Ui;

namespace Game.Hub;

/// <summary>
/// The interaction-rewards panel: the task titles on the left; on the right the prompt, or the
/// chosen task's title, instructions and reward with the copy-link button and the one action.
/// </summary>
public static class YHuDongYouLiPanelTemplate
{
    public static void Register(World world) => world.Templates.Register(YHuDongYouLiPanelManager.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        // Added before the frame, because the frame's close handler is bound to this instance.
        var panel = root.AddComponent<YHuDongYouLiPanelManager>();
        var card = HubPanelFrame.Build(root, new Vector2(1100f, 620f), "互动有礼", panel.BtnClose);

        HubPanelFrame.Area(card, "ListArea", 24f, 76f, 400f, 528f);
        // Sits 4 units inside ListArea on each side: 24 + 4 = 28 and 400 - 8 = 392.
        var list = ListBinder.CreateScrollList(card, "HuDongList", new Vector2(28f, 80f), new Vector2(392f, 520f), spacing: 10f);
        list.Template = BuildRow(list.Object);
        panel.itemlist = list;

        var area = HubPanelFrame.Area(card, "DetailArea", 440f, 76f, 636f, 528f).Object;
        panel.tiptext = YUi.Label(area, "tiptext", "请在左侧选择一个任务", 0f, 0f, 636f, 528f, 26f, YUiTheme.Hint,
            HorizontalAlignment.Center).Object;

        // A sibling of the prompt, not its parent, so the manager can hide one while showing the
        // other.
        var right = UIFactory.CreateRect(area, "rightPanel");
        right.Stretch();
        var r = right.Object;
        panel.rightPanel = r;
        panel.texttitle = YUi.Label(r, "texttitle", "", 24f, 18f, 588f, 48f, 30f, YUiTheme.Gold);
        panel.textneirong = YUi.Label(r, "textneirong", "", 24f, 76f, 588f, 200f, 22f, YUiTheme.Text);
        panel.textneirong.VerticalAlignment = VerticalAlignment.Top;
        var caption = YUi.Label(r, "TextJiangLiCaption", "奖励", 24f, 290f, 70f, 100f, 24f, YUiTheme.TextDim);
        caption.VerticalAlignment = VerticalAlignment.Top;
        // Starts where the caption ends (24 + 70 = 94) and stops at 612, the right edge shared
        // with the title and the action buttons.
        panel.textjiangli = YUi.Label(r, "textjiangli", "", 94f, 290f, 518f, 100f, 24f, YunConfig.Cgreen);
        panel.textjiangli.VerticalAlignment = VerticalAlignment.Top;

        panel.btnCopyUrl = YUi.Button(r, "btnCopyUrl", "复制链接", 24f, 440f, 180f, 62f, YUiTheme.SecondButton, 24f);
        // Both buttons and both notices share one rectangle, which works because ShowAction
        // activates at most one of them.
        panel.btnLingQu = YUi.Button(r, "btnLingQu", "领取奖励", 412f, 440f, 200f, 62f, YUiTheme.GoodButton, 26f);
        panel.btnShenHe = YUi.Button(r, "btnShenHe", "提交审核", 412f, 440f, 200f, 62f, YUiTheme.MainButton, 26f);
        panel.btnShenHeZhong = Notice(r, "btnShenHeZhong", "审核中");
        panel.btnYiLingQu = Notice(r, "btnYiLingQu", "已领取");
    }

    /// <summary>A notice where the action button would be: a dim plate with a caption.</summary>
    private static SceneObject Notice(SceneObject parent, string name, string text)
    {
        var plate = YUi.Image(parent, name, YUiTheme.OffButton, 412f, 440f, 200f, 62f, YUiArt.RoundedPanel);
        plate.RaycastTarget = false;
        YUi.Label(plate.Object, "Label", text, 0f, 0f, 200f, 62f, 26f, YUiTheme.Text, HorizontalAlignment.Center);
        return plate.Object;
    }

    /// <summary>A task's row: a button whose child "Text" shows the title.</summary>
    private static SceneObject BuildRow(SceneObject list)
    {
        var row = UIFactory.CreateImage(list, "item", HubPanelFrame.Row, YUiArt.RoundedPanel, ImageType.Sliced);
        row.RectTransform.SizeDelta = new Vector2(370f, 76f);
        // InitView looks for the Button on the row's own object, so it must stay on the root.
        var button = row.Object.AddComponent<Button>();
        button.TargetGraphic = row;
        // InitView finds this child by the name "Text"; under another name the titles would stay
        // blank.
        YUi.Label(row.Object, "Text", "", 20f, 0f, 330f, 76f, 26f, YUiTheme.Text);
        return row.Object;
    }
}
