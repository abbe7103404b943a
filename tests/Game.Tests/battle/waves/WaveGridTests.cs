/*
 * Checks how a chosen stage's enemy line-up reaches the grid, and how a click on a cell opens that
 * enemy's card. The scene tests start a fresh OnlineWaves, choose a stage, and then read the
 * filled cells, marked cells, panels and sent calls. Choosing a stage is what sends
 * GetWaveJiangLingInfo, so a scripted, failing or held reply has to be set up before the click.
 * Tests that leave the final reply to the server compare the grid with WaveTable.LineUp instead of
 * fixed cells. The last two tests need no server and check how cells get their numbers.
 */
using Game.Battle.Waves;
using Game.Foundation.Tables;
using Game.Hub.Generals;
using Game.Tests.Foundation.FrontDoor;
using Game.Tests.Hub;
using TestServer.Waves;

namespace Game.Tests.Battle.Waves;

/// <summary>Choosing a stage draws its enemy line-up on the grid; clicking an enemy cell shows that general.</summary>
public sealed class WaveGridTests
{
    /// <summary>
    /// The battleweizhi value is the grid cell the enemy stands on. The card test depends on these
    /// attributes: 70 + 60 + 80 + 50 gives the total of 260 it expects, with tili and fangyu left
    /// out of the sum.
    /// </summary>
    private static YTJiangLing Enemy(int id, string name, int cell) => new()
    {
        id = id, name = name, pinzhi = "A", touxiang = "Ywu" + id, dengji = 3, jingyan = 40, battleweizhi = cell,
        tongshuai = 70, sudu = 60, wuli = 80, zhili = 50, tili = 1800, fangyu = 20, jineng = 1, bingzhong = 3,
    };

    [Fact]
    public async Task A_stage_shows_the_grid_the_fight_buttons_and_each_enemy_on_the_cell_of_its_position()
    {
        await using var waves = await OnlineWaves.StartAsync();
        // The grid has twelve cells, so the third enemy's position 13 matches none of them. It has
        // to be dropped without disturbing the other two, which is why only 5 and 12 are expected
        // as filled.
        var lineUp = YJson.ToJson(new[] { Enemy(1, "张辽", 5), Enemy(2, "许褚", 12), Enemy(3, "曹仁", 13) });
        waves.Server.Script(WaveCalls.GetWaveJiangLingInfo, OnlineWaves.Ok(lineUp));

        waves.ChooseStage(13);

        Assert.Equal(new[] { "13" }, waves.Sent(WaveCalls.GetWaveJiangLingInfo));
        Assert.True(waves.Game.Shown("ZhenXingPanel"));
        Assert.True(waves.Game.Shown("BtnChuZhanPanel"));
        Assert.False(waves.Game.Shown("JiangLingInfoPanel"));
        Assert.Equal(new[] { 5, 12 }, waves.FilledCells());
        Assert.Empty(waves.MarkedCells());
        // Stage 13 is the first of the six rows, and a row's first child is active only while its
        // stage is the chosen one.
        Assert.Equal(new[] { true, false, false, false, false, false },
            waves.Scene.jieitemlist.Select(r => r.Children[0].ActiveSelf));
    }

    [Fact]
    public async Task Clicking_an_enemy_shows_its_card_and_its_plain_attributes()
    {
        await using var waves = await OnlineWaves.StartAsync();
        waves.Server.Script(WaveCalls.GetWaveJiangLingInfo, OnlineWaves.Ok(YJson.ToJson(new[] { Enemy(1, "张辽", 5), Enemy(2, "许褚", 9) })));
        waves.ChooseStage(13);
        // Counted after the stage is chosen, so that only the sound of the cell click is measured
        // below.
        int clicks = waves.Game.Played("button");

        waves.ClickCell(9);

        var game = waves.Game;
        Assert.True(game.Shown("JiangLingInfoPanel"));
        Assert.Equal(new[] { 9 }, waves.MarkedCells());
        Assert.Equal(GeneralText.Name("A", "许褚"), game.Text("JLBaseUnitPanel/TextName"));
        Assert.Equal("Lv3", game.Text("JLBaseUnitPanel/TextLevel"));
        Assert.Equal("260", game.Text("JLShuXing/TextZongHe"));
        Assert.Equal("80", game.Text("JLShuXing/objWuLi/TextValue"));
        // These enemies carry no bonus on the attribute, and the field must then be blank rather
        // than show a zero.
        Assert.Equal("", game.Text("JLShuXing/objWuLi/TextAddValue"));
        Assert.Equal(clicks + 1, game.Played("button"));

        // A second click moves the mark: cell 9 must lose it when cell 5 gains it.
        waves.ClickCell(5);
        Assert.Equal(new[] { 5 }, waves.MarkedCells());
        Assert.Equal(GeneralText.Name("A", "张辽"), game.Text("JLBaseUnitPanel/TextName"));
    }

