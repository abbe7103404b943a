using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Foundation.Framework;

/// <summary>
/// Templates of the common panels, registered by resource path. Each covers its parent with a dim
/// layer that catches the input meant for what lies under it and shows a centred card.
/// </summary>
public static class CommPanelTemplates
{
    /// <summary>The story-choice panel, a template without a component of its own.</summary>
    public const string JuQingXuanZePath = "Y/Prefabs/UI/JuQing/JuQingXuanZePanel";

    public static void Register(World world)
    {
        world.Templates.Register(YGameTipManager.TemplatePath, BuildTipPanel);
        world.Templates.Register(YConfirmDialogManager.TemplatePath, BuildConfirmDialog);
        world.Templates.Register(YNetWaitPanelManager.TemplatePath, BuildWaitPanel);
        world.Templates.Register(JuQingXuanZePath, BuildJuQingXuanZePanel);
    }

    private static void BuildTipPanel(SceneObject root)
    {
        var parts = YUi.Dialog(root, new Vector2(560f, 320f));
        var tip = root.AddComponent<YGameTipManager>();
        tip.textDialogTitie = parts.Title;
        tip.TextDialogContent = parts.Content;
        YUi.DialogButton(parts, "BtnOk", "确定", 0.5f, YUiTheme.MainButton).OnClick.AddListener(tip.BtnOk);
    }

    private static void BuildConfirmDialog(SceneObject root)
    {
        var parts = YUi.Dialog(root, new Vector2(600f, 340f));
        var dialog = root.AddComponent<YConfirmDialogManager>();
        dialog.textDialogTitie = parts.Title;
        dialog.TextDialogContent = parts.Content;
        YUi.DialogButton(parts, "BtnYes", "确定", 0.3f, YUiTheme.MainButton).OnClick.AddListener(dialog.BtnYes);
        YUi.DialogButton(parts, "BtnNo", "取消", 0.7f, YUiTheme.SecondButton).OnClick.AddListener(dialog.BtnNo);
    }

    private static void BuildWaitPanel(SceneObject root)
    {
        var card = YUi.Cover(root, new Vector2(420f, 120f));
        var text = UIFactory.CreateLabel(card.Object, "TextDes", YNetWaitPanelManager.TransferText, 28f,
            YUiTheme.Gold, HorizontalAlignment.Center);
        text.RectTransform.Stretch(20f, 10f, 20f, 10f);
        text.RaycastTarget = false;
        root.AddComponent<YNetWaitPanelManager>().textdes = text;
    }

    private static void BuildJuQingXuanZePanel(SceneObject root)
    {
        var parts = YUi.Dialog(root, new Vector2(640f, 360f));
        parts.Title.Text = "剧情选择";
        parts.Content.Text = "请选择剧情";
        // Closing needs no component: the panel only ever goes away as a whole.
        YUi.DialogButton(parts, "BtnClose", "关闭", 0.5f, YUiTheme.SecondButton)
            .OnClick.AddListener(root.Destroy);
    }
}
