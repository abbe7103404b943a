/*
 * Builds the events list for YHuoDongPanelManager: a scroll list with its row template on the left
 * and the detail widgets on the right, all stored in the manager's fields. The manager's Start
 * hides the right side and fills the rows; choosing an event passes the stored widgets to
 * YHuoDongListView.ShowDetail.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;

namespace Game.Hub;

/// <summary>The events list: the banner rows on the left, the chosen event's banner, caption, description and enter button on the right.</summary>
public static class YHuoDongPanelTemplate
{
    public static void Register(World world) => world.Templates.Register(YHuoDongPanelManager.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        var panel = root.AddComponent<YHuoDongPanelManager>();
        var card = HubPanelFrame.Build(root, new Vector2(1100f, 620f), "活动", panel.BtnClose);

        HubPanelFrame.Area(card, "ListArea", 24f, 76f, 470f, 520f);
        var list = ListBinder.CreateScrollList(card, "HuoDongList", new Vector2(28f, 80f), new Vector2(462f, 512f), spacing: 10f);
        list.Template = BuildRow(list.Object);
        // Start rebuilds the rows through this field and skips them silently if it is null.
        panel.itemlist = list;

        var right = HubPanelFrame.Area(card, "rightPanel", 510f, 76f, 566f, 520f).Object;
        // Left active here; the manager's Start hides it until an event is chosen.
        panel.rightPanel = right;
        panel.banner = YUi.Image(right, "Banner", Color.White, 20f, 20f, 526f, 150f);
        panel.banner.RaycastTarget = false;
        panel.textnamedes = YUi.Label(right, "TextNameDes", "", 20f, 184f, 526f, 64f, 26f, YUiTheme.Gold);
        panel.textdes = YUi.Label(right, "TextDes", "", 20f, 252f, 526f, 180f, 22f, YUiTheme.Text);
        panel.textdes.VerticalAlignment = VerticalAlignment.Top;
        // No click is attached here, since the button is bound to one event at a time when that
        // event is chosen. It is centred: 193 + 90 = 283, half of 566.
        panel.btnJinRu = YUi.Button(right, "BtnJinRu", "进入", 193f, 444f, 180f, 60f, YUiTheme.MainButton, 28f);
    }

    /// <summary>A row: the banner "Icon" across it and the caption band "NamePanel" at its foot.</summary>
    private static SceneObject BuildRow(SceneObject list)
    {
        var row = UIFactory.CreateImage(list, "item", HubPanelFrame.Row, YUiArt.RoundedPanel, ImageType.Sliced);
        row.RectTransform.SizeDelta = new Vector2(440f, 128f);
        var button = row.Object.AddComponent<Button>();
        button.TargetGraphic = row;
        var icon = YUi.Image(row.Object, "Icon", Color.White, 6f, 6f, 434f, 116f);
        icon.RaycastTarget = false;
        // The band's foot, 82 + 40 = 122, lines up with the icon's, 6 + 116, so a change to either
        // height must be matched in the other.
        var band = YUi.Image(row.Object, "NamePanel", YUiTheme.Shade, 6f, 82f, 434f, 40f);
        band.RaycastTarget = false;
        YUi.Label(band.Object, "TextName", "", 10f, 0f, 414f, 40f, 20f, YUiTheme.Text);
        return row.Object;
    }
}
