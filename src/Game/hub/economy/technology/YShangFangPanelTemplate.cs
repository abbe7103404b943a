/*
 * Builds the technology workshop's widgets and hands them to YShangFangPanelManager through its
 * public fields. Build adds the manager, creates the scroll list with a template from Row, then
 * the detail area. The manager's InitView later clones that template and looks up its children by
 * name and position, so names and child order in Row are a contract with it. Choosing a row fills
 * the detail labels set up here.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Ui;
using Game.Hub.Generals;

namespace Game.Hub.Economy;

/// <summary>The technology workshop: the technologies with their levels on the left, the chosen one's details and the upgrade button on the right.</summary>
public static class YShangFangPanelTemplate
{
    /// <summary>
    /// The width holds the name from 20 to 340 and the level from 360 to 480, leaving 20 at both
    /// ends.
    /// </summary>
    private static readonly Vector2 RowSize = new(500f, 56f);

    public static void Register(World world) => world.Templates.Register(YShangFangPanelManager.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        var panel = root.AddComponent<YShangFangPanelManager>();
        var card = HubPanelFrame.Build(root, new Vector2(1000f, 600f), "尚方署", panel.BtnClose);

        HubPanelFrame.Area(card, "KeJiArea", 24f, 80f, 540f, 496f);
        var list = ListBinder.CreateScrollList(card, "KeJiList", new Vector2(28f, 84f), new Vector2(532f, 488f), spacing: 6f);
        list.Template = Row(list.Object);
        // InitView returns early while this field is null, so without the assignment the panel
        // would stay empty with no error.
        panel.list = list;

        var detail = HubPanelFrame.Area(card, "DetailArea", 584f, 80f, 392f, 496f).Object;
        // Stands as a prompt until InitDeatilView overwrites it with the chosen technology's name.
        panel.textName = YUi.Label(detail, "textName", "请选择科技", 20f, 20f, 352f, 44f, 28f, YUiTheme.Gold);
        panel.textLevel = YUi.Label(detail, "textLevel", "", 20f, 70f, 352f, 34f, 22f, YUiTheme.Text);
        YUi.Label(detail, "CaptionQian", "钱币", 20f, 112f, 80f, 34f, 22f, YUiTheme.TextDim);
        panel.textQian = YUi.Label(detail, "textQian", "", 100f, 112f, 272f, 34f, 22f, YUiTheme.Text);
        YUi.Label(detail, "CaptionBaoShi", "宝石", 20f, 148f, 80f, 34f, 22f, YUiTheme.TextDim);
        panel.textBaoShi = YUi.Label(detail, "textBaoShi", "", 100f, 148f, 272f, 34f, 22f, YUiTheme.Text);
        panel.textDes = YUi.Label(detail, "textDes", "", 20f, 196f, 352f, 200f, 20f, YUiTheme.Text);
        var upgrade = YUi.Button(detail, "btnShengJi", "升级", 118f, 424f, 156f, 52f, YUiTheme.MainButton, 24f);
        // Hidden and without a listener because nothing is chosen yet. InitDeatilView binds the
        // click to the chosen technology and shows the button only below the maximum: level 3 of 5
        // shows it, 5 of 5 hides it.
        upgrade.Object.SetActive(false);
        panel.btnShengJi = upgrade;
    }

    /// <summary>A row: a button whose first child is the selection mark, then "Text" and "Level" with its label.</summary>
    private static SceneObject Row(SceneObject list)
    {
        var row = UIFactory.CreateImage(list, "item", HubPanelFrame.Row, YUiArt.RoundedPanel, ImageType.Sliced);
        row.RectTransform.SizeDelta = RowSize;
        row.Object.AddComponent<Button>().TargetGraphic = row;
        // Must remain the first child, the place where the manager expects the selection mark.
        var mark = UIFactory.CreateImage(row.Object, "Choose", GeneralPickers.MarkColour, YUiArt.FramedPanel, ImageType.Sliced);
        mark.RectTransform.Stretch();
        mark.RaycastTarget = false;
        mark.Object.SetActive(false);
        YUi.Label(row.Object, "Text", "", 20f, 8f, 320f, 40f, 24f, YUiTheme.Gold).RaycastTarget = false;
        // A bare rectangle around the label, because InitView writes the level to the first child
        // of "Level", not to "Level" itself; with no child the level would be skipped.
        var level = UIFactory.CreateRect(row.Object, "Level");
        level.Place(360f, 8f, 120f, 40f);
        YUi.Label(level.Object, "Value", "", 0f, 0f, 120f, 40f, 24f, YUiTheme.Text, HorizontalAlignment.Right).RaycastTarget = false;
        return row.Object;
    }
}
