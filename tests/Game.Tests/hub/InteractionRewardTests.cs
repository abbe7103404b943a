/*
 * Covers the interaction-rewards panel from the rule that picks its action up to whole exchanges
 * with a test server. HuDongActions and HuDongLinks are tested on plain values first. The panel
 * tests then start an OnlineHub, open the panel with its hub button, choose a task row and press
 * an action, letting replies settle after each step. They compare what the server received with
 * what the panel, the top bar and the global lists show, and scripted replies stand in where a
 * refusal or a malformed answer is needed.
 */
using Engine;
using Engine.UI;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Records;
using Game.Foundation.Tables;
using Game.Foundation.Ui;
using Game.Hub;
using Game.Hub.Records;
using Game.Tests.Foundation;
using Game.Tests.Foundation.FrontDoor;

namespace Game.Tests.Hub;

/// <summary>The interaction-rewards panel over the hub against the test server, and its state table and link finder.</summary>
public sealed class InteractionRewardTests
{
    /// <summary>
    /// The four action objects of the detail area. ShownActions filters this array, so its results
    /// come in this order, and an action shown by mistake beside the right one fails the
    /// comparison.
    /// </summary>
    private static readonly string[] ActionObjects = { "btnLingQu", "btnShenHe", "btnShenHeZhong", "btnYiLingQu" };

    /// <summary>
    /// Looks the panel up anew on each call and leaves inactive ones out; with no open panel the
    /// result is null and the caller fails.
    /// </summary>
    private static YHuDongYouLiPanelManager Panel(OnlineHub hub) => hub.Game.World.FindObjectOfType<YHuDongYouLiPanelManager>(false)!;

    private static string[] ShownActions(OnlineHub hub) => ActionObjects.Where(hub.Game.Shown).ToArray();

    /// <summary>
    /// Task ids start at 1 and the rows follow them in order, so task 3 is row 2. Settling
    /// afterwards lets the progress reply arrive before anything is checked.
    /// </summary>
    private static void Choose(OnlineHub hub, int taskId)
    {
        hub.Game.ClickRow("HuDongList", Panel(hub).itemlist!.Rows[taskId - 1]);
        hub.Settle();
    }

    /// <summary>
    /// Columns are progress state, review mode, task id, the account's tjid and the expected
    /// action. States 2, 3 and 4 give UnderReview, Claim and Claimed. In state 1 review mode 2
    /// gives Submit, while mode 1 gives Claim, except for task 1 with a tjid of 0, which gives
    /// None; a null tjid does not count as 0. Unlisted states and modes give None.
    /// </summary>
    public static TheoryData<string, string, int, int?, HuDongAction> StateTable() => new()
    {
        { "1", "1", 6, 0, HuDongAction.Claim },
        { "1", "1", 1, 0, HuDongAction.None },
        { "1", "1", 1, null, HuDongAction.Claim },
        { "1", "1", 1, 10002, HuDongAction.Claim },
        { "1", "2", 1, 0, HuDongAction.Submit },
        { "2", "1", 2, 0, HuDongAction.UnderReview },
        { "3", "2", 1, 0, HuDongAction.Claim },
        { "4", "1", 1, 0, HuDongAction.Claimed },
        { "1", "3", 2, 0, HuDongAction.None },
        { "5", "2", 2, 0, HuDongAction.None },
        { "", "1", 2, 0, HuDongAction.None },
    };

    [Theory]
    [MemberData(nameof(StateTable))]
    public void Progress_state_and_review_mode_decide_the_one_action(string state, string shenhe, int taskId, int? tjid, HuDongAction action) =>
        Assert.Equal(action, HuDongActions.For(new YTHuDong { id = taskId, shenhe = shenhe }, new YTHuDongUser { zhuangtai = state },
            new YTUser { id = 1, tjid = tjid }));

    /// <summary>
    /// A link ends at a space, a Chinese character or full-width punctuation, and keeps its letter
    /// case and query.
    /// </summary>
    [Theory]
    [InlineData("前往玩家社区https://bbs.example.com/sanguo发帖分享", new[] { "https://bbs.example.com/sanguo" })]
    [InlineData("官网https://www.example.com，截图", new[] { "https://www.example.com" })]
    [InlineData("访问https://example.com领取奖励", new[] { "https://example.com" })]
    [InlineData("HTTP://WWW.EXAMPLE.COM/A?b=1&c=2 and http://x.cn/p", new[] { "HTTP://WWW.EXAMPLE.COM/A?b=1&c=2", "http://x.cn/p" })]
    [InlineData("关注官方公众号即可领取", new string[0])]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    public void Links_are_found_in_order_also_right_against_Chinese_text(string? text, string[] links) =>
        Assert.Equal(links, HuDongLinks.ExtractUrls(text));

