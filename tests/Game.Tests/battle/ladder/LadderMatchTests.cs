/*
 * Drives the ladder scene's match and reward buttons against the test server, checking both the
 * request that goes out and what the player then sees. Each test starts its own OnlineLadder,
 * optionally seeds the account or scripts the next reply, presses a button, and reads back the
 * active scene, the tip, the coins or the replay rows. A match that succeeds leaves for the battle
 * scene with the new replay's id in YGlobalManager, so a test must call OpenLadder again before it
 * can read the ladder's labels. A refused or unreadable reply must leave the player on the ladder
 * with a tip.
 */
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Hub;
using TestServer.Battle;
using TestServer.Ladder;
using TestServer.Protocol;

namespace Game.Tests.Battle.Ladder;

/// <summary>The ladder's commands: the friendly match by name, the ranked match and the daily reward.</summary>
public sealed class LadderMatchTests
{
    /// <summary>
    /// Types the name exactly as given, spaces included, so that trimming is left to the game, then
    /// presses the friendly match button.
    /// </summary>
    private static void Challenge(OnlineLadder ladder, string name)
    {
        ladder.Game.TypeInto("TextFriendName", name);
        ladder.Press("BtnYouYiSai");
    }

    /// <summary>
    /// Names are trimmed before they are judged: "  liubei " counts as the player's own, and three
    /// spaces fall under the two character minimum. "曹孟德是我的1" has seven characters, one over the
    /// limit, while "曹-孟德" has a fitting length but a hyphen. The last column is the number of
    /// alert sounds: a broken name rule plays one, the player's own name none.
    /// </summary>
    [Theory]
    [InlineData("liubei", "不能和自己战斗！", 0)]
    [InlineData("  liubei ", "不能和自己战斗！", 0)]
    [InlineData("曹", "名称长度不能低于2个字!", 1)]
    [InlineData("   ", "名称长度不能低于2个字!", 1)]
    [InlineData("曹孟德是我的1", "名称不能超过6个字!", 1)]
    [InlineData("曹-孟德", "名称只能是中文数字字母的组合!", 1)]
    public async Task A_friend_name_the_rules_refuse_or_the_players_own_sends_nothing(string typed, string message, int alerts)
    {
        await using var ladder = await OnlineLadder.StartAsync();
        // The count is taken before the challenge and subtracted afterwards, so only alerts caused
        // by this press are compared.
        var alertsBefore = ladder.Game.Played("alert");
        Challenge(ladder, typed);

        Assert.Empty(ladder.Sent("YouYiSai"));
        Assert.Equal(("游戏提示", message, YunConfig.Cred), (ladder.Game.TipTitle(), ladder.Game.TipText(), ladder.Game.TipColor()));
        Assert.Equal(alerts, ladder.Game.Played("alert") - alertsBefore);
        Assert.Equal(YSceneNames.Ladder, ladder.World.Scenes.ActiveScene);
    }

    [Fact]
    public async Task A_friendly_match_against_a_named_account_plays_its_new_replay()
    {
        await using var ladder = await OnlineLadder.StartAsync();
        Challenge(ladder, " 曹孟德 ");

        // The name was typed with a space on both sides, yet the request carries it trimmed after
        // the account id.
        Assert.Equal(new[] { $"{ladder.Me}.曹孟德" }, ladder.Sent("YouYiSai"));
        Assert.Equal((YSceneNames.Battle, LuXiangFixtures.MixedTick), (ladder.World.Scenes.ActiveScene, YGlobalManager.instance.yLuXiangId));
        // The battle scene fetches the replay itself, so its request can be checked only after
        // settling.
        ladder.Settle();
        Assert.Equal(new[] { $"{LuXiangFixtures.MixedTick}" }, ladder.Sent("GetLuXiangById"));

        // Opening the ladder again fetches the replay list anew. The match just fought comes
        // first, and the count of three is the fixture's two friendly replays plus this one.
        ladder.OpenLadder();
        Assert.Equal(("liubei", "曹孟德"), (OnlineLadder.Drawn(ladder.Rows[0], "TextLeft"), OnlineLadder.Drawn(ladder.Rows[0], "TextRight")));
        Assert.Equal(3, ladder.Rows.Count);
    }

