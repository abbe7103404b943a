/*
 * Registers a builder for the help panel, which puts a fixed rules text into the dialog frame's
 * own message label and leaves pausing and closing to LHelpPanelManager.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Game.Foundation.Framework;
using Game.Foundation.Ui;

namespace Game.Campaign;

/// <summary>"L/Prefabs/UI/LGameScene/LHelpPanel": a modal card with the rules of the conquest and a close button.</summary>
public static class LHelpPanelTemplate
{
    /// <summary>
    /// Figures such as 15 seconds a month and 10 coins a city are plain prose here and do not
    /// follow the game's rules when those change.
    /// </summary>
    public const string HelpText =
        "1. 点击我方城池：升级箭塔速度、建造弓箭、加固城防，或拖动滑块选择兵力出征。<br>" +
        "2. 出征后点击与出发城池相邻的城池作为目标：我方城池为增援，其他城池为进攻。<br>" +
        "3. 进攻兵力多于守军与城防之和，即可占领城池；城防会先替守军挡住攻击。<br>" +
        "4. 有主的城池会自动征兵，直到兵力上限；箭塔会射击前来进攻的敌军。<br>" +
        "5. 每15秒为一个月，每月每座我方城池收入10钱币。<br>" +
        "6. 占领全部城池（包括无人城池）即获胜；失去全部城池即失败。<br>" +
        "7. 按住拖动地图可移动视野，右下角的滑块可缩放地图。";

    public static void Register(World world) => world.Templates.Register(LPanelPaths.Help, Build);

    private static void Build(SceneObject root)
    {
        var parts = YUi.Dialog(root, new Vector2(840f, 440f));
        parts.Title.Text = "游戏帮助";
        parts.Content.Object.Name = "TextHelp";
        parts.Content.Text = HelpText;
        parts.Content.FontSize = 23f;
        parts.Content.LineSpacing = 1.35f;
        parts.Content.HorizontalAlignment = HorizontalAlignment.Left;
        parts.Content.VerticalAlignment = VerticalAlignment.Top;
        // The width 752 is the card's 840 less 44 on either side; the text area ends at 384.
        parts.Content.RectTransform.Place(44f, 84f, 752f, 300f);
        var panel = root.AddComponent<LHelpPanelManager>();
        YUi.DialogButton(parts, "BtnClose", "关闭", 0.5f, YUiTheme.SecondButton).OnClick.AddListener(panel.BtnClose);
    }
}