    [Fact]
    public async Task A_cell_empty_on_the_next_stage_shows_and_opens_nothing_of_the_stage_before()
    {
        await using var waves = await OnlineWaves.StartAsync();
        waves.Server.Script(WaveCalls.GetWaveJiangLingInfo, OnlineWaves.Ok(YJson.ToJson(new[] { Enemy(1, "张辽", 5), Enemy(2, "许褚", 9) })));
        waves.ChooseStage(13);
        waves.ClickCell(9);
        // Replaces the reply before stage 14 is chosen. Cell 9 is filled on the first stage only,
        // while cell 5 is filled on both but by different generals.
        waves.Server.Script(WaveCalls.GetWaveJiangLingInfo, OnlineWaves.Ok(YJson.ToJson(new[] { Enemy(3, "曹仁", 5) })));

        waves.ChooseStage(14);
        int clicks = waves.Game.Played("button");
        waves.ClickCell(9);

        Assert.Equal(new[] { 5 }, waves.FilledCells());
        Assert.Empty(waves.MarkedCells());
        Assert.Equal(clicks, waves.Game.Played("button"));
        // Cell 5 was also occupied on stage 13, so the name proves that the general behind the
        // cell was replaced and not just the set of filled cells.
        waves.ClickCell(5);
        Assert.Equal(GeneralText.Name("A", "曹仁"), waves.Game.Text("JLBaseUnitPanel/TextName"));
    }

    [Fact]
    public async Task The_server_s_line_up_stands_on_its_cells()
    {
        await using var waves = await OnlineWaves.StartAsync();

        waves.ChooseStage(18);

        // FilledCells is compared in order, so the table's positions are sorted first.
        Assert.Equal(WaveTable.LineUp(18)!.Select(g => g.battleweizhi).Order(), waves.FilledCells());
    }

