/*
 * Checks the cup's six-column knockout bracket as the scene draws it from the server's matches.
 * Tests place matches in the server's cup or script the reply before the cup is entered, because
 * entering requests them; one test also redraws by calling InitDuiZhenTu directly. Column 1 takes
 * two name boxes per round-1 match, and the winner of a match in round n stands in column n + 1. A
 * winner not yet known reads 待定. The boxes are read back through OnlineCup, by child position.
 */
using Engine;
using Game.Battle;
using Game.Battle.Cup;
using Game.Foundation.Framework;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Hub;
using TestServer.Battle;
using TestServer.Cup;

namespace Game.Tests.Battle.Cup;

/// <summary>The bracket of a season under way: its six columns of boxes, the winners' names and the replays behind them.</summary>
public sealed class CupBracketTests
{
    /// <summary>A match between the players numbered <paramref name="left"/> and <paramref name="right"/>; winner 0 is undecided.</summary>
    private static YTBSLunCi Match(int lunci, int left, int right, int winner = 0, int lxid = 0) => new()
    {
        id = lunci * 100 + left, lunci = lunci, leftid = left, rightid = right, winid = winner,
        leftname = "左" + left, rightname = "右" + right, lxid = lxid,
    };

    /// <summary>
    /// Replaces the server's matches instead of adding to them, so that the box counts follow from
    /// the given list alone.
    /// </summary>
    private static void Use(BeiSaiPart cup, IEnumerable<YTBSLunCi> matches)
    {
        cup.View = BeiSaiView.DuiZhen;
        cup.Matches.Clear();
        cup.Matches.AddRange(matches);
    }

    private static int[] Counts(OnlineCup cup) => Enumerable.Range(1, 6).Select(c => cup.Column(c).Count).ToArray();

    /// <summary>
    /// Counts undecided matches and empty slots alike, since neither shows a replay button.
    /// </summary>
    private static int WithoutReplay(OnlineCup cup, int column) => cup.Column(column).Count(b => !OnlineCup.HasReplay(b));

