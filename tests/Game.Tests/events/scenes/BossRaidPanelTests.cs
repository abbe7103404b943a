/*
 * Runs the two boss panels, the cat and the barbarian king, against a test server with a fixed
 * clock. Open starts a game, may change the shared boss, opens the panel over the hub and lets the
 * first reply arrive. The tests then press buttons and compare the panel texts, the calls the
 * server received and the coins in the hub. Replies come from the server's own state unless a test
 * scripts one or makes the next one fail.
 */
using Engine.UI;
using Game.Events;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Tests.Foundation;
using TestServer.Events;

namespace Game.Tests.Events.Scenes;

public sealed class BossRaidPanelTests
{
    // 2024-06-04 is a Tuesday.
    private static DateTime Tuesday(int hour, int minute = 0) => new(2024, 6, 4, hour, minute, 0);

    /// <summary>
    /// The boss is changed before the panel opens, so the panel's first reply already carries the
    /// change.
    /// </summary>
    private static async Task<OnlineEvents> Open(string path, DateTime now, Action<YTHDBoss>? boss = null)
    {
        var game = await OnlineEvents.StartAsync(now);
        boss?.Invoke(game.Server.State.Shared<BossPart>().Boss);
        game.OpenOverHub(path);
        game.Settle();
        return game;
    }

    /// <summary>
    /// This is the object the server answers from, so a field set on it shows up in the next reply.
    /// </summary>
    private static YTHDBoss Boss(OnlineEvents game) => game.Server.State.Shared<BossPart>().Boss;

    [Fact]
    public async Task At_half_past_eight_on_a_tuesday_the_cat_is_open_and_the_barbarians_are_not()
    {
        // The block disposes the first game before the second starts. The same moment suits both
        // panels, because the cat opens at 20:00 and the barbarians at 21:00. The closed panel
        // gives its notice without a call to the server.
        await using (var game = await Open(YHDMaoMiPanelManager.TemplatePath, Tuesday(20, 30)))
        {
            Assert.Equal(new[] { game.Me.ToString() }, game.Sent("GetXieEMaoMi"));
            Assert.True(game.Shown("AttackBanner"));
            Assert.Equal("100000 / 100000", game.Text("TextSlider"));
            Assert.True(game.Shown("BtnAttack"));
            Assert.True(game.Shown("BtnHuiXin"));
            Assert.Equal("", game.Text("TextAttack"));
        }
        await using (var game = await Open(YHDManZuiPanelManager.TemplatePath, Tuesday(20, 30)))
        {
            Assert.Equal(YHDText.NotOpen, game.TipText());
            Assert.False(game.Shown("AttackBanner"));
            Assert.Empty(game.Server.Calls);
        }
    }

    /// <summary>
    /// Hit points below zero are shown as 0, in the text and in the bar.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-20)]
    public async Task A_slain_boss_shows_an_empty_bar_its_final_striker_and_no_attacks(int left)
    {
        await using var game = await Open(YHDManZuiPanelManager.TemplatePath, Tuesday(22),
            b => (b.mancurrhp, b.manuname) = (left, "张飞"));
        Assert.Equal("0 / 300000", game.Text("TextSlider"));
        Assert.Equal(0f, game.Host.Get<Slider>("SliderHp").Value);
        Assert.Equal("蛮族大王已经被张飞最终一击，获得神器蛮王大斧！", game.Text("TextMaoMiJieGuo"));
        Assert.False(game.Shown("BtnAttack"));
        Assert.False(game.Shown("BtnHuiXin"));
    }

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    [InlineData(null, true)]
    public async Task An_attack_needs_fifty_coins_and_starts_a_five_second_countdown(int? coins, bool sent)
    {
        await using var game = await Open(YHDMaoMiPanelManager.TemplatePath, Tuesday(21));
        // The client gets the coins of the case while the server keeps 88888, so a refusal can
        // come from the client's own check alone. An unknown count (null) passes that check and
        // leaves the decision to the server.
        game.SetCoins(coins, onServer: 88888);
        game.Press("BtnHuiXin");
        Assert.Equal(sent ? null : YHDBossTwin.NoCoins, game.TipText());
        // The countdown panel is looked for before the game settles, as it appears on the press
        // and does not wait for the reply.
        Assert.Equal(sent, game.Host.Find("YNetWaitPanel") is not null);
        if (sent)
            Assert.Equal("攻击冷却中 - 5", game.Text("YNetWaitPanel/Card/TextDes"));
        game.Settle();
        // The number after the dot tells the attacks apart: BtnHuiXin sends 1, BtnAttack sends 0.
        Assert.Equal(sent ? new[] { game.Me + ".1" } : Array.Empty<string>(), game.Sent("XieEMaoMiAttack"));
        Assert.Equal(0, game.Played("alert"));
    }

