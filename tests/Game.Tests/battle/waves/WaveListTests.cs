/*
 * Checks what the wave scene builds on entry from the server's wave list and formation list:
 * chapter rows, the chapter chosen at start, that chapter's stage rows and the top bar. Replies
 * that matter on entry are scripted through StartAsync, because both lists are requested while the
 * scene opens and a later script would miss them. Without a script, the server's own table gives
 * three chapters of six stages. The reward text and the chapter titles are also tested as plain
 * functions, without a scene.
 */
using Game.Battle.Waves;
using Game.Foundation.Framework;
using Game.Foundation.Tables;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Hub;
using TestServer.Waves;

namespace Game.Tests.Battle.Waves;

/// <summary>Entering the waves: the top bar, the chapter rows with the last chapter chosen, and the stage rows with their rewards.</summary>
public sealed class WaveListTests
{
    /// <summary>
    /// Each wave's list number equals its id, and "0-0-0" means no reward, so only the id and
    /// chapter passed in affect a test.
    /// </summary>
    private static string Waves(params (int Id, int Zhang)[] waves) =>
        YJson.ToJson(waves.Select(w => new YTWave { id = w.Id, zhang = w.Zhang, jie = w.Id, name = "关" + w.Id, zhanli = 100 * w.Id, jiangli = "0-0-0" }).ToList());

    [Fact]
    public async Task Entering_lists_the_chapters_chooses_the_last_and_shows_its_stages_and_the_top_bar()
    {
        await using var waves = await OnlineWaves.StartAsync();
        var game = waves.Game;

        Assert.Equal(new[] { waves.Me.ToString() }, waves.Sent(WaveCalls.GetWaveInfoList));
        Assert.Equal(new[] { waves.Me.ToString() }, waves.Sent(WaveCalls.GetZhenXingList));
        Assert.Equal(new[] { "ZhangItem1", "ZhangItem2", "ZhangItem3" }, OnlineWaves.Names(waves.Scene.zhangitemlist));
        Assert.Equal("第3章", game.Text("ZhangItem3/Text"));
        Assert.Equal(3, waves.ChosenChapter());
        Assert.Equal(Enumerable.Range(13, 6).Select(id => "JieItem" + id), OnlineWaves.Names(waves.Scene.jieitemlist));
        // Stage 13 opens chapter 3, after two chapters of six, and its label starts with "1.":
        // rows are numbered within the chapter, not by id.
        var wave = WaveTable.Wave(13)!;
        Assert.Equal("1." + wave.name, waves.StageText(13, "TextName"));
        Assert.Equal(wave.zhanli.ToString(), waves.StageText(13, "TextZhanLi"));
        Assert.Equal("120", game.Text("textxingdong"));
        // The expected powers are computed from the server's own formation texts, so a change to
        // the starting generals does not break this test.
        var power = waves.Server.State.Read(waves.Me, a => (
            TestServer.Formations.ZhenXingPart.Power(a, a.Part<TestServer.Formations.ZhenXingPart>().Texts[1]),
            TestServer.Formations.ZhenXingPart.Power(a, a.Part<TestServer.Formations.ZhenXingPart>().Texts[2])));
        Assert.Equal(power.Item1.ToString(), game.Text("textzhanli1"));
        Assert.Equal(power.Item2.ToString(), game.Text("textzhanli2"));
        Assert.False(game.Shown("ZhenXingPanel"));
        Assert.False(game.Shown("JiangLingInfoPanel"));
        Assert.False(game.Shown("BtnChuZhanPanel"));
        Assert.False(game.Shown("BtnSaoDangPanel"));
        Assert.Equal(2, game.Played("button")); // the hub's button, then the chapter chosen at start
    }

    /// <summary>
    /// The number compared is the count of distinct chapters. For 2, 3, 4 the count is 3, so
    /// chapter 3 is chosen although 4 is the last; for 5, 6 the count is 2, no such chapter exists
    /// and nothing is chosen.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 3)]
    [InlineData(new[] { 2, 3, 4 }, 3)]
    [InlineData(new[] { 3, 1, 2, 1 }, 3)]
    [InlineData(new[] { 5, 6 }, null)]
    public async Task The_chapter_whose_number_is_the_count_of_chapters_is_chosen_at_start(int[] zhangs, int? chosen)
    {
        var list = Waves(zhangs.Select((z, i) => (i + 1, z)).ToArray());
        await using var waves = await OnlineWaves.StartAsync(script: s => s.Script(WaveCalls.GetWaveInfoList, OnlineWaves.Ok(list)));

        Assert.Equal(zhangs.Distinct().Order().Select(z => "ZhangItem" + z), OnlineWaves.Names(waves.Scene.zhangitemlist));
        Assert.Equal(chosen, waves.ChosenChapter());
        // Ids follow the position in the input: for 3, 1, 2, 1 the chosen chapter 3 holds only
        // wave 1. When chosen is null the comparison matches nothing, so no stage rows are
        // expected.
        var stages = zhangs.Select((z, i) => (Id: i + 1, Zhang: z)).Where(w => w.Zhang == chosen).Select(w => "JieItem" + w.Id);
        Assert.Equal(stages, OnlineWaves.Names(waves.Scene.jieitemlist));
        Assert.False(waves.Game.Shown("ZhenXingPanel"));
    }

