/*
 * Pins down the rectangles that the vertical, horizontal and grid layout groups give their
 * children, and the size a content fitter then gives the container. The tests build a container
 * with boxes of known size, hide some of them, run a frame so that layout takes place, and compare
 * exact screen rectangles. Hidden children must take up neither space nor spacing.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    [Fact]
    public void VerticalGroupSkipsHiddenRowsAndTheFitterSizesToTheShownOnes()
    {
        using var host = Ui.Host();
        var list = Ui.Box(Ui.Canvas(host), "List", 100f, 50f, 300f, 10f);
        var group = list.Object.AddComponent<VerticalLayoutGroup>();
        group.Padding = RectPadding.All(5f);
        group.Spacing = 10f;
        group.ChildStretch = true;
        list.Object.AddComponent<ContentSizeFitter>();
        var rows = new[] { 30f, 40f, 50f }.Select((h, i) => Ui.Box(list.Object, "Row" + i, 0f, 0f, 80f, h)).ToArray();
        rows[1].Object.SetActive(false);

        host.RunFrames(1);

        // The rows get the list's width less the padding, 300 - 2 x 5 = 290, and start at (100 +
        // 5, 50 + 5). With Row1 hidden, Row2 comes one gap below Row0: 55 + 30 + 10 = 95.
        Assert.Equal(new RectF(105, 55, 290, 30), rows[0].ScreenRect);
        Assert.Equal(new RectF(105, 95, 290, 50), rows[2].ScreenRect);
        // Padding, shown rows and the one gap between them: 5 + 30 + 10 + 50 + 5 = 100. The list
        // was created 10 px high, so this height comes from the fitter.
        Assert.Equal(100f, list.RectTransform.Size.Y);

        // Showing the row again must trigger a new layout: Row1 takes the place at 95, Row2 moves
        // to 95 + 40 + 10 = 145, and the list grows by 40 + 10 to 150.
        rows[1].Object.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(new RectF(105, 95, 290, 40), rows[1].ScreenRect);
        Assert.Equal(new RectF(105, 145, 290, 50), rows[2].ScreenRect);
        Assert.Equal(150f, list.RectTransform.Size.Y);
    }

    [Fact]
    public void HorizontalGroupSkipsHiddenChildrenAndAlignsTheRest()
    {
        using var host = Ui.Host();
        var bar = Ui.Box(Ui.Canvas(host), "Bar", 0f, 0f, 400f, 60f);
        var group = bar.Object.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10f;
        group.ChildAlignment = Alignment.MiddleRight;
        var items = new[] { 50f, 70f, 90f }.Select((w, i) => Ui.Box(bar.Object, "Item" + i, 0f, 0f, w, 20f)).ToArray();
        items[0].Object.SetActive(false);

        host.RunFrames(1);

        // 70 + 10 + 90 = 170 wide, pushed to the right edge, centred vertically.
        Assert.Equal(new RectF(230, 20, 70, 20), items[1].ScreenRect);
        Assert.Equal(new RectF(310, 20, 90, 20), items[2].ScreenRect);
    }

    [Fact]
    public void GridFillsRowsWithShownChildrenOnly()
    {
        using var host = Ui.Host();
        var grid = Ui.Box(Ui.Canvas(host), "Grid", 10f, 10f, 500f, 500f);
        var layout = grid.Object.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(50f, 40f);
        layout.Spacing = new Vector2(5f, 6f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        // The height is fitted without being asked for, but the width has to be switched on. The
        // fixed column count keeps the columns at two while the width shrinks from 500.
        grid.Object.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 5).Select(i => Ui.Box(grid.Object, "Cell" + i, 0f, 0f, 10f, 10f)).ToArray();
        cells[1].Object.SetActive(false);

        host.RunFrames(1);

        // Cells take CellSize and not their own 10 by 10. The second column is at 10 + 50 + 5 = 65
        // and the second row at 10 + 40 + 6 = 56, and the cell after the hidden one moves up into
        // its slot.
        Assert.Equal(new RectF(10, 10, 50, 40), cells[0].ScreenRect);
        Assert.Equal(new RectF(65, 10, 50, 40), cells[2].ScreenRect);
        Assert.Equal(new RectF(10, 56, 50, 40), cells[3].ScreenRect);
        Assert.Equal(new RectF(65, 56, 50, 40), cells[4].ScreenRect);
        // Two columns and two rows with one gap each way: 2 x 50 + 5 = 105 by 2 x 40 + 6 = 86.
        Assert.Equal(new Vector2(105f, 86f), grid.RectTransform.Size);
    }

    [Fact]
    public void FlexibleGridFitsAsManyColumnsAsTheWidthAllows()
    {
        using var host = Ui.Host();
        var grid = Ui.Box(Ui.Canvas(host), "Grid", 0f, 0f, 230f, 300f);
        var layout = grid.Object.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(70f, 30f);
        layout.Spacing = new Vector2(10f, 0f);
        var cells = Enumerable.Range(0, 4).Select(i => Ui.Box(grid.Object, "Cell" + i, 0f, 0f, 10f, 10f)).ToArray();

        host.RunFrames(1);

        // Three columns need 3 x 70 + 2 x 10 = 230, exactly the width, so a fit without slack must
        // still count. The third cell is at 2 x 80 = 160 and the fourth wraps to the next row.
        Assert.Equal(160f, cells[2].ScreenRect.X);
        Assert.Equal(new RectF(0, 30, 70, 30), cells[3].ScreenRect);
    }
}