    /// <summary>
    /// In the first row, 16 matches give 32 names and 16 winner boxes, of which 16 - 10 = 6 have no
    /// replay. Columns 3 to 6 are filled up to 8, 4, 2 and 1 boxes, whereas columns 1 and 2 get no
    /// filling, hence the zeros in the last row. The filling sets a minimum and not a limit: nine
    /// round-2 matches give nine boxes in column 3.
    /// </summary>
    public static TheoryData<int, int, int, int[], int, int> Shapes() => new()
    {
        // round-1 matches, of them decided, round-2 matches (all decided): boxes per column, column 2 without replay, column 3 empty slots
        { 16, 10, 0, new[] { 32, 16, 8, 4, 2, 1 }, 6, 8 },
        { 16, 16, 3, new[] { 32, 16, 8, 4, 2, 1 }, 0, 5 },
        { 16, 16, 9, new[] { 32, 16, 9, 4, 2, 1 }, 0, 0 },
        { 0, 0, 0, new[] { 0, 0, 8, 4, 2, 1 }, 0, 8 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public async Task Each_column_holds_its_rounds_boxes_and_the_winners_columns_are_filled_with_empty_slots(
        int round1, int decided, int round2, int[] counts, int column2WithoutReplay, int column3Empty)
    {
        // Round 1 pairs neighbours and lets the left one win: i = 3 is 7 against 8, won by 7 if i
        // < decided. Round 2 pairs the winners of two adjacent matches: i = 1 is 5 against 7, won
        // by 5.
        var matches = Enumerable.Range(0, round1).Select(i => Match(1, 2 * i + 1, 2 * i + 2, i < decided ? 2 * i + 1 : 0, 9002))
            .Concat(Enumerable.Range(0, round2).Select(i => Match(2, 4 * i + 1, 4 * i + 3, 4 * i + 1, 9003)));
        await using var cup = await OnlineCup.EnterAsync(c => Use(c, matches));

        Assert.Equal(counts, Counts(cup));
        Assert.Equal(column2WithoutReplay, WithoutReplay(cup, 2));
        Assert.Equal(column3Empty, cup.Column(3).Count(b => OnlineCup.LabelOf(b) == "待定" && !OnlineCup.HasReplay(b)));
        Assert.All(cup.Column(6), b => Assert.Equal("待定", OnlineCup.LabelOf(b)));
        // The scene's own list spans all the columns, 63 boxes for the first row of Shapes.
        Assert.Equal(counts.Sum(), cup.Scene.duizhenitemlist.Count);
    }

    [Fact]
    public async Task Round_1_shows_both_names_of_each_match_and_its_winner_in_order()
    {
        // The second match keeps winner 0 and lxid 0, so it must still get a box in column 2,
        // without a name or a replay.
        await using var cup = await OnlineCup.EnterAsync(c => Use(c, new[] { Match(1, 1, 2, winner: 2, lxid: 9002), Match(1, 3, 4) }));

        Assert.Equal(new[] { "左1", "右2", "左3", "右4" }, cup.Column(1).Select(OnlineCup.LabelOf));
        Assert.Equal(new[] { "右2", "待定" }, cup.Column(2).Select(OnlineCup.LabelOf));
        Assert.Equal(new[] { true, false }, cup.Column(2).Select(OnlineCup.HasReplay));
    }

    [Theory]
    [InlineData(7, "左7")]
    [InlineData(8, "右8")]
    [InlineData(99, "右8")]
    public async Task A_decided_match_names_the_left_player_only_when_the_winner_is_the_left_player(int winid, string shown)
    {
        // Winner 99 is neither player. The choice tests just the left id, so any other decided
        // winner yields the right name.
        await using var cup = await OnlineCup.EnterAsync(c => Use(c, new[] { Match(2, 7, 8, winid, 9002) }));

        Assert.Equal(shown, OnlineCup.LabelOf(cup.Column(3)[0]));
        Assert.True(OnlineCup.HasReplay(cup.Column(3)[0]));
    }

    [Fact]
    public async Task Drawing_the_bracket_again_leaves_only_the_boxes_of_the_second_drawing()
    {
        await using var cup = await OnlineCup.EnterAsync();
        // The boxes of the first drawing are kept at hand to check after the second that none is
        // still alive.
        var first = cup.Scene.duizhenitemlist;
        Assert.Equal(63, first.Count);

        cup.Scene.InitDuiZhenTu(new[] { Match(1, 1, 2, winner: 1, lxid: 9002) });
        cup.Game.Host.RunFrames(1);

        Assert.All(first, b => Assert.False(b.IsAlive));
        Assert.Equal(new[] { 2, 1, 8, 4, 2, 1 }, Counts(cup));
        // Counts the children of the column objects, not the scene's list, so a box that was
        // dropped from the list but left on screen would be noticed: 2 + 1 + 8 + 4 + 2 + 1 = 18.
        Assert.Equal(18, cup.Scene.Columns.Sum(c => c!.Object.Children.Count(b => b.IsAlive && b.ActiveSelf)));
    }

    [Fact]
    public async Task The_servers_season_is_in_round_3_with_two_quarter_finals_played()
    {
        await using var cup = await OnlineCup.EnterAsync();

        Assert.Equal(new[] { 32, 16, 8, 4, 2, 1 }, Counts(cup));
        // Column 1 holds names and not winners, so it is set to 0 and not examined. The 2 for
        // column 4 means two of its four boxes have a replay.
        Assert.Equal(new[] { 0, 0, 0, 2, 2, 1 }, Enumerable.Range(1, 6).Select(c => c == 1 ? 0 : WithoutReplay(cup, c)));
        Assert.Equal("liubei", OnlineCup.LabelOf(cup.Column(1)[0]));
        Assert.Equal("liubei", OnlineCup.LabelOf(cup.Column(2)[0]));
    }

    [Fact]
    public async Task A_reply_that_holds_no_list_leaves_the_bracket_empty_without_a_tip()
    {
        await using var cup = await OnlineCup.StartAsync();
        // The reply succeeds but its text is no list. The bracket must then look as it does with
        // no matches at all.
        cup.Server.Script(YBeiSaiSceneManager.RoundsMethod, new TYResult { key = "ok", res = "no matches" });

        cup.Enter();

        Assert.Equal(new[] { 0, 0, 8, 4, 2, 1 }, Counts(cup));
        Assert.True(OnlineCup.IsShown(cup.Scene.duizhenPanel));
        Assert.Equal(0, cup.Game.TipCount());
    }

    [Fact]
    public async Task The_replay_button_of_a_quarter_final_winner_plays_that_matchs_replay()
    {
        await using var cup = await OnlineCup.EnterAsync();
        // The first decided round-3 match is expected in the first box of column 4; the label is
        // compared before the click to make sure both mean the same match.
        var match = cup.Server.State.Shared<BeiSaiPart>().Matches.First(m => m.lunci == 3 && m.winid != 0);
        var box = cup.Column(4)[0];
        Assert.Equal(match.WinnerName, OnlineCup.LabelOf(box));

        cup.Game.ClickRow("DuiZhenScroll", box.Children[1]);
        cup.Settle();

        Assert.Equal(YBattelSceneManager.SceneName, cup.Game.World.Scenes.ActiveScene);
        Assert.Equal(match.lxid, YGlobalManager.instance.yLuXiangId);
        Assert.Contains(match.lxid.ToString(), cup.Server.Calls.Where(c => c.Method == "GetLuXiangById").Select(c => c.Data));
        // The id must be known both to the server's cup and to the playable replay fixtures,
        // otherwise the click would lead to a replay that the tests cannot play.
        Assert.Contains(match.lxid, BeiSaiPart.ReplayIds);
        Assert.Contains(match.lxid, LuXiangFixtures.PlayableIds);
    }
}