    [Fact]
    public async Task A_friendly_match_against_an_unknown_name_is_refused_in_place()
    {
        await using var ladder = await OnlineLadder.StartAsync();
        Challenge(ladder, "无名氏");

        // The server is the one to refuse here, since the name satisfies the local rules. Such a
        // refusal shows a tip without the alert sound, unlike a name rejected before sending.
        Assert.Equal(("提示", LadderMatchMethods.NoSuchName, YunConfig.Cred), (ladder.Game.TipTitle(), ladder.Game.TipText(), ladder.Game.TipColor()));
        Assert.Equal(0, ladder.Game.Played("alert"));
        Assert.Equal(YSceneNames.Ladder, ladder.World.Scenes.ActiveScene);
        Assert.False(ladder.Shown("YNetWaitPanel"));
    }

    [Fact]
    public async Task A_ranked_match_plays_its_replay_and_moves_the_points()
    {
        await using var ladder = await OnlineLadder.StartAsync();
        ladder.Press("BtnTianTiPiPei");

        Assert.Equal(new[] { $"{ladder.Me}" }, ladder.Sent("TianTiPiPei"));
        Assert.Equal((YSceneNames.Battle, LuXiangFixtures.AllSkills), (ladder.World.Scenes.ActiveScene, YGlobalManager.instance.yLuXiangId));

        ladder.OpenLadder();
        // The fixture account starts with 1260 points, and winning 15 gives 1275. The same change
        // appears below in the row, in green for the winner and in red for the loser.
        Assert.Equal("1275", ladder.Text("TextJiFen"));
        ladder.Press("BtnPaiWei");
        Assert.Equal(("liubei {008000:+15}", "曹孟德 {FF0000:-15}"),
            (OnlineLadder.Drawn(ladder.Rows[0], "TextLeft"), OnlineLadder.Drawn(ladder.Rows[0], "TextRight")));
        // Three ranked replays come with the fixture, and the new one makes four.
        Assert.Equal(4, ladder.Rows.Count);
    }

    /// <summary>
    /// Both the "NoServer" and the "error" key lead to the same tip with the server's own text. The
    /// third case carries colour and line break tags, which must appear as characters and not be
    /// interpreted.
    /// </summary>
    [Theory]
    [InlineData("NoServer", "暂无可匹配的对手，请稍后再试！")]
    [InlineData("error", "行动力不足！")]
    [InlineData("error", "<color=green>对手</color>不在线<br>！")]
    public async Task A_ranked_match_without_an_opponent_or_refused_shows_why_as_written_and_stays(string key, string message)
    {
        await using var ladder = await OnlineLadder.StartAsync();
        ladder.Server.Script("TianTiPiPei", new TYResult { key = key, res = message });
        ladder.Press("BtnTianTiPiPei");

        // The label itself is fetched because ShownText is compared here, to prove that the tags
        // in the message reach the player unchanged.
        var tip = ladder.World.FindObjectsOfType<YGameTipManager>(false).Single().TextDialogContent!;
        Assert.Equal(("提示", message, YunConfig.Cred), (ladder.Game.TipTitle(), tip.ShownText, tip.Color));
        Assert.Equal(YSceneNames.Ladder, ladder.World.Scenes.ActiveScene);
        Assert.False(ladder.Shown("YNetWaitPanel"));
        Assert.Equal(0, ladder.Game.Played("alert"));
    }

    [Fact]
    public async Task A_match_reply_without_a_replay_id_shows_the_format_tip_and_stays()
    {
        await using var ladder = await OnlineLadder.StartAsync();
        // The key says success, but a replay id must be a number and "abc" is not one, so the game
        // must not leave for the battle scene.
        ladder.Server.Script("TianTiPiPei", new TYResult { key = "ok", res = "abc" });
        ladder.Press("BtnTianTiPiPei");

        Assert.Equal("数据格式不正确！", ladder.Game.TipText());
        Assert.Equal(YSceneNames.Ladder, ladder.World.Scenes.ActiveScene);
    }

