/*
 * Plays pointer drags against an open formation editor and checks what stands on the cells, what
 * the strip shows and which text is sent on saving. Three gestures are covered: a strip card
 * dropped on a cell, a portrait moved from its cell, and a sideways drag that scrolls the strip. A
 * drop goes to the nearest cell closer than 100 pixels, and role markers belong to the cell rather
 * than to the general dropped on it. Cells are listed by cell number, while the saved text keeps
 * the order in which generals were placed, so the two can differ within one test.
 */
using System.Numerics;
using Engine.UI;
using Game.Foundation.Tables;
using Game.Hub.Formations;
using Game.Tests.Foundation.FrontDoor;

namespace Game.Tests.Hub.Formations;

/// <summary>Generals dragged from the strip onto cells, between cells and back to the strip, each ending in the text the server saves.</summary>
public sealed class FormationDragTests
{
    [Fact]
    public async Task A_general_dragged_from_the_strip_onto_a_cell_stands_there_and_is_saved()
    {
        await using var f = await OnlineFormations.StartAsync();
        f.Open(1);

        f.DragCardToCell("关羽", 3);
        f.DragCardToCell("赵云", 7);

        Assert.Equal(new[] { "3:关羽", "7:赵云" }, f.Cells());
        // The first figure counts the generals placed, the second is the limit of seven that strip
        // drops are held to.
        Assert.Equal("2 / 7 / 12", f.Text("TextJiangLingCount"));
        Assert.Null(f.Game.Host.Find("JiangLing(Drag)"));
        Assert.All(f.Panel.allgezi, c => Assert.Equal(YunConfig.Cgezihuang, c.GetComponent<Image>()!.Color));
        f.Save();
        // The call carries player id, formation number and the entries, joined by dots. Single
        // also proves that one press of save sent one call.
        Assert.Equal(f.Me + ".1." + OnlineFormations.Formation(f.Entry(3, "关羽"), f.Entry(7, "赵云")), f.DataOf(ZhenXingCalls.SaveZhenXing).Single());
        Assert.Equal(("提示", "阵型保存完成！"), (f.Game.TipTitle(), f.Game.TipText()));
        // 关羽 75+90+95+97 and 赵云: the server's combat power of the formation.
        Assert.Equal(f.Online.Read(a => a.User.zhanli)!.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Text("TextZhanLi"));
    }

    [Fact]
    public async Task A_drag_copy_follows_the_pointer_and_the_cell_under_it_lights_up()
    {
        await using var f = await OnlineFormations.StartAsync();
        f.Open(1);
        var source = f.Game.Host.InputSource;
        var from = f.CentreOf(f.Face("张飞"));
        var cell = f.CentreOf(f.CellObject(5));

        source.MovePointer(from);
        source.Press();
        // Each pointer step gets a frame of its own, so that press, start of the drag and later
        // moves are handled one after another and not merged into one jump.
        f.Game.Host.RunFrames(1);
        // The first move goes straight up, because a sideways one would scroll the strip.
        source.MovePointer(from + new Vector2(0f, 30f));
        f.Game.Host.RunFrames(1);
        source.MovePointer(cell + new Vector2(20f, 10f));
        f.Game.Host.RunFrames(1);

        var copy = f.Game.Host.Get("JiangLing(Drag)");
        // The copy sits exactly at the pointer, 20 right and 10 up from the cell's centre; it does
        // not snap while dragged, though the cell is already lit.
        Assert.Equal(cell + new Vector2(20f, 10f), copy.GetComponent<RectTransform>()!.ScreenPosition);
        Assert.Equal(YunConfig.Ccuilv, f.CellObject(5).GetComponent<Image>()!.Color);
        Assert.Equal(YunConfig.Cgezihuang, f.CellObject(6).GetComponent<Image>()!.Color);
        // The card's face takes no pointer hits during the drag and must take them again after the
        // release, or the card could not be picked up a second time.
        Assert.False(f.Face("张飞").GetComponent<Image>()!.RaycastTarget);

        source.Release();
        f.Game.Host.RunFrames(1);
        Assert.Equal(new[] { "5:张飞" }, f.Cells());
        Assert.True(f.Face("张飞").GetComponent<Image>()!.RaycastTarget);
        // The placing is checked after the first frame, the removal of the copy only after one
        // more.
        f.Game.Host.RunFrames(1);
        Assert.Null(f.Game.Host.Find("JiangLing(Drag)"));
    }

