/*
 * Registers builders for the victory and defeat panels, both made on the shared dialog frame. The
 * victory panel swaps the message label for four rows whose values an LEndWinPanelManager fills
 * from the campaign state. The defeat panel has only fixed text, so it needs no manager and its
 * button calls the scene manager directly.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Foundation.Ui;

namespace Game.Campaign;

/// <summary>
/// The two end panels: "LEndWinPanel" with the difficulty, the months used, the soldiers killed
/// and the arrows fired, and "LEndLostPanel", whose back button leads to the selection scene.
/// </summary>
public static class LEndPanelTemplates
{
    public static void Register(World world)
    {
        world.Templates.Register(LPanelPaths.EndWin, BuildWin);
        world.Templates.Register(LPanelPaths.EndLost, BuildLost);
    }

    private static void BuildWin(SceneObject root)
    {
        var parts = YUi.Dialog(root, new Vector2(560f, 440f));
        parts.Title.Text = "恭喜获胜，天下一统！";
        YUi.DropContent(parts);
        var card = parts.Card.Object;
        string[] captions = { "难度", "用时（月）", "杀敌", "发射弓箭" };
        // Same order as captions and as the values assignments below; the index alone ties a
        // caption to its figure.
        string[] names = { "TextNanDu", "TextYongShi", "TextKillEnemy", "TextFaSheGongJian" };
        var values = new Label[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Rows start at 84, 142, 200 and 258; each is 46 high, which leaves a gap of 12, and
            // the last ends at 304 of the card's 440.
            float y = 84f + i * 58f;
            YUi.Label(card, "Caption" + i, captions[i], 60f, y, 170f, 46f, 23f, YUiTheme.TextDim);
            // A light plate: the difficulty's colour tags (green, black, red) read on it.
            YUi.Image(card, "Plate" + i, YunConfig.CTabNormal, 240f, y, 260f, 46f, YUiArt.RoundedPanel).RaycastTarget = false;
            values[i] = YUi.Label(card, names[i], "", 240f, y, 260f, 46f, 24f, YUiTheme.TextDark, HorizontalAlignment.Center);
        }
        var panel = root.AddComponent<LEndWinPanelManager>();
        panel.textNanDu = values[0];
        panel.textYongShi = values[1];
        panel.textKillEnemy = values[2];
        panel.textFaSheGongJian = values[3];
        YUi.DialogButton(parts, "BtnBack", "返回", 0.5f, YUiTheme.MainButton).OnClick.AddListener(panel.BtnBack);
    }

    private static void BuildLost(SceneObject root)
    {
        var parts = YUi.Dialog(root, new Vector2(520f, 320f));
        parts.Title.Text = "战败";
        parts.Content.Object.Name = "TextLost";
        parts.Content.Text = "我方城池已全部失陷！";
        parts.Content.Color = YunConfig.Cred;
        parts.Content.VerticalAlignment = VerticalAlignment.Middle;
        // The scene manager is looked up at the click, not when the panel is built; without one
        // the click does nothing.
        YUi.DialogButton(parts, "BtnBack", "返回", 0.5f, YUiTheme.MainButton)
            .OnClick.AddListener(() => LGameSceneManager.instance?.BtnBack());
    }
}
