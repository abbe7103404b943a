/*
 * Plays recorded battles in the replay scene and checks the figures, the controls, the end panels
 * and the ways out. BattleGame queues the server's answer, stores the replay id and loads the
 * scene; a test then steps frames to a tick or to the end and reads the components. Expected
 * troops come from the builder that made the record, so playback is compared with the record and
 * not with itself. Replies that cannot be played go through AssertWayBack, which requires a tip
 * and a usable back button instead of a playback.
 */
using Engine.Platform;
using Engine.UI;
using Game.Battle;
using Game.Foundation.Framework;
using Game.Foundation.Net;
using Game.Foundation.Tables;
using Game.Tests.Foundation.FrontDoor;
using TestServer.Battle;

namespace Game.Tests.Battle.Scene;

public sealed class ReplaySceneTests
{
    [Fact]
    public void TheBigFixturePlaysToItsEndPanelAndEveryGeneralShowsItsRecordedTroops()
    {
        using var game = new BattleGame();
        game.Open(LuXiangFixtures.AllSkills);
        Assert.False(game.Host.Get("LoadingPanel").ActiveSelf);
        Assert.Equal(12, game.Player.jianglingobjlist.Count);
        Assert.Equal("青龙营", game.Host.Get<Label>("TextLeftUserName").Text);
        Assert.Equal(("52000", "12", "8"), (game.Host.Get<Label>("TextLeftZhanLi").Text,
            game.Host.Get<Label>("TextLeftAddAttack").Text, game.Host.Get<Label>("TextLeftAddFangYu").Text));
        Assert.Equal("15000", game.Host.Get<Label>("TextRightAllBingLi").Text);
        Assert.StartsWith("总用时：", game.Host.Get<Label>("TextZongYongShi").Text);

        game.RunToEnd();

        var panel = Assert.Single(game.All<YBattleEndInfoPanelManager>());
        var builder = LuXiangFixtures.AllSkillsBattle();
        // The builder keeps its own count of troops while the record is made, so a hit that
        // playback loses or applies twice shows up as a difference.
        foreach (var general in game.Player.jianglingobjlist.Select(o => o.GetComponent<YJiangLingManager>()!))
            Assert.Equal(builder.TroopsOf(general.jiangling!.id), general.shengyubingli);
        // General 206 is the sixth on the right, hence index 5 in the end panel's list.
        Assert.Equal(builder.TroopsOf(206).ToString(), panel.rightitemlist[5].Find("Info/TextBingLi")!.GetComponent<Label>()!.Text);
        Assert.Equal(6, panel.leftitemlist.Count);
        // The marks are read in the order left won, left lost, right won, right lost, draw: here
        // the left side has won.
        Assert.Equal((true, false, false, true, false),
            (panel.objleftsheng!.ActiveSelf, panel.objleftfu!.ActiveSelf, panel.objrightsheng!.ActiveSelf, panel.objrightfu!.ActiveSelf,
                panel.objping!.ActiveSelf));
        Assert.Equal("青龙营 VS 白虎营", panel.texttitle!.Text);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void EachGeneralStandsAtItsCellWithSixSoldiersAndAFullBar()
    {
        using var game = new BattleGame();
        game.Open(LuXiangFixtures.MixedTick);
        var left = game.General(101);
        var right = game.General(201);
        Assert.Equal(new System.Numerics.Vector3(-4f, 2f, 0f), left.Object.Position);
        Assert.Equal(new System.Numerics.Vector3(4f, 2f, 0f), right.Object.Position);
        Assert.Equal("1500", left.textHp!.Text);
        Assert.Equal(1f, left.hpSlider!.normalizedValue);
        var soldiers = left.shibinglist.Select(s => (s.Position.X, s.Position.Y)).ToArray();
        // The general stands at (-4, 2). The column at -4 + 0.7 comes first, from top to bottom,
        // then the one at -4 - 0.7, and this time the order of the list counts.
        Assert.Equal(new[] { (-3.3f, 2.7f), (-3.3f, 2f), (-3.3f, 1.3f), (-4.7f, 2.7f), (-4.7f, 2f), (-4.7f, 1.3f) },
            soldiers.Select(p => (MathF.Round(p.X, 3), MathF.Round(p.Y, 3))));
        // Copies of a prefab may carry "(Clone)" in their name, which is removed to compare the
        // soldier's kind alone.
        Assert.Equal("qibing", left.shibinglist[0].Name.Replace("(Clone)", "", StringComparison.Ordinal));
    }

    [Fact]
    public void AHitBesideARightGeneralStandsToItsLeftAndAFallPlaysDead()
    {
        using var game = new BattleGame();
        // General 101 hits 201 for 100 at tick 5 and is hit for all of its 1000 troops at tick 6.
        // The event at tick 300 keeps the replay running, so the state after the fall can be read
        // before any end panel opens.
        game.Open(new LuXiangBuilder(1).Left(101, 1, 1000, "甲", "a").Right(201, 1, 1000, "乙", "b")
            .Attack(5, 96, 101, 201, 100).Attack(6, 96, 201, 101, 1000).Attack(300, 0, 101, 201, 1));
        game.RunToTick(6);
        var hits = game.All<YShouJiManager>();
        // Both hit effects are still alive at tick 6. The one for the right general stands at 2.5
        // unflipped, the one for the left general is its mirror image at -2.5.
        Assert.Equal(new[] { (2.5f, false), (-2.5f, true) }, hits.Select(h => (h.Object.Position.X, h.sprite!.FlipX)));
        Assert.Equal("deadleft", game.General(101).animator!.CurrentState);
        Assert.True(game.General(101).deadMark!.ActiveSelf);
        Assert.Equal("0", game.Host.Get<Label>("TextLeftAllBingLi").Text);
    }

    [Fact]
    public void TheSpeedButtonSetsTheTimeScaleAndGoesBackToOneAfterFive()
    {
        using var game = new BattleGame();
        game.Open(LuXiangFixtures.AllSkills);
        game.Game.Press("BtnBeiShu");
        Assert.Equal(("播放：x2", 2f), (game.Player.textBtnBeiShu!.Text, game.World.Time.TimeScale));
        // With the first press this makes five: the speed climbs from 1 to 5, and the fifth press
        // returns it to 1.
        for (int i = 0; i < 4; i++)
            game.Game.Press("BtnBeiShu");
        Assert.Equal(("播放：x1", 1f), (game.Player.textBtnBeiShu!.Text, game.World.Time.TimeScale));
    }

    [Fact]
    public void SkippingDuringAnEffectOpensThePanelOnceAndThePanelLeadsBackToTheHubAtSpeedOne()
    {
        using var game = new BattleGame();
        game.Open(LuXiangFixtures.AllSkills);
        // Four presses reach the highest speed, so that the return to speed one at the end has
        // something to undo.
        for (int i = 0; i < 4; i++)
            game.Game.Press("BtnBeiShu");
        // Play is halted while an effect is on screen, and skipping at that moment is the delicate
        // case: both the skip and the end of the effect could open the panel.
        game.Host.RunUntil(() => !game.Play.isstartplay && game.HeldBy().Length > 0, 3000);

        game.Game.Press("BtnGetJieGuo");
        var builder = LuXiangFixtures.AllSkillsBattle();
        // The skip applies the remaining events at once, so the final troops are already there
        // while the effect is still running.
        Assert.Equal(builder.TroopsOf(206), game.General(206).shengyubingli);
        // Play resumes when the effect ends. Running on from there would reveal a second panel.
        game.Host.RunUntil(() => game.Play.isstartplay, 600);
        game.RunToEnd();
        Assert.Single(game.All<YBattleEndInfoPanelManager>());

        game.Game.Press("BtnOver");
        Assert.Equal(YBattelSceneManager.HubScene, game.World.Scenes.ActiveScene);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void AWaveReplayShowsItsRewardsAndLeadsToTheWaveScene()
    {
        using var game = new BattleGame();
        game.Open(LuXiangFixtures.Wave);
        game.RunToEnd();
        var panel = Assert.Single(game.All<YBattleEndInfoForWavePanelManager>());
        // The name is looked up in the item table by the id the record rewards, so the test does
        // not depend on its wording.
        var item = YunConfig.GetDefauleDaoJuList().Single(d => d.id == 5).name;
        Assert.Equal(new[] { "钱币：+300", "经验：+80", "道具：" + item }, panel.itemlist.Select(l => l.Text));
        Assert.True(panel.objsheng!.ActiveSelf);
        Assert.False(panel.objfu!.ActiveSelf || panel.objping!.ActiveSelf);
        // Counted by visibility in the hierarchy, because a line can exist in the list without
        // being shown.
        Assert.Equal(3, panel.itemlist.Count(l => l.Object.ActiveInHierarchy));

        game.Game.Press("BtnOver");
        Assert.Equal(YBattelSceneManager.WaveScene, game.World.Scenes.ActiveScene);
    }

    /// <summary>
    /// Neither fixture has events, but they end differently: Nulls opens the wave panel, here with
    /// no reward lines, and Empty the ordinary one. The count of lines is read only for Nulls.
    /// </summary>
    [Theory]
    [InlineData(LuXiangFixtures.Nulls, 0)]
    [InlineData(LuXiangFixtures.Empty, 0)]
    public void RepliesWithoutEventsEndAtTheFirstTickWithTheirPanel(int fixture, int rewardLines)
    {
        using var game = new BattleGame();
        game.Open(fixture);
        // Ten frames are the whole allowance, so a replay that waited for events would fail here.
        game.RunToEnd(10);
        Assert.Equal(1, game.Play.battlejishi);
        // Without events there is no length to announce, and the label stays blank instead of
        // showing a zero.
        Assert.Equal("", game.Host.Get<Label>("TextZongYongShi").Text);
        if (fixture == LuXiangFixtures.Nulls)
            Assert.Equal(rewardLines, Assert.Single(game.All<YBattleEndInfoForWavePanelManager>()).itemlist.Count);
        else
            Assert.Single(game.All<YBattleEndInfoPanelManager>());
    }

    [Fact]
    public void ADrawShowsOnlyTheDrawMark()
    {
        using var game = new BattleGame();
        game.Open(LuXiangFixtures.Draw);
        game.RunToEnd();
        var panel = Assert.Single(game.All<YBattleEndInfoPanelManager>());
        // Same order as in the big fixture's test, with the draw mark last.
        Assert.Equal((false, false, false, false, true),
            (panel.objleftsheng!.ActiveSelf, panel.objleftfu!.ActiveSelf, panel.objrightsheng!.ActiveSelf, panel.objrightfu!.ActiveSelf,
                panel.objping!.ActiveSelf));
    }

    /// <summary>
    /// All of these arrive under the key "ok", so the failure lies in the record alone. Empty text,
    /// a literal null, broken JSON and one malformed event end in the same tip without an alert.
    /// The first column only names the case in assertion messages.
    /// </summary>
    public static TheoryData<string, string, string, int> Failures() => new()
    {
        { "no record", "", YBattelSceneManager.NoRecordTip, 0 },
        { "the JSON literal null", "null", YBattelSceneManager.NoRecordTip, 0 },
        { "a record that is not JSON", "{oops", YBattelSceneManager.NoRecordTip, 0 },
        { "a malformed event", LuXiangFixtures.RecordJson(LuXiangFixtures.MalformedEvent)!, YBattelSceneManager.NoRecordTip, 0 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AReplyWithoutAPlayableReplayShowsItsTipAndTheWayBack(string why, string res, string tip, int alerts)
    {
        using var game = new BattleGame();
        game.OpenWithReply(new TYResult { key = "ok", res = res });
        AssertWayBack(game, why, "提示", tip, alerts);
    }

    [Fact]
    public void ARefusalShowsTheServersMessageWithoutASound()
    {
        using var game = new BattleGame();
        game.OpenWithReply(new TYResult { key = "error", res = LuXiangFixtures.RefusedMessage });
        AssertWayBack(game, "a refusal", "提示", LuXiangFixtures.RefusedMessage, 0);
    }

    [Fact]
    public void AFailedConnectionShowsTheClientsTipAndTheWayBack()
    {
        using var game = new BattleGame();
        // The failure is queued directly and the scene loaded with Load, because OpenWithReply
        // would queue a signed, successful answer. Unlike an unplayable record, a lost connection
        // does play the alert.
        game.Host.Http.Enqueue(HttpResult.TransportFailure("refused"));
        game.Load(LuXiangFixtures.AllSkills);
        AssertWayBack(game, "no connection", HttpController.FailureTipTitle, "无法连接！", 1);

        game.Game.Press("BtnOk");
        game.Game.Press("BtnBack");
        Assert.Equal(YBattelSceneManager.HubScene, game.World.Scenes.ActiveScene);
    }

    [Fact]
    public void TheTryingSwitchPlaysItsReplayTheFirstTimeTheHubOpens()
    {
        using var game = new BattleGame();
        // The switch is set before any hub has been opened. The first hub must jump to the replay,
        // and the second must stay, which shows that the switch is used up.
        YBattelSceneManager.PlayOnFirstHub(game.World, LuXiangFixtures.Empty);
        game.Host.LoadScene(YBattelSceneManager.HubScene);
        game.Host.RunFrames(2);
        Assert.Equal((YBattelSceneManager.SceneName, LuXiangFixtures.Empty),
            (game.World.Scenes.ActiveScene, YGlobalManager.instance.yLuXiangId));

        game.Host.LoadScene(YBattelSceneManager.HubScene);
        game.Host.RunFrames(2);
        Assert.Equal(YBattelSceneManager.HubScene, game.World.Scenes.ActiveScene);
    }

    /// <summary>
    /// Common end state of a replay that cannot play: the loading panel still covers the scene, its
    /// back button is reachable, the tip is red, and no playback was created.
    /// </summary>
    private static void AssertWayBack(BattleGame game, string why, string title, string tip, int alerts)
    {
        Assert.True(game.Host.Get("LoadingPanel").ActiveSelf, why);
        Assert.True(game.Host.Get("BtnBack").ActiveInHierarchy, why);
        Assert.Equal(title, game.Game.TipTitle());
        Assert.Equal(tip, game.Game.TipText());
        Assert.Equal(YunConfig.Cred, game.World.FindObjectOfType<YGameTipManager>(false)!.TextDialogContent!.Color);
        Assert.Equal(alerts, game.Game.Played("alert"));
        Assert.Null(game.Player.playback);
    }
}
