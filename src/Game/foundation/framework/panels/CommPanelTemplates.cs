using System.Numerics;
using Engine;

namespace Game.Foundation.Framework;

/// <summary>Templates of the common panels, registered by resource path.</summary>
public static class CommPanelTemplates
{
    public static void Register(World world)
    {
        world.Templates.Register(YGameTipManager.TemplatePath, BuildTipPanel);
    }

    private static void BuildTipPanel(SceneObject root)
    {
        var parts = YDialogFrame.Build(root, new Vector2(560f, 320f));
        var tip = root.AddComponent<YGameTipManager>();
        tip.textDialogTitie = parts.Title;
        tip.TextDialogContent = parts.Content;
        YDialogFrame.AddButton(parts, "BtnOk", "确定", 0.5f, YDialogFrame.ButtonColor).OnClick.AddListener(tip.BtnOk);
    }
}
