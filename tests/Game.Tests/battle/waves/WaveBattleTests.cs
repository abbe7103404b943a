/*
 * Drives the wave scene against the test server and checks both ends: the tips, sounds and scene
 * the player gets, and the calls the server received. Each online test starts OnlineWaves, with
 * any change to the account or scripted reply put in place before the hub opens, then chooses a
 * wave and presses a fight or sweep button. Calls are read back as "account.wave.formation" texts,
 * so an empty list shows that the client refused by itself. The order of the client's checks is
 * tested directly on WaveRules, without a server.
 */
using Game.Battle;
using Game.Battle.Waves;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Hub;
using TestServer.Battle;
using TestServer.Formations;
using TestServer.Waves;

namespace Game.Tests.Battle.Waves;

/// <summary>Fighting and sweeping a stage: what the client refuses itself, what it sends, and where a fight leads.</summary>
public sealed class WaveBattleTests
{
    /// <summary>
    /// The number after BtnZhen is the formation, which becomes the last part of the text sent to
    /// the server.
    /// </summary>
    private const string Fight1 = "BtnZhen1ChuZhan";
    private const string Fight2 = "BtnZhen2ChuZhan";
    private const string Sweep1 = "BtnZhen1SaoDang";

    /// <summary>
    /// With progress 10, wave 10 may be swept and fought, wave 11 only fought as the next one, and
    /// wave 12 neither. An account with no progress recorded is not held back.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true, true)]
    [InlineData(10, 11, true, false)]
    [InlineData(10, 12, false, false)]
    [InlineData(null, 12, true, true)]
    public async Task Progress_decides_which_stages_may_be_fought_and_swept(int? guanqia, int waveid, bool fight, bool sweep)
    {
        await using var waves = await OnlineWaves.StartAsync(a => a.User.guanqia = guanqia);
        waves.ChooseWave(waveid);

        Assert.Equal(sweep, waves.Game.Shown("BtnSaoDangPanel"));
        // Called on the scene directly because the sweep panel is hidden when a sweep is not
        // allowed, and the refusal behind it must be reached too.
        waves.Scene.BtnSaoDang(1, waveid);
        waves.Settle();
        Assert.Equal(sweep ? new[] { waves.Me + "." + waveid + ".1" } : Array.Empty<string>(), waves.Sent(WaveCalls.SaoDangWave));
        if (!sweep)
            Assert.Equal(WaveRules.NotClearedYet, waves.Game.TipText());
        // Closes the tip left by the sweep so that the text read below belongs to the fight.
        waves.Game.CloseTips();

        waves.Press(Fight2);
        Assert.Equal(fight ? new[] { waves.Me + "." + waveid + ".2" } : Array.Empty<string>(), waves.Sent(WaveCalls.CreateWaveLuXiang));
        if (!fight)
            Assert.Equal(WaveRules.ClearEarlierFirst, waves.Game.TipText());
    }

