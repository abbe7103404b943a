/*
 * Builds the realm chooser's object tree and hands its parts to YMiJingPanelManager, which fills
 * and drives them. Register stores Build under the manager's template path, so the tree is made
 * when that template is instantiated. Build sets the manager's fields; its Start then hides the
 * right panel and makes one row per realm.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Events;

/// <summary>The realm chooser: the realms down the left, the details of the one picked on the right.</summary>
public static class YMiJingPanelTemplate
{
    public static void Register(World world) => world.Templates.Register(YMiJingPanelManager.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        var (card, _) = YHDUi.Panel(root, new Vector2(YHDUi.EventCardWidth, YHDUi.EventCardHeight), "秘境");
        var panel = root.AddComponent<YMiJingPanelManager>();
        YUi.Button(card.Object, "BtnClose", "关闭", YHDUi.EventCardWidth - 150f, 14f, 120f, 46f, YUiTheme.SecondButton).OnClick.AddListener(panel.BtnClose);

        var list = YHDUi.List(card.Object, "MiJingList", 30f, 72f, 320f, 458f, 10f);
        // Row template cloned for each realm. Keep the names "Icon" and "NamePanel", and the text
        // as first child of "NamePanel", because row binding relies on that shape.
        var item = YUi.Image(list.Object, "Item", YHDUi.Row, 0f, 0f, 320f, 120f, YUiArt.RoundedPanel);
        item.RectTransform.SizeDelta = new Vector2(320f, 120f);
        var button = item.Object.AddComponent<Button>();
        button.TargetGraphic = item;
        var icon = YUi.Image(item.Object, "Icon", Color.White, 10f, 10f, 180f, 100f);
        icon.RaycastTarget = false;
        var namePanel = UIFactory.CreateRect(item.Object, "NamePanel");
        namePanel.Place(196f, 10f, 118f, 100f);
        YUi.Label(namePanel.Object, "TextName", "", 0f, 0f, 118f, 100f, 24f, YUiTheme.Gold, HorizontalAlignment.Center);
        list.Template = item.Object;
        panel.list = list;

        var right = YUi.Image(card.Object, "RightPanel", YUiTheme.PanelDark, 370f, 72f, 600f, 458f, YUiArt.RoundedPanel);
        panel.rightPanel = right.Object;
        var banner = YUi.Image(right.Object, "Banner", Color.White, 20f, 20f, 300f, 160f);
        banner.RaycastTarget = false;
        panel.banner = banner;
        panel.textnamedes = YUi.Label(right.Object, "TextNameDes", "", 340f, 20f, 240f, 160f, 30f, YUiTheme.Gold, HorizontalAlignment.Center);
        panel.textdes = YHDUi.Description(right.Object, "TextDes", 20f, 196f, 560f, 170f, 21f);
        // No click handler is attached here: HuoDongChoose hands this button and the manager's
        // BtnJinRu to ShowDetail each time a realm is picked.
        var enter = YUi.Button(right.Object, "BtnJinRu", "进入秘境", 200f, 380f, 200f, 60f, size: 24f);
        panel.btnJinRu = enter;
    }
}
