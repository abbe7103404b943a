using Engine;
using Engine.UI;
using Game.Foundation.Tables;
using Game.Foundation.Ui;

namespace Game.GreatWar;

/// <summary>
/// The situation panel: a wide card with the tab row at its top ("TabPanel", the overview's tab
/// chosen), the close button at the top right and the content area ("ContentPanel") below.
/// </summary>
public static class YDZJuShiPanelTemplate
{
    public const float W = 1180f, H = 680f;
    /// <summary>The content area's size, which every tab panel fills.</summary>
    public const float ContentW = W - 48f, ContentH = H - 100f;

    public static void Build(SceneObject root)
    {
        var manager = root.AddComponent<YDZJuShiPanelManager>();
        (manager.tabpanel, manager.contentpanel) = Shell(root, YDZJuShiTabs.All, YDZJuShiTabs.GaiKuang, manager.BtnGaiKuang, manager.BtnClose);
    }

    /// <summary>
    /// A tabbed card: the tab buttons (name, caption, template; the one of <paramref name="chosen"/>
    /// starts chosen), each calling <paramref name="tab"/> with its template, the close button and
    /// the content area. Returns the tab row and the content area.
    /// </summary>
    public static (SceneObject Tabs, SceneObject Content) Shell(SceneObject root, (string Button, string Caption, string Template)[] all,
        string chosen, Action<string> tab, Action close)
    {
        var parts = YUi.Dialog(root, new System.Numerics.Vector2(W, H));
        parts.Title.Object.SetActive(false);
        YUi.DropContent(parts);
        var card = parts.Card.Object;

        var tabs = YUi.Row(card, "TabPanel", 24f, 18f, 760f, 52f, spacing: 8f, align: Alignment.MiddleLeft);
        foreach (var (button, caption, template) in all)
        {
            var colour = template == chosen ? YunConfig.CTabChoose : YunConfig.CTabNormal;
            YUi.Button(tabs, button, caption, 0f, 0f, 144f, 50f, colour, 22f, YUiTheme.TextDark)
                .OnClick.AddListener(() => tab(template));
        }
        YUi.Button(card, "BtnClose", "关闭", W - 128f, 20f, 104f, 48f, YUiTheme.SecondButton, 22f).OnClick.AddListener(close);

        var content = UIFactory.CreateRect(card, "ContentPanel");
        content.Place(24f, 84f, ContentW, ContentH);
        return (tabs, content.Object);
    }

    /// <summary>The root of a tab panel: it fills the content area it is spawned into.</summary>
    public static SceneObject TabRoot(SceneObject root)
    {
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.Stretch();
        return root;
    }
}