    [Fact]
    public async Task A_stage_clicked_while_another_s_line_up_is_on_its_way_is_the_one_drawn()
    {
        await using var waves = await OnlineWaves.StartAsync();
        // Holding the reply keeps stage 13 pending. The single frame lets the click send its
        // request, and waiting for its arrival ensures that the second click falls while the first
        // is still unanswered.
        var gate = waves.Server.Hold(WaveCalls.GetWaveJiangLingInfo);
        waves.Game.ClickRow("JieList", waves.Scene.jieitemlist[0]);
        waves.Game.Host.RunFrames(1);
        await gate.Arrived;

        waves.Game.ClickRow("JieList", waves.Scene.jieitemlist[5]);
        gate.Release();
        // Waits for the second request as well as the full grid, because a matching cell count
        // alone could come from the first stage's line-up. Settling afterwards gives any late
        // reply the chance to overwrite the grid before the asserts.
        waves.StepUntil(() => waves.Sent(WaveCalls.GetWaveJiangLingInfo).Count == 2 && waves.FilledCells().Count == WaveTable.LineUp(18)!.Count);
        waves.Settle();

        Assert.Equal(new[] { "13", "18" }, waves.Sent(WaveCalls.GetWaveJiangLingInfo));
        Assert.Equal(WaveTable.LineUp(18)!.Select(g => g.battleweizhi).Order(), waves.FilledCells());
        Assert.Equal(new[] { false, false, false, false, false, true }, waves.Scene.jieitemlist.Select(r => r.Children[0].ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_stage_clicked_while_another_s_line_up_fails_is_still_drawn(bool noReply)
    {
        await using var waves = await OnlineWaves.StartAsync();
        // Opens the chapter with stages 7 to 12, so row 1 below is stage 8 and row 5 is stage 12.
        // This choice already sends one request, the "7" in the expected calls.
        waves.ChooseWave(7);
        if (noReply)
        {
            waves.Game.ExpectErrors();
            waves.Server.Fail(WaveCalls.GetWaveJiangLingInfo, TestServer.Protocol.ReplyFault.Code999);
        }
        else
        {
            waves.Server.Script(WaveCalls.GetWaveJiangLingInfo, new TYResult { key = "error", res = "关卡不存在！" });
        }
        // The failure is set before the click and cleared only once the request has arrived. It
        // therefore strikes stage 8 alone, and stage 12 gets the server's normal reply.
        var gate = waves.Server.Hold(WaveCalls.GetWaveJiangLingInfo);
        waves.Game.ClickRow("JieList", waves.Scene.jieitemlist[1]);
        waves.Game.Host.RunFrames(1);
        await gate.Arrived;
        waves.Server.ClearFault(WaveCalls.GetWaveJiangLingInfo);
        waves.Server.ClearScript(WaveCalls.GetWaveJiangLingInfo);

        waves.Game.ClickRow("JieList", waves.Scene.jieitemlist[5]);
        gate.Release();
        waves.StepUntil(() => waves.Sent(WaveCalls.GetWaveJiangLingInfo).Count == 3);
        waves.Settle();

        Assert.Equal(new[] { "7", "8", "12" }, waves.Sent(WaveCalls.GetWaveJiangLingInfo));
        Assert.Equal(WaveTable.LineUp(12)!.Select(g => g.battleweizhi).Order(), waves.FilledCells());
        waves.Game.CloseTips();
        // The fight call must name stage 12, which shows that the failed stage 8 is not still the
        // chosen one behind a correct-looking grid.
        waves.Press("BtnZhen1ChuZhan");
        Assert.Equal(new[] { waves.Me + ".12.1" }, waves.Sent(WaveCalls.CreateWaveLuXiang));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    public async Task An_unreadable_line_up_shows_the_format_tip_and_keeps_the_grid_hidden(string res)
    {
        await using var waves = await OnlineWaves.StartAsync(script: s => s.Script(WaveCalls.GetWaveJiangLingInfo, OnlineWaves.Ok(res)));

        waves.ChooseStage(13);

        Assert.Equal("数据格式不正确！", waves.Game.TipText());
        Assert.False(waves.Game.Shown("ZhenXingPanel"));
    }

    /// <summary>
    /// Only the field after the first dash counts: "A-3-b" splits into A, 3 and b and gives 3. A
    /// missing, empty or non-numeric field gives null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("GeZi-5", 5)]
    [InlineData("GeZi-12", 12)]
    [InlineData("A-3-b", 3)]
    [InlineData("GeZi", null)]
    [InlineData("GeZi-x", null)]
    [InlineData("GeZi-", null)]
    public void A_cell_s_number_is_the_second_dash_field_of_its_name(string name, int? number) =>
        Assert.Equal(number, WaveRules.CellNumber(name));

    [Fact]
    public void The_grid_cells_are_numbered_one_to_twelve_front_column_on_the_left()
    {
        using var game = new Support.GameHeadlessHost();
        game.Host.LoadScene(YWaveSceneManager.SceneName);
        game.Host.RunFrames(1);
        var cells = game.World.FindObjectOfType<YWaveSceneManager>(false)!.allgezi;

        Assert.Equal(Enumerable.Range(1, 12), cells.Select(c => WaveRules.CellNumber(c.Name)!.Value));
        // Indexing by n - 1 is valid because the assert above proved the order. Cells 1 to 4 run
        // to the right, and 5 and 9 share the left edge of 1, so the grid is rows of four.
        float X(int n) => cells[n - 1].GetComponent<Engine.UI.RectTransform>()!.ScreenRect.X;
        Assert.True(X(1) < X(2) && X(2) < X(3) && X(3) < X(4));
        Assert.Equal(X(1), X(5));
        Assert.Equal(X(1), X(9));
        Assert.Equal(YunConfig.Cgezihuang, cells[0].GetComponent<Engine.UI.Image>()!.Color);
    }
}
