/*
 * Checks the panel of past seasons by opening it from the cup scene and reading the drawn blocks
 * back. A test enters the cup, presses BtnLiShi and then walks saijiItemlist, one block per season
 * in drawing order. The helpers find a block's title and rows by child position, so a change to
 * the order of children in the template breaks them. Server history or a scripted reply has to be
 * in place before the button is pressed.
 */
using Engine;
using Engine.UI;
using Game.Battle.Cup;
using Game.Foundation.Tables;
using Game.Tests.Foundation.FrontDoor;
using TestServer.Cup;

namespace Game.Tests.Battle.Cup;

/// <summary>The history panel opened from the cup scene: the past seasons, their best players by place and their lucky players.</summary>
public sealed class CupHistoryTests
{
    private static YBSLiShiPanelManager Panel(OnlineCup cup) => cup.Game.World.FindObjectOfType<YBSLiShiPanelManager>(false)!;

    /// <summary>
    /// The set-up runs before the cup is entered, so the panel's request already meets the changed
    /// history.
    /// </summary>
    private static async Task<OnlineCup> OpenAsync(Action<BeiSaiPart>? setUp = null)
    {
        var cup = await OnlineCup.EnterAsync(setUp);
        cup.Press("BtnLiShi");
        return cup;
    }

    private static string Title(SceneObject block) => block.Children[2].Children[0].GetComponent<Label>()!.Text;

    private static IReadOnlyList<SceneObject> Rows(SceneObject block) => block.Children[0].Children[0].Children;

    private static string TextOf(SceneObject row, string child) => row.Find(child)!.GetComponent<Label>()!.Text;

    /// <summary>Each best player's row as place, its colour, name and combat power.</summary>
    private static (string, Color, string, string)[] Players(SceneObject block) => Rows(block).Where(r => r.Name.StartsWith("hang", StringComparison.Ordinal))
        .Select(r => (OnlineCup.LabelOf(r.Find("Count")!), r.Find("Count")!.GetComponent<Image>()!.Color, TextOf(r, "TextName"), TextOf(r, "TextZhanLi")))
        .ToArray();

    /// <summary>
    /// The lucky player's row is the last one and is expected even when a season has no best
    /// players; without it the index would throw. Players leaves it out by taking rows whose name
    /// starts with "hang".
    /// </summary>
    private static string Lucky(SceneObject block) => TextOf(Rows(block)[^1], "TextZhangHao");

    private static YTBSSaiJi Past(int saiji, string? guanjun, string? xingyun) => new() { id = saiji, saiji = saiji, guanjun = guanjun, xingyun = xingyun };

    [Fact]
    public async Task Each_season_lists_its_best_players_by_place_in_its_colours_and_its_lucky_player()
    {
        await using var cup = await OpenAsync();

        Assert.Equal(new[] { $"{cup.Me}" }, cup.Sent(YBSLiShiPanelManager.HistoryMethod));
        var blocks = Panel(cup).saijiItemlist;
        Assert.Equal(new[] { "第4赛季", "第3赛季", "第2赛季" }, blocks.Select(Title));
        // The colour follows the place: Cred for 1, Cchengse for 2, and Cyellow for both 3 and 4.
        Assert.Equal(new[]
        {
            ("1", YunConfig.Cred, "吕布", "5200"), ("2", YunConfig.Cchengse, "赵云", "4980"),
            ("3", YunConfig.Cyellow, "关羽", "4700"), ("4", YunConfig.Cyellow, "马超", "4500"),
        }, Players(blocks[0]));
        Assert.Equal(new[] { ("1", YunConfig.Cred, "赵云", "5000"), ("2", YunConfig.Cchengse, "吕布", "4800"), ("3", YunConfig.Cyellow, "典韦", "4650") },
            Players(blocks[1]));
        // Season 2 has no lucky player, yet its row is drawn with the bare prefix.
        Assert.Equal(new[] { "幸运选手：小乔", "幸运选手：liubei", "幸运选手：" }, blocks.Select(Lucky));
    }

    [Fact]
    public async Task An_empty_list_of_best_players_or_entries_short_of_fields_draw_without_failing()
    {
        await using var cup = await OpenAsync(c =>
        {
            c.History.Clear();
            c.History.Add(Past(9, "", null));
            // Entries are split at commas and their fields at hyphens, with power second and name
            // third. "x-4100" has no name and shows an empty one, the empty entry between the
            // commas takes no place, and so 孙权 comes second and not third.
            c.History.Add(Past(8, "x-4100,,1-3900-孙权", "大乔"));
        });

        var blocks = Panel(cup).saijiItemlist;
        Assert.Equal(new[] { "第9赛季", "第8赛季" }, blocks.Select(Title));
        Assert.Empty(Players(blocks[0]));
        Assert.Equal("幸运选手：", Lucky(blocks[0]));
        Assert.Equal(new[] { ("1", YunConfig.Cred, "", "4100"), ("2", YunConfig.Cchengse, "孙权", "3900") }, Players(blocks[1]));
        Assert.Equal(0, cup.Game.TipCount());
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("not a list")]
    public async Task A_reply_without_seasons_draws_nothing(string? res)
    {
        await using var cup = await OnlineCup.EnterAsync();
        // Scripted after entering but before the press, which is what sends the history request.
        // Empty, null and unreadable text must all end in no blocks and no tip.
        cup.Server.Script(YBSLiShiPanelManager.HistoryMethod, new TYResult { key = "ok", res = res });

        cup.Press("BtnLiShi");

        Assert.Empty(Panel(cup).saijiItemlist);
        Assert.Equal(0, cup.Game.TipCount());
    }

    [Fact]
    public async Task A_block_is_as_tall_as_its_rows_so_that_the_next_season_starts_below_it()
    {
        await using var cup = await OpenAsync();
        var blocks = Panel(cup).saijiItemlist;

        var first = blocks[0].GetComponent<RectTransform>()!.ScreenRect;
        var second = blocks[1].GetComponent<RectTransform>()!.ScreenRect;
        var lastRow = Rows(blocks[0])[^1].GetComponent<RectTransform>()!.ScreenRect;

        // Y grows downwards here, so Y + Height is the lower edge of a rectangle.
        Assert.True(lastRow.Y + lastRow.Height <= first.Y + first.Height, "the lucky player's row stands inside its block");
        Assert.True(second.Y >= first.Y + first.Height, "the next season starts below the first");
        // Season 4 has four players and season 3 has three, so a fixed block height would fail
        // here.
        Assert.True(first.Height > second.Height, "four players take more room than three");
    }
}