    [Fact]
    public async Task Portraits_move_to_empty_and_occupied_cells_and_go_back_to_the_strip()
    {
        await using var f = await OnlineFormations.StartAsync();
        f.Seed(OnlineFormations.Formation(f.Entry(1, "关羽", "Z"), f.Entry(2, "张飞"), f.Entry(3, "赵云", "C")));
        f.Open(1);

        // To an empty cell: the general goes, the main-general marker stays behind with the emptied cell (and is gone).
        f.DragPortraitToCell(1, 9);
        Assert.Equal(new[] { "2:张飞", "3:赵云C", "9:关羽" }, f.Cells());
        // Onto an occupied cell: 张飞 takes cell 3 and its adviser marker; 赵云 leaves.
        f.DragPortraitToCell(2, 3);
        Assert.Equal(new[] { "3:张飞C", "9:关羽" }, f.Cells());
        Assert.Equal("2 / 7 / 12", f.Text("TextJiangLingCount"));
        // Back to the strip.
        f.DragPortraitToStrip(9);
        Assert.Equal(new[] { "3:张飞C" }, f.Cells());
        Assert.Equal("1 / 7 / 12", f.Text("TextJiangLingCount"));
        // Full opacity means the card no longer counts as placed; cards of placed generals are
        // dimmed to 0.3.
        Assert.Equal(1f, f.Face("关羽").GetComponent<Image>()!.Color.A, 3);
        // The strip's panel has to be back in the plain colour that unlit cells wear.
        Assert.Equal(YunConfig.Cgezihuang, f.Game.Host.Get("TopPanel").GetComponent<Image>()!.Color);

        f.Save();
        // 张飞 was seeded without a role, so the "C" saved for him can only have come from cell 3.
        Assert.Equal(f.Me + ".1." + OnlineFormations.Formation(f.Entry(3, "张飞", "C")), f.DataOf(ZhenXingCalls.SaveZhenXing).Single());
    }

    [Fact]
    public async Task A_portrait_dropped_on_its_own_cell_or_far_away_snaps_back_with_its_markers()
    {
        await using var f = await OnlineFormations.StartAsync();
        f.Seed(OnlineFormations.Formation(f.Entry(4, "关羽", "Z")));
        f.Open(1);
        var portrait = f.CellObject(4).Find("Image")!;
        var home = f.CentreOf(portrait);

        // Two ways to end up at home: this drop lies about 36 pixels from the portrait's centre,
        // still nearest to its own cell, and the next one is out of reach of every cell.
        f.DragPortrait(4, home + new Vector2(30f, 20f));
        f.DragPortrait(4, new Vector2(1180f, 640f));

        Assert.Equal(new[] { "4:关羽Z" }, f.Cells());
        Assert.Same(f.CellObject(4), portrait.Parent);
        // The slot matters as well as the parent: a cell's children are also read by index, with
        // the selection mark at 0, so a portrait put back in another slot would shift them.
        Assert.Equal(1, portrait.SiblingIndex);
        Assert.Equal(home, f.CentreOf(portrait));
        f.Save();
        Assert.EndsWith(OnlineFormations.Formation(f.Entry(4, "关羽", "Z")), f.DataOf(ZhenXingCalls.SaveZhenXing).Single());
    }

    [Fact]
    public async Task Strip_cards_replace_move_and_re_place_generals_and_a_drop_far_from_every_cell_changes_nothing()
    {
        await using var f = await OnlineFormations.StartAsync();
        f.Seed(OnlineFormations.Formation(f.Entry(1, "关羽", "Z"), f.Entry(2, "张飞", "C")));
        f.Open(1);

        // Far from every cell: only the drag copy goes.
        f.DragCard("赵云", new Vector2(1100f, 660f));
        Assert.Equal(new[] { "1:关羽Z", "2:张飞C" }, f.Cells());
        // Onto an occupied cell: 赵云 replaces 关羽 and gets the cell's main-general marker.
        f.DragCardToCell("赵云", 1);
        Assert.Equal(new[] { "1:赵云Z", "2:张飞C" }, f.Cells());
        Assert.Equal(1f, f.Face("关羽").GetComponent<Image>()!.Color.A, 3);
        // A placed general's card onto another cell moves it; the old cell loses its marker.
        f.DragCardToCell("张飞", 6);
        Assert.Equal(new[] { "1:赵云Z", "6:张飞" }, f.Cells());
        // Onto the cell where the general stands: the markers go, the general stays.
        f.DragCardToCell("赵云", 1);
        Assert.Equal(new[] { "1:赵云", "6:张飞" }, f.Cells());

        f.Save();
        // Cell 6 comes before cell 1 because dropping 赵云 on his own cell took him off and placed
        // him anew, behind 张飞.
        Assert.EndsWith(OnlineFormations.Formation(f.Entry(6, "张飞"), f.Entry(1, "赵云")), f.DataOf(ZhenXingCalls.SaveZhenXing).Single());
    }

