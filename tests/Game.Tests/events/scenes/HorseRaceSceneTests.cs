/*
 * Exercises the horse race scene from the betting panel through to the result panel in a headless
 * game whose client and server share one fixed clock. OpenRace starts the game and loads the
 * scene; the tests then press buttons by name, step frames and read labels, scene lists and the
 * calls the server received. A race costs 100 coins and a win brings 500, which the coin label and
 * the SaiMaWin call must bear out. Scene reads a static instance, so it is only usable after
 * OpenRace has loaded the scene.
 */
using Engine.UI;
using Game.Events;
using Game.Foundation.Tables;
using Game.Tests.Foundation;

namespace Game.Tests.Events.Scenes;

public sealed class HorseRaceSceneTests
{
    // 2024-06-05 is a Wednesday; the race is open from 15:00 to before 19:00.
    private static readonly DateTime Open = new(2024, 6, 5, 15, 0, 0);

    /// <summary>
    /// Loads the race scene directly, without passing through the hub, so a test that leaves the
    /// scene has to provide the hub itself. The two frames let the scene start before any button is
    /// pressed.
    /// </summary>
    private static async Task<OnlineEvents> OpenRace(DateTime now)
    {
        var game = await OnlineEvents.StartAsync(now);
        game.Host.LoadScene(YHDPaoMaSceneManager.SceneName);
        game.Host.RunFrames(2);
        return game;
    }

    private static YHDPaoMaSceneManager Scene => YHDPaoMaSceneManager.instance!;

    /// <summary>
    /// Columns are the hour, the lane picked (0 for none), the client's coins and the expected tip,
    /// where null means the race starts. The rows sit on the edges: 99 coins is one short of the
    /// price and 100 is just enough.
    /// </summary>
    public static TheoryData<int, int, int?, string?> StartCases => new()
    {
        { 14, 3, 88888, YHDText.NotOpen },
        { 19, 3, 88888, YHDText.NotOpen },
        { 15, 0, 88888, YHDSaiMaYaZhuPanelManager.NoPick },
        { 18, 3, 99, YHDSaiMaYaZhuPanelManager.NoCoins },
        { 18, 3, 100, null },
        { 15, 3, null, null },
    };

    [Theory]
    [MemberData(nameof(StartCases))]
    public async Task The_start_checks_the_hour_then_the_pick_then_the_coins(int hour, int pick, int? coins, string? tip)
    {
        // Hours 14 and 18 get 59 minutes, the others none. That gives 14:59 (closed), 15:00
        // (open), 18:59 (open) and 19:00 (closed), the times on both sides of each boundary.
        await using var game = await OpenRace(Open.AddHours(hour - 15).AddMinutes(hour == 14 || hour == 18 ? 59 : 0));
        // With null coins the client holds no amount while the server keeps 88888, and the start
        // must still go through.
        game.SetCoins(coins, onServer: coins ?? 88888);
        if (pick > 0)
            game.Press("BtnSaiMa" + pick);
        game.Press("YHDSaiMaYaZhuPanel/Card/BtnStart");
        game.Settle();
        Assert.Equal(tip, game.TipText());
        Assert.Equal(0, game.Played("alert"));
        Assert.Equal(tip is null ? new[] { game.Me.ToString() } : Array.Empty<string>(), game.Sent("SaiMaKaiShi"));
        Assert.Equal(tip is not null, game.Shown("YHDSaiMaYaZhuPanel"));
    }