    /// <summary>
    /// The situation texts are more than labels: the test compares them to decide how to prepare
    /// the account or the server, so rewording one here silently drops its setup.
    /// </summary>
    public static TheoryData<string, string, string> Refusals() => new()
    {
        { "no action points, fight", Fight1, WaveRules.NoXingDong },
        { "no action points, sweep", Sweep1, WaveRules.NoXingDong },
        { "no formation list", Fight1, WaveRules.NoFormations },
        { "only formation 1", Fight2, WaveRules.NoFormation2 },
        { "only formation 1, sweep 2", "BtnZhen2SaoDang", WaveRules.NoFormation2 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task The_client_refuses_what_it_can_see_with_the_alert_and_sends_nothing(string situation, string button, string message)
    {
        await using var waves = await OnlineWaves.StartAsync(a =>
        {
            if (situation.StartsWith("no action points", StringComparison.Ordinal))
                a.User.xingdong = 0;
            // Runs after StartAsync has saved both formations, so this empties the second and
            // leaves the first in place.
            if (situation.StartsWith("only formation 1", StringComparison.Ordinal))
                a.Part<ZhenXingPart>().Texts[2] = ZhenXingPart.Empty;
        }, s =>
        {
            if (situation == "no formation list")
                s.Script(WaveCalls.GetZhenXingList, OnlineWaves.Ok(""));
        });
        // Wave 12 is within the default account's progress, as the sweep test below shows, so
        // progress cannot be the cause of these refusals.
        waves.ChooseWave(12);
        // Counted beforehand because only the increase matters, whatever sounds were played on the
        // way here.
        int alerts = waves.Game.Played("alert");

        waves.Press(button);

        Assert.Equal(("提示", message), (waves.Game.TipTitle(), waves.Game.TipText()));
        Assert.Equal(YunConfig.Cred, waves.Game.TipColor());
        Assert.Equal(alerts + 1, waves.Game.Played("alert"));
        Assert.Empty(waves.Sent(WaveCalls.CreateWaveLuXiang));
        Assert.Empty(waves.Sent(WaveCalls.SaoDangWave));
    }

    /// <summary>Formation lists: none received, only formation 1, both.</summary>
    private static List<YTZhenXing>? Saved(string which) => which switch
    {
        "none" => null,
        "1" => new() { new YTZhenXing { zhenji = 1 } },
        _ => new() { new YTZhenXing { zhenji = 1 }, new YTZhenXing { zhenji = 2 } },
    };

    /// <summary>
    /// Action points are checked first, then progress, then formations for a fight: the first row
    /// fails all three and names only the points. A missing list refuses a fight but not a sweep,
    /// as the row for wave 10 with "none" shows, while a list lacking the chosen formation refuses
    /// both. Null points and null progress refuse nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 10, "none", 2, 12, WaveRules.NoXingDong, WaveRules.NoXingDong)]
    [InlineData(5, 10, "none", 2, 12, WaveRules.ClearEarlierFirst, WaveRules.NotClearedYet)]
    [InlineData(5, 10, "none", 2, 11, WaveRules.NoFormations, WaveRules.NotClearedYet)]
    [InlineData(5, 10, "1", 2, 10, WaveRules.NoFormation2, WaveRules.NoFormation2)]
    [InlineData(5, 10, "none", 2, 10, WaveRules.NoFormations, null)]
    [InlineData(5, 10, "1", 1, 11, null, WaveRules.NotClearedYet)]
    [InlineData(null, null, "both", 2, 40, null, null)]
    public void The_first_check_that_fails_names_the_refusal(int? xingdong, int? guanqia, string saved, int zhenji, int waveid, string? fight, string? sweep)
    {
        var user = new Game.Foundation.Records.YTUser { xingdong = xingdong, guanqia = guanqia };

        Assert.Equal(fight, WaveRules.FightRefusal(user, Saved(saved), zhenji, waveid));
        Assert.Equal(sweep, WaveRules.SweepRefusal(user, Saved(saved), zhenji, waveid));
    }

    /// <summary>
    /// An empty reply and a JSON null must both end as no list at all, not as an empty one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    public async Task Without_a_formation_list_the_top_bar_shows_zero_and_a_sweep_is_left_to_the_server(string res)
    {
        await using var waves = await OnlineWaves.StartAsync(script: s => s.Script(WaveCalls.GetZhenXingList, OnlineWaves.Ok(res)));
        waves.ChooseWave(12);

        waves.Press(Sweep1);

        Assert.Null(waves.Scene.zhenxinglist);
        Assert.Equal(("0", "0"), (waves.Game.Text("textzhanli1"), waves.Game.Text("textzhanli2")));
        // The request goes out although no list is known, unlike a fight, which the client refuses
        // in that state.
        Assert.Equal(new[] { waves.Me + ".12.1" }, waves.Sent(WaveCalls.SaoDangWave));
    }

    [Fact]
    public async Task An_account_without_action_points_recorded_is_not_refused_by_the_client()
    {
        await using var waves = await OnlineWaves.StartAsync(a => a.User.xingdong = null);
        waves.ChooseWave(12);

        waves.Press(Sweep1);

        // An unrecorded value shows as empty text, not as "0", and the client does not take it for
        // zero either.
        Assert.Equal("", waves.Game.Text("textxingdong"));
        Assert.Equal(new[] { waves.Me + ".12.1" }, waves.Sent(WaveCalls.SaoDangWave));
        Assert.Equal(WaveMethods.NoXingDong, waves.Game.TipText()); // the server's own refusal
    }

    [Fact]
    public async Task A_sweep_shows_the_server_s_message_in_blue_and_the_new_action_points()
    {
        await using var waves = await OnlineWaves.StartAsync();
        waves.ChooseWave(12);
        int alerts = waves.Game.Played("alert");

        waves.Press(Sweep1);

        Assert.Equal(("提示", WaveMethods.SweepMessage(WaveTable.Wave(12)!)), (waves.Game.TipTitle(), waves.Game.TipText()));
        Assert.Equal(YunConfig.Cblue, waves.Game.TipColor());
        // The alert sound belongs to refusals, so the count must not move after a successful
        // sweep.
        Assert.Equal(alerts, waves.Game.Played("alert"));
        Assert.Equal("119", waves.Game.Text("textxingdong"));
        // The label and the client's own user record are checked separately, since other scenes
        // can read the record.
        Assert.Equal(119, OnlineWaves.Global.gUser!.xingdong);
        Assert.Equal(YWaveSceneManager.SceneName, waves.World.Scenes.ActiveScene);
    }

    [Fact]
    public async Task A_fight_plays_its_replay_and_the_wave_end_panel_leads_back_to_the_waves()
    {
        await using var waves = await OnlineWaves.StartAsync();
        waves.ChooseWave(13);

        waves.Press(Fight1);
        waves.StepUntil(() => waves.World.Scenes.ActiveScene == YSceneNames.Battle);

        Assert.Equal(new[] { waves.Me + ".13.1" }, waves.Sent(WaveCalls.CreateWaveLuXiang));
        Assert.Equal(LuXiangFixtures.Wave, OnlineWaves.Global.yLuXiangId);
        // The server has already recorded the win and the spent points when the battle scene
        // opens, before the replay has been watched.
        Assert.Equal((13, 119), (waves.ServerUser.guanqia, waves.ServerUser.xingdong));
        // The whole replay must play before the panel appears, hence a far larger bound than the
        // usual 300 frames.
        waves.StepUntil(() => waves.World.FindObjectOfType<YBattleEndInfoForWavePanelManager>(false) is not null, 5000);
        Assert.Equal(new[] { LuXiangFixtures.Wave.ToString() }, waves.Sent("GetLuXiangById"));
        waves.Game.Host.RunFrames(2);

        waves.Press("BtnOver");
        waves.StepUntil(() => waves.World.Scenes.ActiveScene == YWaveSceneManager.SceneName);
        waves.Settle();

        // The scene has been entered twice by now, once from the hub and once from the battle, and
        // the wave list was fetched anew on return.
        Assert.Equal(2, waves.Sent(WaveCalls.GetWaveInfoList).Count);
        Assert.Equal("119", waves.Game.Text("textxingdong"));
        Assert.Equal(13, OnlineWaves.Global.gUser!.guanqia);
    }

    [Theory]
    [InlineData(Fight1, WaveCalls.CreateWaveLuXiang, WaveCalls.SaoDangWave)]
    [InlineData(Sweep1, WaveCalls.SaoDangWave, WaveCalls.CreateWaveLuXiang)]
    public async Task Presses_while_a_fight_or_sweep_is_on_its_way_send_nothing_more(string button, string method, string other)
    {
        await using var waves = await OnlineWaves.StartAsync();
        waves.ChooseWave(12);
        // The hold must be in place before the press, or the reply could arrive before the further
        // presses are made.
        var gate = waves.Server.Hold(method);

        // Game.Press is used instead of waves.Press, which would settle and wait for a reply that
        // the gate is still holding back.
        waves.Game.Press(button);
        waves.Game.Host.RunFrames(1);
        // Waits until the request has reached the server, so the presses that follow surely fall
        // while it is pending.
        await gate.Arrived;
        foreach (var again in new[] { Fight1, Fight2, Sweep1 })
            waves.Game.Press(again);
        waves.Game.Host.RunFrames(1);
        gate.Release();
        waves.Settle();

        Assert.Single(waves.Sent(method));
        Assert.Empty(waves.Sent(other));
        // Points are taken once only, which confirms on the server's side that the extra presses
        // had no effect.
        Assert.Equal(119, waves.ServerUser.xingdong);
    }

    /// <summary>
    /// An error reply shows the server's own text. An "ok" reply whose text is not a number, such
    /// as "abc", gives the client's format message instead.
    /// </summary>
    [Theory]
    [InlineData("error", "关卡已关闭！", "关卡已关闭！")]
    [InlineData("ok", "abc", "数据格式不正确！")]
    public async Task A_fight_refused_or_answered_without_a_replay_id_stays_in_the_waves(string key, string res, string tip)
    {
        await using var waves = await OnlineWaves.StartAsync(script: s => s.Script(WaveCalls.CreateWaveLuXiang, new TYResult { key = key, res = res }));
        waves.ChooseWave(13);
        int alerts = waves.Game.Played("alert");

        waves.Press(Fight1);

        Assert.Equal(tip, waves.Game.TipText());
        Assert.Equal(alerts + 1, waves.Game.Played("alert"));
        Assert.Equal(YWaveSceneManager.SceneName, waves.World.Scenes.ActiveScene);
    }
}