    [Fact]
    public async Task A_drop_as_near_to_two_cells_goes_to_the_one_listed_first_and_100_pixels_away_is_no_drop()
    {
        await using var f = await OnlineFormations.StartAsync();
        f.Open(1);
        var one = f.CentreOf(f.CellObject(1));
        var two = f.CentreOf(f.CellObject(2));

        // The midpoint is equally far from both centres, so only a strictly nearer cell may
        // replace the one found first.
        f.DragCard("关羽", (one + two) / 2f);
        Assert.Equal(new[] { "1:关羽" }, f.Cells());

        // Right of cell 9 (the front column) by exactly 100: nearest is cell 9 at 100, which does not snap.
        f.DragCard("张飞", f.CentreOf(f.CellObject(9)) + new Vector2(100f, 0f));
        Assert.Equal(new[] { "1:关羽" }, f.Cells());
        // One pixel less is enough: 99 snaps and 100 does not, so the limit itself is excluded.
        f.DragCard("张飞", f.CentreOf(f.CellObject(9)) + new Vector2(99f, 0f));
        Assert.Equal(new[] { "1:关羽", "9:张飞" }, f.Cells());
    }

    [Fact]
    public async Task With_seven_placed_a_strip_drop_is_refused_but_portraits_still_move()
    {
        await using var f = await OnlineFormations.StartAsync();
        var seven = new[] { "关羽", "张飞", "赵云", "诸葛亮", "马超", "黄忠", "庞统" };
        // Cells are numbered from the index plus one, so the seven fill cells 1 to 7 and 黄忠, sixth
        // in the list, stands on cell 6.
        f.Seed(OnlineFormations.Formation(seven.Select((n, i) => f.Entry(i + 1, n)).ToArray()));
        f.Open(1);

        // 周瑜 is not among the seven and cell 12 is empty, so nothing but the limit can refuse this
        // drop.
        f.DragCardToCell("周瑜", 12);
        Assert.Equal(("游戏提示", "最多上阵7名将领！"), (f.Game.TipTitle(), f.Game.TipText()));
        f.Game.CloseTips();
        f.DragCardToCell("黄忠", 6); // its own cell: refused as well
        Assert.Equal("最多上阵7名将领！", f.Game.TipText());
        f.Game.CloseTips();
        Assert.Equal("7 / 7 / 12", f.Text("TextJiangLingCount"));
        Assert.DoesNotContain(f.Cells(), c => c.StartsWith("12:", StringComparison.Ordinal));

        // A portrait's move leaves the number of generals at seven, so the limit does not apply to
        // it.
        f.DragPortraitToCell(1, 12);
        Assert.Contains("12:关羽", f.Cells());
        Assert.Equal(0, f.Game.Played("alert"));
    }

    [Fact]
    public async Task A_sideways_drag_on_the_strip_scrolls_it_until_the_pointer_first_leaves_the_band()
    {
        await using var f = await OnlineFormations.StartAsync();
        f.Open(1);
        var content = f.Game.Host.Get("JiangLingStrip/Viewport/Content").GetComponent<RectTransform>()!;
        var source = f.Game.Host.InputSource;
        var from = f.CentreOf(f.Face("赵云"));

        source.MovePointer(from);
        source.Press();
        f.Game.Host.RunFrames(1);
        // Six steps of 20 pixels make 120 in all; the range checked below leaves up to 20 for
        // movement used up before the scrolling begins.
        for (int i = 1; i <= 6; i++)
        {
            source.MovePointer(from - new Vector2(i * 20f, 0f));
            f.Game.Host.RunFrames(1);
        }
        var scrolled = content.AnchoredPosition.X;
        Assert.InRange(scrolled, -120f, -100f);

        // Below the strip's lower edge, then back into the band: the strip stays where it was.
        source.MovePointer(new Vector2(from.X - 120f, 300f));
        f.Game.Host.RunFrames(1);
        // This point is 120 pixels further left than where the scrolling stopped, so a strip that
        // took up scrolling again would show it in its position.
        source.MovePointer(from - new Vector2(240f, 0f));
        f.Game.Host.RunFrames(1);
        Assert.Equal(scrolled, content.AnchoredPosition.X);
        source.Release();
        f.Game.Host.RunFrames(2);

        // The next drag scrolls again.
        f.DragCard("诸葛亮", f.CentreOf(f.Face("诸葛亮")) - new Vector2(100f, 0f));
        Assert.True(content.AnchoredPosition.X < scrolled);
        Assert.Empty(f.Cells());
    }
}
