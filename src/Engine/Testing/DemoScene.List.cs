/*
 * Builds the scrolling list and the modal dialog. BuildList nests view, viewport and content, then
 * clones a hidden row template RowCount times and gives each clone its own click handler, which
 * records the chosen row in ui.State. BuildModal creates a hidden full-canvas blocker with the
 * dialog inside and publishes it as ui.Modal for the opener button.
 */
using System.Globalization;
using System.Numerics;
using Engine.Events;
using Engine.Text;
using Engine.UI;

namespace Engine.Testing;

/// <summary>The scroll view on the right and the modal panel.</summary>
public static partial class DemoScene
{
    private static void BuildList(Parts ui)
    {
        var view = UIFactory.CreateImage(ui.Canvas, "ListView", PanelColor);
        view.RectTransform.Place(860f, 110f, 400f, 590f);
        var scroll = view.Object.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        var viewport = UIFactory.CreateImage(view.Object, "Viewport", Color.FromBytes(30, 33, 44));
        viewport.RectTransform.Stretch(6f, 6f, 6f, 6f);
        viewport.Object.AddComponent<RectMask>();

        var content = UIFactory.CreateRect(viewport.Object, "Content");
        // The anchors span the full width at one edge, so with a zero size delta the content is as
        // wide as the viewport, while its height is left to the size fitter below.
        content.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = Vector2.Zero;
        // Starts the content shifted by InitialScroll, so the list does not open at its very
        // beginning.
        content.AnchoredPosition = new Vector2(0f, -InitialScroll);
        var column = content.Object.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 6f;
        column.Padding = RectPadding.All(6f);
        column.ChildStretch = true;
        content.Object.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport.RectTransform;

        var template = BuildRowTemplate(ui, content.Object);
        // If BuildControls has not made this label yet, the result is null: clicks still update
        // ui.State but nothing shows the choice.
        var selected = ui.Canvas.Find("SelectedRowLabel")?.GetComponent<Label>();
        for (int i = 1; i <= RowCount; i++)
        {
            var row = ui.World.Instantiate(template, content.Object);
            string number = i.ToString(CultureInfo.InvariantCulture);
            row.Name = "Row" + number;
            row.GetComponent<Image>()!.Color = i % 2 == 0 ? Color.FromBytes(54, 60, 80) : Color.FromBytes(46, 50, 68);
            row.Find("RowLabel")!.GetComponent<Label>()!.Text = $"第{number}行 Row {number}";
            // The template is inactive, so each clone is switched on once its name, colour and
            // text are set.
            row.SetActive(true);
            row.Find("RowButton")!.GetComponent<Button>()!.OnClick.AddListener(() =>
            {
                // The clicked button's row, found through the event system's selected object.
                var rowObject = EventSystem.Of(ui.World).SelectedObject?.Parent;
                // Depends on the button being a direct child of the row, as its parent's name is
                // stored. With nothing selected the name becomes empty.
                ui.State.SelectedRow = rowObject?.Name ?? "";
                if (selected != null)
                    selected.Text = "选中 Selected: " + ui.State.SelectedRow;
            });
        }
    }

    private static SceneObject BuildRowTemplate(Parts ui, SceneObject content)
    {
        var row = UIFactory.CreateImage(content, "RowTemplate", Color.FromBytes(46, 50, 68));
        row.RectTransform.SizeDelta = new Vector2(360f, 56f);
        var label = UIFactory.CreateLabel(row.Object, "RowLabel", "", 22f, TextColor);
        // The right inset of 110 keeps the text clear of the button, which is 90 wide and placed
        // 55 in from the right edge.
        label.RectTransform.Stretch(14f, 0f, 110f, 0f);
        SpawnButton(ui, row.Object, "RowButton", "选择 Pick", 0f, 0f, 90f, 40f);
        var button = row.Object.Find("RowButton")!.GetComponent<RectTransform>()!;
        // Replaces the position given to SpawnButton, so the button follows the row's right edge
        // when the layout changes the row's width.
        button.PlaceAt(new Vector2(1f, 0.5f), new Vector2(-55f, 0f), new Vector2(90f, 40f));
        row.Object.SetActive(false);
        return row.Object;
    }

    private static void BuildModal(Parts ui)
    {
        var blocker = UIFactory.CreateImage(ui.Canvas, "ModalPanel", new Color(0f, 0f, 0f, 0.6f));
        blocker.RectTransform.Stretch();
        // PanelTemplate must be registered before this runs, since the result is used without a
        // null check.
        var dialog = ui.World.Templates.SpawnKeepPlacement(PanelTemplate, blocker.Object)!;
        dialog.Name = "ModalDialog";
        dialog.GetComponent<RectTransform>()!.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 260f));
        var text = UIFactory.CreateLabel(dialog, "ModalLabel", "模态窗口 Modal window", 28f, Color.White, HorizontalAlignment.Center);
        text.RectTransform.Stretch(20f, 30f, 20f, 120f);
        var close = SpawnButton(ui, dialog, "CloseModalButton", "关闭 Close", 160f, 170f, 200f, 50f);
        // Hiding the blocker hides the dialog too, because the dialog is its child.
        close.OnClick.AddListener(() => blocker.Object.SetActive(false));
        blocker.Object.SetActive(false);
        ui.Modal = blocker.Object;
    }
}