    [Fact]
    public async Task A_pick_marks_its_button_alone()
    {
        await using var game = await OpenRace(Open);
        game.Press("BtnSaiMa2");
        game.Press("BtnSaiMa5");
        Assert.Equal(5, Scene.yanzhusaidao);
        Assert.Equal(new[] { false, false, false, false, true, false },
            Enumerable.Range(1, 6).Select(l => game.Shown("BtnSaiMa" + l + "/ImgChoose")));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public async Task A_race_counts_down_runs_and_reports_a_win_only_for_the_first_place(int pick)
    {
        await using var game = await OpenRace(Open);
        game.Press("BtnSaiMa" + pick);
        game.Press("YHDSaiMaYaZhuPanel/Card/BtnStart");
        // The horses appear only some frames after the press, so wait for all six before reading
        // the scene.
        game.StepUntil(() => Scene.saimalist.Count == 6);
        // 88888 less the price of 100.
        Assert.Equal("88788", game.Text("TextQianBi"));
        Assert.False(game.Shown("YHDSaiMaYaZhuPanel"));
        Assert.Equal(YunConfig.Cgreen, game.Host.Get<Engine.WorldObjects.SpriteRenderer>(pick + "Panel").Color);

        // The overlay counts 3, 2, 1 while the horses stand at the start.
        var shown = new List<string>();
        var frames = 0;
        while (game.Shown("DaoJiShiPanel"))
        {
            // Records a number only when it differs from the last one, so about 180 frames shrink
            // to three entries.
            if (shown.Count == 0 || shown[^1] != game.Text("TextDaoJiShi"))
                shown.Add(game.Text("TextDaoJiShi"));
            Assert.All(Scene.saimalist, h => Assert.Equal(SaiMaLanes.StartX, h.Position.X));
            game.Host.RunFrames(1);
            frames++;
        }
        Assert.Equal(new[] { "3", "2", "1" }, shown);
        // Three seconds at 60 frames each, with up to four frames of slack.
        Assert.InRange(frames, 180, 184);

        game.StepUntil(() => game.Shown("YHDSaiMaEndPanel"), 60 * 40);
        // The result panel sends its report as it starts, on the next frame.
        game.Host.RunFrames(2);
        game.Settle(120);
        game.Settle(); // the win's reply, when a win was sent during the frames above
        var order = Scene.paiminglist;
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, order.OrderBy(l => l));
        Assert.Single(game.World.FindObjectsOfType<YHDSaiMaEndPanelManager>(includeInactive: false));
        // The winner comes from the race itself, so the expected values follow the actual order.
        // Both outcomes are covered by the same assertions: a win gives 88788 + 500 = 89288, a
        // loss leaves 88788.
        var won = order[0] == pick;
        Assert.Equal(won ? YHDSaiMaEndPanelManager.Win : YHDSaiMaEndPanelManager.Loss, game.Text("YHDSaiMaEndPanel/Card/TextTitle"));
        Assert.Equal(won ? new[] { game.Me.ToString() } : Array.Empty<string>(), game.Sent("SaiMaWin"));
        Assert.Equal(won ? "89288" : "88788", game.Text("TextQianBi"));

        var rows = game.World.FindObjectsOfType<YHDSaiMaEndPanelManager>(false)[0].itemlist;
        Assert.Equal(Enumerable.Range(1, 6).Select(i => "第" + i + "名"), rows.Select(r => r.Find("Body/TextMingCi")!.GetComponent<Label>()!.Text));
        Assert.Equal(order.Select(l => l + "号战马"), rows.Select(r => r.Find("Body/TextName")!.GetComponent<Label>()!.Text));
        Assert.Equal(order.Select(l => l == pick), rows.Select(r => r.GetComponent<Image>()!.Color == YunConfig.Cgreen));
    }

    [Fact]
    public async Task Race_again_clears_the_horses_and_the_pick()
    {
        await using var game = await OpenRace(Open);
        game.Press("BtnSaiMa4");
        game.Press("YHDSaiMaYaZhuPanel/Card/BtnStart");
        game.StepUntil(() => game.Shown("YHDSaiMaEndPanel"), 60 * 40);
        // Copied before the restart, so the old horses can still be checked if the scene empties
        // its own list.
        var horses = Scene.saimalist.ToList();
        game.Press("BtnAgain");
        game.Host.RunFrames(1);
        Assert.All(horses, h => Assert.False(h.IsAlive));
        Assert.Equal(0, Scene.yanzhusaidao);
        Assert.False(game.Shown("YHDSaiMaEndPanel"));
        // Starting without a new pick shows that the old one is gone for the panel as well, not
        // just in the scene's field.
        game.Press("YHDSaiMaYaZhuPanel/Card/BtnStart");
        Assert.Equal(YHDSaiMaYaZhuPanelManager.NoPick, game.TipText());
    }

    [Fact]
    public async Task Back_returns_to_the_hub()
    {
        await using var game = await OpenRace(Open);
        // Registers an empty hub scene if the game has none; it must exist before the button asks
        // for it.
        game.EnsureHub();
        game.Press("YHDSaiMaYaZhuPanel/Card/BtnBack");
        Assert.Equal(YHDPaoMaSceneManager.HubSceneName, game.World.Scenes.ActiveScene);
    }
}
