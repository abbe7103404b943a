/*
 * Builds the achievements panel's object tree and hands its parts to the controller that fills
 * them. Register ties Build to the controller's template path, so opening that path runs Build on
 * the new root. Build adds the controller first, because the close button needs its handler, then
 * stores the list, labels, picture and detail area in its fields. The controller skips a field
 * left null, so a forgotten assignment shows up only as a part that never changes.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Tables;
using Game.Foundation.Ui;

namespace Game.Hub;

/// <summary>The achievements panel: a grid of the 25 badges on the left, the counts and the chosen badge's details on the right.</summary>
public static class YChengJiuPanelTemplate
{
    /// <summary>
    /// Shared by the grid and the template row, whose inner offsets are laid out for this size.
    /// </summary>
    private static readonly Vector2 Cell = new(108f, 98f);

    public static void Register(World world) => world.Templates.Register(YChengJiuPanelManager.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        var panel = root.AddComponent<YChengJiuPanelManager>();
        var card = HubPanelFrame.Build(root, new Vector2(1100f, 620f), "成就", panel.BtnClose);

        var area = HubPanelFrame.Area(card, "ListArea", 24f, 76f, 604f, 528f).Object;
        var grid = UIFactory.CreateRect(area, "ChengJiuGrid");
        // Inset by 10, the 604 x 528 area leaves 584 x 508; five columns take 5 * 108 + 4 * 9 =
        // 576 and five rows 5 * 98 + 4 * 4 = 506, so 25 badges just fit.
        grid.Stretch(10f, 10f, 10f, 10f);
        var layout = grid.Object.AddComponent<GridLayoutGroup>();
        layout.CellSize = Cell;
        layout.Spacing = new Vector2(9f, 4f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 5;
        var list = grid.Object.AddComponent<ListBinder>();
        list.Template = BuildRow(grid.Object);
        panel.itemlist = list;

        var counts = YUi.Row(card, "Counts", 644f, 76f, 432f, 48f, spacing: 10f, align: Alignment.MiddleLeft);
        YUi.Label(counts, "TextAllCaption", "成就总数", 0f, 0f, 96f, 40f, 22f, YUiTheme.TextDim);
        panel.textAllCount = YUi.Label(counts, "textAllCount", "0", 0f, 0f, 60f, 40f, 26f, YUiTheme.Gold);
        YUi.Label(counts, "TextWanChengCaption", "已完成", 0f, 0f, 76f, 40f, 22f, YUiTheme.TextDim);
        panel.textWanChengCount = YUi.Label(counts, "textWanChengCount", "0", 0f, 0f, 60f, 40f, 26f, YUiTheme.Gold);

        var right = HubPanelFrame.Area(card, "rightPanel", 644f, 132f, 432f, 472f).Object;
        panel.rightPanel = right;
        panel.chengjiuIcon = YUi.Image(right, "chengjiuIcon", Color.White, 136f, 24f, 160f, 160f);
        panel.chengjiuIcon.RaycastTarget = false;
        panel.textName = YUi.Label(right, "textName", "", 20f, 196f, 392f, 48f, 30f, YUiTheme.Gold, HorizontalAlignment.Center);
        // The wording is fixed here; InitDetail only switches the object on or off.
        panel.textIsWanCheng = YUi.Label(right, "textIsWanCheng", "已完成", 20f, 246f, 392f, 36f, 24f, YunConfig.Cgreen,
            HorizontalAlignment.Center);
        panel.textDes = YUi.Label(right, "textDes", "", 28f, 296f, 376f, 150f, 22f, YUiTheme.Text, HorizontalAlignment.Center);
        panel.textDes.VerticalAlignment = VerticalAlignment.Top;
    }

    /// <summary>A badge: the highlight (first child), the picture "Icon", its name and the completed mark "WanCheng".</summary>
    private static SceneObject BuildRow(SceneObject grid)
    {
        var row = UIFactory.CreateImage(grid, "item", HubPanelFrame.Row, YUiArt.RoundedPanel, ImageType.Sliced);
        row.RectTransform.SizeDelta = Cell;
        var button = row.Object.AddComponent<Button>();
        button.TargetGraphic = row;
        // Must stay the first child: ItemChoose toggles child 0 of the rows to move the highlight.
        var choose = UIFactory.CreateImage(row.Object, "ImgChoose", YUiTheme.Gold, YUiArt.FramedPanel, ImageType.Sliced);
        choose.RectTransform.Stretch();
        choose.RaycastTarget = false;
        choose.Object.SetActive(false);
        // InitChengJiuList finds "Icon", "TextName" and "WanCheng" by name; a renamed child is
        // silently skipped.
        var icon = YUi.Image(row.Object, "Icon", Color.White, 24f, 6f, 60f, 60f);
        icon.RaycastTarget = false;
        YUi.Label(row.Object, "TextName", "", 2f, 66f, 104f, 30f, 17f, YUiTheme.Text, HorizontalAlignment.Center);
        var mark = YUi.Image(row.Object, "WanCheng", YunConfig.Cgreen, 62f, 4f, 42f, 22f, YUiArt.RoundedPanel);
        mark.RaycastTarget = false;
        // A child of the mark, so it appears and disappears with it.
        YUi.Label(mark.Object, "TextWanCheng", "完成", 0f, 0f, 42f, 22f, 15f, Color.White, HorizontalAlignment.Center);
        return row.Object;
    }
}