    [Fact]
    public async Task The_daily_reward_pays_once_and_its_button_stays_hidden()
    {
        await using var ladder = await OnlineLadder.StartAsync();
        // Read before the claim, because the reward is checked as a difference of 1000 and not as
        // a fixed balance.
        var coins = YGlobalManager.instance.gUser!.qian;
        ladder.Press("BtnTianTiRiJiangLi");

        Assert.Equal(new[] { $"{ladder.Me}" }, ladder.Sent("TianTiRiJiangLi"));
        Assert.Equal(("提示", "获得天梯排名日奖励：1000钱币。", YunConfig.Cchengse), (ladder.Game.TipTitle(), ladder.Game.TipText(), ladder.Game.TipColor()));
        Assert.Equal(coins + 1000, YGlobalManager.instance.gUser!.qian);
        Assert.False(ladder.Shown("BtnTianTiRiJiangLi"));
        Assert.False(ladder.Shown("YNetWaitPanel"));

        ladder.OpenLadder();
        Assert.False(ladder.Shown("BtnTianTiRiJiangLi"));
        // Midnight of the following day is enough to bring the button back: the claim counts per
        // calendar day, not per 24 hours.
        ladder.Clock.Now = ladder.Clock.Now.Date.AddDays(1);
        ladder.OpenLadder();
        Assert.True(ladder.Shown("BtnTianTiRiJiangLi"));
    }

    [Fact]
    public async Task The_daily_reward_hides_while_it_is_claimed()
    {
        await using var ladder = await OnlineLadder.StartAsync();
        // Holding the reply freezes the claim halfway, which makes the state between request and
        // answer observable.
        var gate = ladder.Server.Hold("TianTiRiJiangLi");
        var clicks = ladder.Game.Played("button");
        ladder.Game.Press("BtnTianTiRiJiangLi");
        // Two frames are run by hand instead of settling, since the answer cannot arrive until the
        // gate is released.
        ladder.Game.Host.RunFrames(2);

        Assert.False(ladder.Shown("BtnTianTiRiJiangLi"));
        Assert.True(ladder.Shown("YNetWaitPanel"));
        Assert.Equal(clicks + 1, ladder.Game.Played("button"));
        gate.Release();
        ladder.Settle();
        Assert.Equal("获得天梯排名日奖励：1000钱币。", ladder.Game.TipText());
    }

    [Fact]
    public async Task A_refused_daily_reward_gives_the_button_back()
    {
        // The clock stands at noon, so 13 hours earlier is 23:00 of the previous day and the
        // ladder opens with the button shown. The next line moves the claim to 11:00 today on the
        // server only, so the client still offers a reward that the server refuses.
        await using var ladder = await OnlineLadder.StartAsync(l => l.Seed(a => a.User.tiantitime = l.Clock.Now.AddHours(-13)));
        ladder.Seed(a => a.User.tiantitime = ladder.Clock.Now.AddHours(-1)); // claimed on another device since
        ladder.Press("BtnTianTiRiJiangLi");

        Assert.Equal(("提示", LadderMatchMethods.AlreadyClaimed), (ladder.Game.TipTitle(), ladder.Game.TipText()));
        Assert.True(ladder.Shown("BtnTianTiRiJiangLi"));
    }

    [Fact]
    public async Task A_daily_reward_without_a_reply_gives_the_button_back()
    {
        await using var ladder = await OnlineLadder.StartAsync();
        // With a failed request there is no server message to compare, so it is only required that
        // some tip appears, that the button returns and that the waiting panel closes.
        ladder.Server.Fail("TianTiRiJiangLi", ReplyFault.Http500);
        ladder.Press("BtnTianTiRiJiangLi");

        Assert.NotNull(ladder.Game.TipText());
        Assert.True(ladder.Shown("BtnTianTiRiJiangLi"));
        Assert.False(ladder.Shown("YNetWaitPanel"));
    }
}