    [Fact]
    public async Task A_successful_attack_shows_the_damage_the_coins_and_the_new_hit_points()
    {
        await using var game = await Open(YHDMaoMiPanelManager.TemplatePath, Tuesday(21));
        var user = game.Server.State.FindById(game.Me)!;
        // 88873 is 88888 less the 50 coins of an attack plus the 35 dropped. The hub takes its
        // count from the user in the reply.
        user.qian = 88873;
        // The reply spreads over several fields: user holds the account, bak the damage, daojulist
        // the dropped coins and res the boss, here with 100000 - 1200 = 98800 hit points left.
        game.Server.Script("XieEMaoMiAttack", new TYResult
        {
            key = "ok", user = YJson.ToJson(user), bak = "1200", daojulist = "35",
            res = YJson.ToJson(new YTHDBoss { mimaxhp = 100000, micurrhp = 98800 }),
        });
        game.Press("BtnAttack");
        game.Settle();
        Assert.Equal(new[] { game.Me + ".0" }, game.Sent("XieEMaoMiAttack"));
        Assert.Equal("你向邪恶猫咪发动攻击，敌人减少1200生命，并获得掉落钱币：35！", game.Text("TextAttack"));
        Assert.Equal("98800 / 100000", game.Text("TextSlider"));
        Assert.Equal("88873", game.HubCoins);
    }

    /// <summary>
    /// "35.0" counts as malformed too, since a whole number is expected. The damage and the rest of
    /// the reply are still shown.
    /// </summary>
    [Theory]
    [InlineData("35.0")]
    [InlineData("")]
    [InlineData(null)]
    public async Task Dropped_coins_that_are_not_a_whole_number_read_as_zero(string? daojulist)
    {
        await using var game = await Open(YHDMaoMiPanelManager.TemplatePath, Tuesday(21));
        game.Server.Script("XieEMaoMiAttack", new TYResult
        {
            key = "ok", user = YJson.ToJson(game.Server.State.FindById(game.Me)!), bak = "900", daojulist = daojulist,
            res = YJson.ToJson(new YTHDBoss { mimaxhp = 100000, micurrhp = 99100 }),
        });
        game.Press("BtnAttack");
        game.Settle();
        Assert.Equal("你向邪恶猫咪发动攻击，敌人减少900生命，并获得掉落钱币：0！", game.Text("TextAttack"));
    }

    [Fact]
    public async Task An_over_reply_shows_the_boss_with_nothing_dealt_and_keeps_the_account()
    {
        await using var game = await Open(YHDMaoMiPanelManager.TemplatePath, Tuesday(21));
        // The boss falls after the panel has opened, so its attack button is still there to press.
        // The server then answers that the fight is over, and neither the account nor the hub
        // loses the 50 coins.
        Boss(game).micurrhp = 0;
        Boss(game).miuname = "关羽";
        game.Press("BtnAttack");
        game.Settle();
        Assert.Equal("你向邪恶猫咪发动攻击，敌人减少0生命，并获得掉落钱币：0！", game.Text("TextAttack"));
        Assert.Equal("邪恶猫咪已经被关羽最终一击，获得神器猫咪之剑！", game.Text("TextMaoMiJieGuo"));
        Assert.Equal(88888, game.User.qian);
        Assert.Equal("88888", game.HubCoins);
    }

    [Fact]
    public async Task The_countdown_closes_by_itself_when_the_reply_fails()
    {
        await using var game = await Open(YHDMaoMiPanelManager.TemplatePath, Tuesday(21));
        game.Server.FailNext(TestServer.Protocol.ReplyFault.Http500);
        game.Press("BtnAttack");
        game.Settle();
        Assert.NotNull(game.Host.Find("YNetWaitPanel"));
        // Five seconds at 60 frames, with ten frames to spare. The panel has to go by its own
        // timer, because the failed reply does not close it.
        game.Host.RunFrames(60 * 5 + 10);
        Assert.Null(game.Host.Find("YNetWaitPanel"));
        Assert.Equal("100000 / 100000", game.Text("TextSlider"));
    }
}