    [Fact]
    public async Task Choosing_another_chapter_lists_its_stages_and_moves_the_tab_colour()
    {
        await using var waves = await OnlineWaves.StartAsync();
        int clicks = waves.Game.Played("button");

        waves.ChooseChapter(1);

        Assert.Equal(1, waves.ChosenChapter());
        // Index 2 is chapter 3, the one chosen on entry; it has to return to the normal colour
        // when chapter 1 takes over.
        Assert.Equal(YunConfig.CTabNormal, waves.Scene.zhangitemlist[2].GetComponent<Engine.UI.Image>()!.Color);
        Assert.Equal(Enumerable.Range(1, 6).Select(id => "JieItem" + id), OnlineWaves.Names(waves.Scene.jieitemlist));
        Assert.Equal(clicks + 1, waves.Game.Played("button"));
        Assert.Equal("经验书 ", waves.StageText(2, "JiangLi"));
        Assert.Equal("铁盔 ", waves.StageText(4, "JiangLi"));
        // The weapon's name is looked up by id 12 in the built-in list. A space follows each item
        // or weapon name but not the general's word.
        Assert.Equal(YunConfig.GetDefaultWuQiList().Single(w => w.id == 12).name + " 将领", waves.StageText(6, "JiangLi"));
    }

    /// <summary>
    /// The three dash fields stand for item, weapon and general. Zero, an unknown id such as 999, a
    /// missing field or a non-number adds no text, and the remaining fields are still read. For the
    /// general, 1 and 3 give the same word.
    /// </summary>
    [Theory]
    [InlineData("9-0-1", "经验书 将领")]
    [InlineData("9-2-0", "经验书 铁盔 ")]
    [InlineData("0-0-0", "")]
    [InlineData("0-0-3", "将领")]
    [InlineData("999-999-0", "")]
    [InlineData("9", "经验书 ")]
    [InlineData("9-x", "经验书 ")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void The_reward_text_names_the_built_in_item_and_weapon_and_a_general(string? jiangli, string text) =>
        Assert.Equal(text, WaveRules.RewardText(jiangli));

    /// <summary>
    /// Duplicates collapse and the order is by number, so 3, 1, 3, 12 gives three titles with the
    /// twelfth last. A null list gives an empty result.
    /// </summary>
    [Theory]
    [InlineData(null, new string[0])]
    [InlineData(new[] { 3, 1, 3, 12 }, new[] { "第一章", "第三章", "第十二章" })]
    public void The_unique_chapters_are_chapter_titles_in_ascending_order(int[]? zhangs, string[] titles) =>
        Assert.Equal(titles, YWaveSceneManager.GetUniqueZhangList(zhangs?.Select(z => new YTWave { zhang = z }).ToList()));

    /// <summary>
    /// The second case is valid JSON but an object where a list is expected, and it must be refused
    /// like plain garbage.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"id\":1}")]
    public async Task An_unreadable_wave_list_shows_the_format_tip_and_no_chapters(string res)
    {
        await using var waves = await OnlineWaves.StartAsync(script: s => s.Script(WaveCalls.GetWaveInfoList, OnlineWaves.Ok(res)));

        Assert.Equal("数据格式不正确！", waves.Game.TipText());
        Assert.Empty(waves.Scene.zhangitemlist);
        Assert.Equal("120", waves.Game.Text("textxingdong")); // from the formation list's reply
    }

    [Fact]
    public async Task A_wave_list_with_a_null_entry_lists_the_others()
    {
        // Trimming the opening bracket and putting "[null," in front splices a null entry into
        // otherwise valid JSON.
        var list = "[null," + Waves((1, 1)).TrimStart('[');
        await using var waves = await OnlineWaves.StartAsync(script: s => s.Script(WaveCalls.GetWaveInfoList, OnlineWaves.Ok(list)));

        // The null entry must not count as a chapter either: one chapter remains, so chapter 1 is
        // chosen and its stage is listed.
        Assert.Equal(new[] { "ZhangItem1" }, OnlineWaves.Names(waves.Scene.zhangitemlist));
        Assert.Equal(new[] { "JieItem1" }, OnlineWaves.Names(waves.Scene.jieitemlist));
    }

    [Fact]
    public async Task A_refused_list_shows_the_server_s_message_in_red_without_the_alert()
    {
        // A key of "error" marks a refusal, and res then holds the message to show instead of the
        // list.
        await using var waves = await OnlineWaves.StartAsync(script: s =>
            s.Script(WaveCalls.GetWaveInfoList, new TYResult { key = "error", res = "关卡维护中！" }));

        Assert.Equal(("提示", "关卡维护中！"), (waves.Game.TipTitle(), waves.Game.TipText()));
        Assert.Equal(YunConfig.Cred, waves.Game.TipColor());
        Assert.Equal(0, waves.Game.Played("alert"));
    }

    [Fact]
    public async Task The_back_button_leads_to_the_hub()
    {
        await using var waves = await OnlineWaves.StartAsync();

        waves.Press("BtnBack");

        Assert.Equal(YSceneNames.Hub, waves.World.Scenes.ActiveScene);
    }
}
