/*
 * Builds the change-password panel in code: Register ties Build to the manager's TemplatePath, and
 * Build lays out the card, then hands the manager its three input boxes and both button handlers.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Foundation.FrontDoor;

/// <summary>The template of the change-password panel: three password boxes, the change and close buttons.</summary>
public static class YXiuGaiMiMaPanelTemplate
{
    /// <summary>More than the password rule's 12, so that an overlong password gets the rule's message.</summary>
    private const int PasswordLimit = 16;

    public static void Register(World world) => world.Templates.Register(YXiuGaiMiMaPanelManager.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        var card = YUi.Cover(root, new Vector2(680f, 470f)).Object;
        // Sits on the root, not the card, because BtnClose destroys the component's own object and
        // must take the whole panel with it.
        var panel = root.AddComponent<YXiuGaiMiMaPanelManager>();
        YUi.Label(card, "TitleText", "修改密码", 0f, 20f, 680f, 50f, 34f, YUiTheme.Gold, HorizontalAlignment.Center);
        // The manager reads an unassigned box as empty text, so a missed assignment here would
        // raise no error.
        panel.textoldmima = Row(card, "当前密码", "textoldmima", "请输入当前密码", 96f);
        panel.textzhucemima1 = Row(card, "新密码", "textzhucemima1", "6到12位新密码", 176f);
        panel.textzhucemima2 = Row(card, "确认新密码", "textzhucemima2", "再次输入新密码", 256f);
        YUi.Button(card, "BtnXiuGai", "修改", 130f, 360f, 200f, 70f, null, 28f).OnClick.AddListener(panel.BtnXiuGai);
        YUi.Button(card, "BtnClose", "关闭", 350f, 360f, 200f, 70f, YUiTheme.SecondButton, 28f).OnClick.AddListener(panel.BtnClose);
    }

    /// <summary>
    /// The caption ends at 40 + 170 = 210, where the box starts; the box ends at 640, leaving 40 on
    /// either side of the 680-wide card.
    /// </summary>
    private static InputField Row(SceneObject card, string caption, string name, string hint, float y)
    {
        YUi.Label(card, name + "Caption", caption, 40f, y, 170f, 60f, 28f);
        return YUi.Input(card, name, hint, 210f, y, 430f, 60f, password: true, characterLimit: PasswordLimit);
    }
}