    [Fact]
    public void A_huge_text_without_links_is_searched_quickly_and_gives_none()
    {
        // One very long host without a dot, then 20,000 bare prefixes: neither is a link. The time
        // limit catches a search that rescans the rest of the text from every prefix, whose cost
        // would grow with the square of the length.
        var text = "http://" + new string('a', 200_000) + "。" + string.Concat(Enumerable.Repeat("https://", 20_000));
        var watch = System.Diagnostics.Stopwatch.StartNew();

        Assert.Empty(HuDongLinks.ExtractUrls(text));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"took {watch.Elapsed}");
    }

    [Fact]
    public async Task Opening_lists_the_tasks_with_their_colours_and_shows_the_prompt()
    {
        await using var hub = await OnlineHub.StartAsync();

        hub.Open("BtnHuDongYouLi");

        Assert.Equal(new[] { $"{hub.Me}" }, hub.Sent("GetHuDongList"));
        var texts = Panel(hub).itemlist!.Rows.Select(r => r.Find("Text")!.GetComponent<Label>()!).ToArray();
        Assert.Equal(new[] { "好友邀请礼", "社区分享", "每日分享", "游戏评价", "加入玩家群", "关注公众号" }, texts.Select(t => t.Text));
        // Only the second task names a colour; the first shows that a row without one keeps the
        // theme's text colour.
        Assert.Equal(YunConfig.GetColorByString("Red"), texts[1].Color);
        Assert.Equal(YUiTheme.Text, texts[0].Color); // no colour named: the template's
        Assert.True(hub.Game.Shown("tiptext"));
        Assert.False(hub.Game.Shown("rightPanel"));
    }

    [Theory]
    [InlineData(1, new string[0])]
    [InlineData(2, new[] { "btnShenHe" })]
    [InlineData(3, new[] { "btnLingQu" })]
    [InlineData(4, new[] { "btnYiLingQu" })]
    [InlineData(5, new[] { "btnShenHeZhong" })]
    [InlineData(6, new[] { "btnLingQu" })]
    public async Task Choosing_a_task_shows_its_progress_and_the_one_action_it_allows(int taskId, string[] shown)
    {
        await using var hub = await OnlineHub.StartAsync();
        hub.Open("BtnHuDongYouLi");

        Choose(hub, taskId);

        // Choosing sends exactly one request, made of account and task id; the actions below send
        // the progress id in place of the task id.
        Assert.Equal(new[] { $"{hub.Me}.{taskId}" }, hub.Sent("GetHuDongUserInfo"));
        Assert.False(hub.Game.Shown("tiptext"));
        Assert.Equal(shown, ShownActions(hub));
        Assert.Contains("×", hub.Game.Text("textjiangli"));
    }

    [Fact]
    public async Task Submitting_for_review_shows_the_blue_tip_and_then_only_the_review_notice()
    {
        await using var hub = await OnlineHub.StartAsync();
        hub.Open("BtnHuDongYouLi");
        Choose(hub, 2);

        hub.Press("btnShenHe");

        Assert.Equal(new[] { $"{hub.Me}.{hub.Me * 100 + 2}" }, hub.Sent("TiJiaoHuDongShenHe"));
        Assert.Equal(("提示", YHuDongYouLiPanelManager.SubmittedText, YunConfig.Cblue), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
        // The panel redraws from the submit reply, so the submit button gives way to the notice
        // without choosing the task again.
        Assert.Equal(new[] { "btnShenHeZhong" }, ShownActions(hub));
    }

    [Fact]
    public async Task Claiming_stores_the_new_items_and_weapons_and_redraws_the_top_bar()
    {
        await using var hub = await OnlineHub.StartAsync();
        hub.Open("BtnHuDongYouLi");
        Choose(hub, 3);

        hub.Press("btnLingQu");

        Assert.Equal(new[] { $"{hub.Me}.{hub.Me * 100 + 3}" }, hub.Sent("LingQuHuDongJiangLi"));
        var global = YGlobalManager.instance;
        Assert.Equal(7, global.yDaoJuList!.Single(d => d.id == 9).count);
        // Item 9 was already held, so its count rises from 5 to 7 and the list keeps its length
        // instead of gaining a second entry.
        Assert.Equal(YunConfig.GetDefauleDaoJuList().Count, global.yDaoJuList!.Count);
        Assert.Equal(3, global.yWuQiList!.Count);
        // 88888 coins plus the 5000 of the reward, drawn without reopening the hub.
        Assert.Equal("93888", hub.Game.TopBar().QianBi);
        Assert.Equal(("提示", "领取成功！获得钱币×5000、经验书×2", YunConfig.Cblue), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
        Assert.Equal(new[] { "btnYiLingQu" }, ShownActions(hub));
    }

    [Fact]
    public async Task A_task_in_a_state_the_table_lacks_hides_every_action_and_keeps_no_old_binding()
    {
        await using var hub = await OnlineHub.StartAsync();
        hub.Open("BtnHuDongYouLi");
        // Task 3 comes first because it can be claimed, which binds the claim button. The scripted
        // reply for task 6 then brings state 9, for which no action exists.
        Choose(hub, 3);
        Assert.Equal(new[] { "btnLingQu" }, ShownActions(hub));
        hub.Server.Script("GetHuDongUserInfo", new TYResult
        {
            key = "ok", res = YJson.ToJson(new YTHuDongUser { id = 5, hdid = 6, zhuangtai = "9", jieguo = "?" }),
        });

        Choose(hub, 6);

        Assert.Empty(ShownActions(hub));
        Assert.Equal("?", hub.Game.Text("textjiangli"));
        // Invoked directly, since a hidden button cannot be clicked. If the handler bound for task
        // 3 were still attached, a claim would reach the server.
        Panel(hub).btnLingQu!.OnClick.Invoke();
        hub.Settle();
        Assert.Empty(hub.Sent("LingQuHuDongJiangLi"));
    }

    [Fact]
    public async Task The_copy_button_puts_the_first_link_on_the_clipboard_and_shows_only_for_a_task_with_one()
    {
        await using var hub = await OnlineHub.StartAsync();
        hub.Open("BtnHuDongYouLi");
        Choose(hub, 2);
        // Kept to show that copying raises no tip; the clipboard alone tells that it worked.
        int tips = hub.Game.TipCount();

        hub.Press("btnCopyUrl");

        Assert.Equal("https://bbs.example.com/sanguo", hub.Game.Host.Clipboard.GetText());
        Assert.Equal(tips, hub.Game.TipCount());
        Choose(hub, 4);
        Assert.False(hub.Game.Shown("btnCopyUrl"));
    }

    [Fact]
    public async Task A_refusal_shows_the_server_text_in_red_and_leaves_the_detail()
    {
        await using var hub = await OnlineHub.StartAsync();
        hub.Open("BtnHuDongYouLi");
        Choose(hub, 3);
        // Replaces the server's own answer for this method with a refusal, although the task could
        // be claimed.
        hub.Server.Script("LingQuHuDongJiangLi", new TYResult { key = "error", res = "奖励已发完" });

        hub.Press("btnLingQu");

        Assert.Equal(("提示", "奖励已发完", YunConfig.Cred), (hub.Game.TipTitle(), hub.Game.TipText(), hub.Game.TipColor()));
        Assert.Equal(0, hub.Game.Played("alert"));
        // The claim button stays, so the player can try again, and the coins are unchanged.
        Assert.Equal(new[] { "btnLingQu" }, ShownActions(hub));
        Assert.Equal("88888", hub.Game.TopBar().QianBi);
    }

    /// <summary>
    /// Each reply says ok but lacks something: the progress is JSON null, the item list is null,
    /// the weapon list is an empty text, or the weapon list holds a null entry.
    /// </summary>
    public static TheoryData<string, TYResult> Unreadable() => new()
    {
        { "GetHuDongUserInfo", new TYResult { key = "ok", res = "null" } },
        { "LingQuHuDongJiangLi", new TYResult { key = "ok", res = "{\"id\":1,\"zhuangtai\":\"4\"}", daojulist = null, wuqilist = "[]" } },
        { "LingQuHuDongJiangLi", new TYResult { key = "ok", res = "{\"id\":1,\"zhuangtai\":\"4\"}", daojulist = "[]", wuqilist = "" } },
        { "LingQuHuDongJiangLi", new TYResult { key = "ok", res = "{\"id\":1,\"zhuangtai\":\"4\"}", daojulist = "[]", wuqilist = "[null]" } },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public async Task A_reply_missing_what_the_panel_needs_is_shown_as_unreadable_and_changes_nothing(string method, TYResult reply)
    {
        await using var hub = await OnlineHub.StartAsync();
        hub.Open("BtnHuDongYouLi");
        Choose(hub, 3);
        var items = YGlobalManager.instance.yDaoJuList;
        // The bad reply also carries a readable account with 1 coin. If the panel stored the
        // account before checking the rest, the last assertion would find 1 instead of 88888.
        reply.user = YJson.ToJson(new YTUser { id = hub.Me, zhanghao = "liubei", qian = 1 });
        hub.Server.Script(method, reply);

        // Progress is only requested when a task is chosen, so that case picks another row. Task
        // 3's claim button must still show afterwards, as the failed reply may not touch the
        // detail.
        if (method == "GetHuDongUserInfo")
            Choose(hub, 4);
        else
            hub.Press("btnLingQu");

        Assert.Equal(HttpController.MsgBadReply, hub.Game.TipText());
        Assert.Equal(new[] { "btnLingQu" }, ShownActions(hub));
        // Same compares the reference, so even a replacement list with equal contents would fail.
        Assert.Same(items, YGlobalManager.instance.yDaoJuList);
        Assert.Equal(88888, YGlobalManager.instance.gUser!.qian);
    }
}
