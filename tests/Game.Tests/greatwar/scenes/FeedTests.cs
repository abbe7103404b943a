/*
 * Checks the map's event feed from the poll's timing to the lines on the screen. A poll asks for
 * events after gLastShiJiId; its reply refreshes the player, the cities and the top bar, and hands
 * the new events to AddShiJi, which puts them on top a limited number of lines per frame. EnterWar
 * already includes the first poll, so the counts below start at one. ScriptPoll and Events build
 * replies with chosen events, while Hold and Fail delay or break them.
 */
using Engine;
using Engine.UI;
using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.GreatWar;
using Game.Tests.Foundation;
using Game.Tests.Foundation.FrontDoor;
using TestServer.Protocol;

namespace Game.Tests.GreatWar.Scenes;

/// <summary>The event feed: the poll's schedule and data texts, the order of its lines, de-duplication, refusals and outages.</summary>
public sealed class FeedTests
{
    /// <summary>The feed's lines from the top.</summary>
    private static List<string> FeedLines(OnlineWar war)
    {
        // The content's children are in display order. Separators are labels too, so an event adds
        // two entries to this list: its separator and then its text.
        var content = war.Game.Host.Get("objshiji/ShiJiView/Viewport/Content");
        return content.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<Label>()!.Text).ToList();
    }

    /// <summary>
    /// The order given is the order in the reply, which lets a test choose how the events are
    /// sorted.
    /// </summary>
    private static string Events(params (int Id, string Name, string Text)[] events) =>
        YJson.ToJson(events.Select(e => new YTDZShiJi { id = e.Id, leixing = "1", username = e.Name, neirong = e.Text }).ToList());

    /// <summary>Scripts the poll's reply: the records as the server holds them and these events.</summary>
    private static void ScriptPoll(OnlineWar war, string events)
    {
        var global = OnlineWar.Global;
        // User, player and cities repeat what the device holds, so such a poll can change nothing
        // but the feed. The script has to be set again for different events.
        war.Server.Script(YDaZhanSceneManager.PollMethod, new TYResult
        {
            key = "ok",
            user = YJson.ToJson(global.gUser!),
            dzuser = YJson.ToJson(global.gDZUser!),
            dzcitylist = YJson.ToJson(global.gDZCityList!),
            res = events,
        });
    }

    [Fact]
    public async Task Polls_go_at_0_29_59_and_89_s_asking_from_the_largest_event_id_received()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        int id = OnlineWar.Global.gDZUser!.id;
        int first = OnlineWar.Global.gLastShiJiId;
        Assert.True(first > 0); // the entry itself is an event of the season

        // The time since the first poll reaches 28.5 s here and 29.5 s after the next step, so the
        // second poll at 29 s lies between the two counts.
        war.Play(28.5f);
        Assert.Single(war.DataOf(YDaZhanSceneManager.PollMethod));
        war.Play(1f);
        Assert.Equal(2, war.DataOf(YDaZhanSceneManager.PollMethod).Count);

        // Another player's moves grow the chronicle in between.
        war.Change(s => s.AddShiJi("2", s.Players.Values.First(), "建设城防。", DateTime.Now));
        war.Play(29.5f);
        war.Play(30f);
        var polls = war.DataOf(YDaZhanSceneManager.PollMethod);
        Assert.Equal(4, polls.Count);
        // The new event comes in after the second poll, so the third, at 59 s, still asks from the
        // old id. Its reply brings the event, and the fourth asks from one higher.
        Assert.Equal([id + ".0", id + "." + first, id + "." + first, id + "." + (first + 1)], polls);
    }

    [Fact]
    public async Task Events_listed_newest_first_read_newest_on_top_over_the_welcome_line_and_come_once()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var name = OnlineWar.Global.gDZUser!.zhanghao;
        ScriptPoll(war, Events((12, "甲", "攻下许昌"), (11, "乙", "移动<br>到了洛阳"), (10, "丙", "征兵")));

        war.Play(29f);
        var sep = YDaZhanSceneManager.Separator;
        Assert.Equal(12, OnlineWar.Global.gLastShiJiId);
        var lines = FeedLines(war);
        // Three events make six lines. The feed keeps the line break inside a text, unlike the
        // chronicle panel, which takes it out.
        Assert.Equal([sep, "甲：攻下许昌", sep, "乙：移动<br>到了洛阳", sep, "丙：征兵"], lines.Take(6));
        Assert.Equal("欢迎" + name + "进入ziru！", lines[^1]);
        Assert.Equal(YunConfig.Cgreen, war.Game.Host.World.FindObjectsOfType<Label>(false).Last(l => l.Text == lines[^1]).Color);

        // The next reply repeats event 12 among new ones: it is not shown twice.
        ScriptPoll(war, Events((14, "丁", "火烧辎重"), (12, "甲", "攻下许昌"), (13, "戊", "侦查")));
        war.Play(30f);
        Assert.Equal(14, OnlineWar.Global.gLastShiJiId);
        // Only 14 and 13 are new and fill the first four lines; the next two are event 12 from the
        // reply before.
        Assert.Equal([sep, "丁：火烧辎重", sep, "戊：侦查", sep, "甲：攻下许昌"], FeedLines(war).Take(6));
        Assert.Single(FeedLines(war), l => l == "甲：攻下许昌");
        // This poll was sent before its reply raised the last id to 14, so it asked from 12.
        Assert.Equal(war.DataOf(YDaZhanSceneManager.PollMethod)[^1], OnlineWar.Global.gDZUser!.id + ".12");
    }

    [Fact]
    public async Task An_empty_reply_refreshes_the_top_bar_and_colours_and_adds_no_line()
    {
        await using var war = await OnlineWar.StartAsync();
        var scene = war.EnterWar();
        int last = OnlineWar.Global.gLastShiJiId;
        int lines = FeedLines(war).Count;
        // The server's state moves on: more grain, a city changes hands.
        var lost = OnlineWar.Global.gDZCityList!.First(c => c.shiliid != OnlineWar.Global.gDZUser!.shiliid && c.shiliid != 0);
        war.Change(s =>
        {
            s.Players[OnlineWar.Global.gDZUser!.id].liangcao = 4321;
            s.City(lost.cityid)!.shiliid = 0;
            // With an empty chronicle the server has no event to send, while the changed records
            // still travel in the same reply.
            s.ShiJi.Clear();
        });

        war.Play(29f);

        // A reply without events must leave the last id alone; a fall to 0 would make the next
        // poll fetch old events again.
        Assert.Equal(last, OnlineWar.Global.gLastShiJiId);
        Assert.Equal(lines, FeedLines(war).Count);
        Assert.Equal("4321", war.Game.Text("textliang"));
        var view = scene.cityObjects.Select(o => o.GetComponent<YCityManager>()!).Single(v => v.cityModel!.id == lost.cityid);
        // A city without a holder turns grey, and its title carries a sign for nobody in place of
        // a faction's.
        Assert.Equal(YunConfig.Cgrey, view.cityTitleBg!.Color);
        Assert.StartsWith("[无]", view.textName!.Text);
    }

    [Fact]
    public async Task A_failing_poll_shows_one_tip_for_the_whole_outage_and_the_feed_resumes()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        war.Server.Fail(YDaZhanSceneManager.PollMethod, ReplyFault.Code999);
        int lastBefore = OnlineWar.Global.gLastShiJiId;

        // Covers the polls at 29, 59 and 89 s. With the one made on entry that is four requests,
        // so failures do not stop the schedule, and the three of them share one tip.
        war.Play(29f + 30f + 30f);
        Assert.Equal(4, war.DataOf(YDaZhanSceneManager.PollMethod).Count);
        Assert.Equal(1, game.TipCount());
        Assert.Equal(HttpController.FailureTipTitle, game.TipTitle());
        Assert.Equal(lastBefore, OnlineWar.Global.gLastShiJiId);

        war.Server.ClearFault(YDaZhanSceneManager.PollMethod);
        war.Change(s => s.AddShiJi("1", s.Players.Values.First(), "移动到了洛阳。", DateTime.Now));
        // One good poll ends the outage, which allows the next failure to show a tip again.
        war.Play(30f);
        Assert.Equal(lastBefore + 1, OnlineWar.Global.gLastShiJiId);
        Assert.Contains(FeedLines(war), l => l.EndsWith("移动到了洛阳。", StringComparison.Ordinal));

        // A later outage tips again, once.
        war.Server.Fail(YDaZhanSceneManager.PollMethod, ReplyFault.EmptyBody);
        // Two more polls fail in these 60 s and add one tip, which makes two in all. An empty body
        // counts as a failure just like the error code before.
        war.Play(60f);
        Assert.Equal(2, game.TipCount());
    }

    [Fact]
    public async Task A_refused_poll_shows_the_servers_text_and_changes_nothing()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        // A refusal is a readable reply with the key "error": it shows the server's own text under
        // the plain title, not the title used for failed requests.
        war.Server.Script(YDaZhanSceneManager.PollMethod, new TYResult { key = "error", res = "赛季已结束！" });
        var grain = game.Text("textliang");

        war.Play(29f);

        Assert.Equal(("提示", "赛季已结束！"), (game.TipTitle(), game.TipText()));
        Assert.Equal(grain, game.Text("textliang"));
    }

    [Fact]
    public async Task No_poll_starts_while_the_previous_one_is_pending()
    {
        await using var war = await OnlineWar.StartAsync();
        war.EnterWar();
        var game = war.Game;
        // Set after EnterWar, so the first poll has already been answered and it is the second
        // that hangs.
        var gate = war.Server.Hold(YDaZhanSceneManager.PollMethod);

        // At 60 frames a second this is 29 s, just enough for the second poll to go out.
        game.Host.RunFrames(60 * 29);
        await gate.Arrived;
        // Two short periods pass (within the client's time-out) without letting the held reply through.
        var poll = YDaZhanSceneManager.instance!.poll;
        // The shorter period makes two more polls fall due within the 25 s that follow. The count
        // must still be 2: the one from entry and the held one.
        poll.dingshi = 10f;
        game.Host.RunFrames(60 * 25);
        Assert.Equal(2, war.DataOf(YDaZhanSceneManager.PollMethod).Count);
        Assert.True(poll.Pending);

        gate.Release();
        war.StepUntil(() => !poll.Pending);
        // Once the held reply is through, the schedule goes on and the third poll comes within one
        // period.
        war.Play(10f);
        Assert.Equal(3, war.DataOf(YDaZhanSceneManager.PollMethod).Count);
    }

    [Fact]
    public async Task A_reply_of_500_events_shows_the_newest_at_once_and_fills_in_the_rest_below_within_a_second()
    {
        await using var war = await OnlineWar.StartAsync();
        var scene = war.EnterWar();
        int before = FeedLines(war).Count;
        // Ids 1000 to 1499, turned round so that the newest comes first.
        ScriptPoll(war, Events(Enumerable.Range(1000, 500).Reverse().Select(i => (i, "将" + i, "事件" + i)).ToArray()));

        // Stops just short of the poll at 29 s and then goes on in small steps, so that the feed
        // is caught with only its first share of lines.
        war.Play(28.9f);
        war.StepUntil(() => FeedLines(war).Count > before);
        var first = FeedLines(war);
        Assert.InRange(first.Count - before, 1, YDaZhanSceneManager.LinesPerFrame);
        // Places 0 and 2 hold separators, so the two newest texts are at 1 and 3. The last id is
        // already the newest one, although most lines are still to come.
        Assert.Equal(["将1499：事件1499", "将1498：事件1498"], new[] { first[1], first[3] });
        Assert.Equal(1499, OnlineWar.Global.gLastShiJiId);

        war.Play(1f);
        var lines = FeedLines(war);
        Assert.Equal(0, scene.PendingFeedLines);
        // 500 events at two lines each give 1000 lines, so the text of the oldest stands at 999,
        // right above what was there before.
        Assert.Equal(before + 1000, lines.Count);
        Assert.Equal("将1000：事件1000", lines[999]);
        Assert.StartsWith("欢迎", lines[^1]);
    }

    [Fact]
    public async Task A_batch_that_comes_while_the_last_one_fills_in_goes_on_top_of_all_of_it()
    {
        await using var war = await OnlineWar.StartAsync();
        var scene = war.EnterWar();
        int before = FeedLines(war).Count;
        // This list runs from oldest to newest, the other way round from the replies above, and
        // event 100 must still end up at the top.
        scene.AddShiJi(Enumerable.Range(1, 100).Select(i => new YTDZShiJi { id = i, username = "甲", neirong = i.ToString() }).ToList());
        // The test is only worth something while lines are waiting: 100 events need 200 lines,
        // more than one frame's share.
        Assert.True(scene.PendingFeedLines > 0);

        scene.AddShiJi([new YTDZShiJi { id = 200, username = "乙", neirong = "新" }]);

        var lines = FeedLines(war);
        // No frame has run since the first call, so the second call itself must put down the rest
        // of the old batch before adding its own: 200 lines and 2 more.
        Assert.Equal(before + 202, lines.Count);
        Assert.Equal(["乙：新", YDaZhanSceneManager.Separator, "甲：100"], lines.Skip(1).Take(3));
        // Two lines of the new batch and 200 of the old put the text of event 1 at place 201.
        Assert.Equal("甲：1", lines[201]);
    }
}
