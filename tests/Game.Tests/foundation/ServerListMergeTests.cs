/*
 * Checks how YCommController lays a JSON list over a fixed table, and how it looks up a good in a
 * list. A merge starts from the full table, 18 items or 12 technologies, with each value at 0, and
 * then fills in the values that the JSON names by id. Bad input therefore still gives a complete
 * list.
 */
using Game.Foundation.Framework;
using Game.Foundation.Records;

namespace Game.Tests.Foundation;

public class ServerListMergeTests
{
    [Theory]
    [InlineData("[]")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("{\"id\":1,\"count\":5}")]
    [InlineData("12")]
    public void Item_merge_of_nothing_readable_gives_the_whole_table_with_its_counts(string? json)
    {
        // The single object and the number are valid JSON but not lists, and they count as
        // unreadable just like broken text.
        var list = YCommController.GetDaoJuListByJsonList(json);
        Assert.Equal(Enumerable.Range(1, 18), list.Select(i => i.id));
        Assert.All(list, i => Assert.Equal(0, i.count));
    }

    [Fact]
    public void Item_merge_sets_named_counts_first_element_wins_and_unknown_ids_are_ignored()
    {
        // Id 9 keeps its first count of 3 and drops the 8. Id 17 is read although its numbers are
        // written as text. Id 99 and the null entry are skipped, so 16 of the 18 items stay at 0.
        var list = YCommController.GetDaoJuListByJsonList(
            "[{\"id\":9,\"count\":3},{\"id\":99,\"count\":4},{\"id\":9,\"count\":8},{\"id\":\"17\",\"count\":\"5\"},null]");
        Assert.Equal(18, list.Count);
        Assert.Equal(3, list.Single(i => i.id == 9).count);
        Assert.Equal(5, list.Single(i => i.id == 17).count);
        Assert.Equal(16, list.Count(i => i.count == 0));
        Assert.Equal(Enumerable.Range(1, 18), list.Select(i => i.id));
    }

    [Fact]
    public void Technology_merge_sets_levels_by_id()
    {
        var list = YCommController.GetKeJiListByJsonList("[{\"id\":12,\"level\":2},{\"id\":1,\"level\":10},{\"id\":1,\"level\":1},{\"id\":0,\"level\":1}]");
        Assert.Equal(12, list.Count);
        // Id 12 comes first in the JSON yet lands at index 11, because the table sets the order.
        // Id 1 keeps its first level, 10.
        Assert.Equal(10, list[0].level);
        Assert.Equal(2, list[11].level);
        Assert.Equal(10, list.Count(k => k.level == 0));
        Assert.All(YCommController.GetKeJiListByJsonList("[]"), k => Assert.Equal(0, k.level));
    }

    [Fact]
    public void Merged_lists_are_new_each_call()
    {
        var first = YCommController.GetDaoJuListByJsonList("[{\"id\":1,\"count\":2}]");
        first[0].count = 50;
        // A table shared between calls would show the 50 written above.
        Assert.Equal(2, YCommController.GetDaoJuListByJsonList("[{\"id\":1,\"count\":2}]")[0].count);
    }

    [Theory]
    [InlineData(2, "b")]
    [InlineData(3, null)]
    public void Good_lookup_finds_the_first_good_of_the_id(int id, string? expected)
    {
        var goods = new List<YTShangPin>
        {
            new() { id = 1, mingcheng = "a" },
            new() { id = 2, mingcheng = "b" },
            new() { id = 2, mingcheng = "c" },
        };
        // Two goods carry id 2, and the earlier one, b, is returned. An id not in the list gives
        // null.
        Assert.Equal(expected, YCommController.GetCurrerntShangPinByListAndSpId(goods, id)?.mingcheng);
    }

    [Fact]
    public void Good_lookup_in_no_list_finds_nothing() =>
        Assert.Null(YCommController.GetCurrerntShangPinByListAndSpId(null, 1));
}
